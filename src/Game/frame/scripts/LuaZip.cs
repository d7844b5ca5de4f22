using System.IO.Compression;
using FrameWork.BaseUtil;

namespace Game;

/// <summary>The script archive, a scrambled zip. It is unpacked into memory once, and each module is served once.</summary>
public sealed class LuaZip
{
    public const string LURMAINZIPFILE = "main";

    private readonly Dictionary<string, byte[]> zipMems = [];
    private readonly List<string> entryNames = [];

    public void LoadMain() => SetZip(LURMAINZIPFILE);

    /// <summary>Replaces the entries by those of an archive of the run directory or the package. A damaged one throws.</summary>
    public void SetZip(string? fileName)
    {
        CloseZip();
        if (string.IsNullOrEmpty(fileName) || ReadScrambled(fileName, packed: false) is not { } plain) return;

        using var archive = new ZipArchive(plain, ZipArchiveMode.Read);
        foreach (var entry in archive.Entries.Where(entry => !entry.FullName.EndsWith('/')))
        {
            using var buffer = new MemoryStream();
            FileUtility.ExtractChecked(entry, buffer);
            zipMems.Add(entry.FullName, buffer.ToArray());
            entryNames.Add(entry.FullName);
        }
    }

    /// <summary>The loader of script modules.</summary>
    public byte[]? Load(ref string name) => zipMems.Remove(name.Replace('.', '/') + ".lua", out byte[]? source) ? source : null;

    public void CloseZip()
    {
        zipMems.Clear();
        entryNames.Clear();
    }

    /// <summary>Why a module is not served, for the message of a failed require: what was looked for, and what is near.</summary>
    public string WhyNot(string name)
    {
        string entry = name.Replace('.', '/') + ".lua";
        if (entryNames.Contains(entry)) return $"'{entry}' of the script archive '{LURMAINZIPFILE}' was served once already";
        var nearest = NearNames.Nearest(entry, entryNames, 3);
        string near = nearest switch
        {
            [] => "which is empty or missing",
            [var only] => $"whose nearest is '{only}'",
            _ => $"whose nearest are {string.Join(", ", nearest.Select(other => $"'{other}'"))}",
        };
        return $"no entry '{entry}' in the script archive '{LURMAINZIPFILE}', {near}";
    }

    /// <summary>The plain content of a file of the run directory or else the package; null when neither has it.</summary>
    internal static Stream? ReadScrambled(string fileName, bool packed)
    {
        string path = FileUtility.GetFileReadFullPath(fileName, checkInside: true)!;
        if (!FileUtility.IsFileExist(path)) return null;
        using var file = FileUtility.OpenFile(path)!;
        return FileUtility.FileDecrypt(file, packed);
    }
}
