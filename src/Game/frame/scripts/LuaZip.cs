using System.IO.Compression;
using Engine.Assets;
using FrameWork.BaseUtil;
using Lua;
using Lua.Modules;

namespace Game;

/// <summary>
/// The script archive, a scrambled zip. It is read into memory once; each module is inflated when it is first required, within
/// the size that its entry declares, and served once.
/// </summary>
public sealed class LuaZip
{
    public const string LURMAINZIPFILE = "main";

    /// <summary>The longest source that a module may have, in bytes: as much as a script may read from one file.</summary>
    public const int MaxModuleBytes = FileRoot.MaxReadBytes;

    /// <summary>The content folder whose files the archive holds.</summary>
    public const string ScriptsFolder = "scripts";

    // The entries not yet served, which the open archive inflates on demand.
    private readonly Dictionary<string, ZipArchiveEntry> zipMems = [];
    private ZipArchive? archive;
    private string? archivePath;
    private readonly List<string> entryNames = [];

    public void LoadMain() => SetZip(LURMAINZIPFILE);

    /// <summary>
    /// Replaces the entries by those of an archive of the run directory or the package. One whose list of entries is damaged,
    /// or names an entry twice, throws.
    /// </summary>
    public void SetZip(string? fileName)
    {
        CloseZip();
        if (string.IsNullOrEmpty(fileName) || ReadScrambled(fileName, packed: false) is not { } plain) return;

        archivePath = FileUtility.GetFileReadFullPath(fileName, checkInside: true);
        try
        {
            archive = new ZipArchive(plain, ZipArchiveMode.Read);
            foreach (var entry in archive.Entries.Where(entry => !entry.FullName.EndsWith('/')))
            {
                zipMems.Add(entry.FullName, entry);
                entryNames.Add(entry.FullName);
            }
        }
        catch (Exception exception) when (exception is InvalidDataException or ArgumentException)
        {
            CloseZip();
            throw Damaged(exception);
        }
    }

    /// <summary>The loader of script modules.</summary>
    /// <exception cref="InvalidDataException">The module's entry is damaged; the script that requires it is told.</exception>
    public byte[]? Load(ref string name)
    {
        string entryName = name.Replace('.', '/') + ".lua";
        if (!zipMems.Remove(entryName, out var entry)) return null;
        if (entry.Length > MaxModuleBytes)
        {
            throw new ModuleTooLongException($"The module '{name}' is {entry.Length} bytes in the script archive {archivePath}, " +
                $"more than the {MaxModuleBytes} that a module may hold, and is not loaded.");
        }
        try
        {
            // The declared size bounds what is inflated; it is not trusted for the first allocation.
            using var source = new MemoryStream((int)long.Min(entry.Length, 1 << 20));
            FileUtility.ExtractChecked(entry, source);
            // Errors and tracebacks name the file of the content folder that the author edits.
            name = $"{ScriptsFolder}/{entryName}";
            return source.ToArray();
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            throw Damaged(exception);
        }
    }

    public void CloseZip()
    {
        zipMems.Clear();
        entryNames.Clear();
        archive?.Dispose();
        archive = null;
    }

    // A copy in the run directory came from the release or an update, and the package has a good one.
    private InvalidDataException Damaged(Exception failure) => new(
        $"The script archive {archivePath} is damaged: {failure.Message} "
        + (archivePath is not null && Package.IsUrl(archivePath)
            ? "Pack the content again."
            : "Delete it, and the file 'done' beside it, so that the package's copy is released again; "
                + "or pack the content again."),
        failure);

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
