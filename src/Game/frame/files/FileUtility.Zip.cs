using System.IO.Compression;
using Engine.Platform;
using SharpCompress.Crypto;

namespace FrameWork.BaseUtil;

public static partial class FileUtility
{
    private const int UnzipBufferSize = 4096;

    /// <summary>Extracts every file of a zip archive below a folder. After a failure, the files extracted so far stay.</summary>
    public static bool Unzip(string fileName, string storagePath) => Unzip(fileName, storagePath, admits: null);

    /// <param name="admits">Told each file's path relative to the folder; the files that it refuses are skipped.</param>
    /// <param name="intoNewFolder">The folder is new and nothing reads it yet: the files are written without being flushed, for
    /// <see cref="AtomicFile.FlushTree"/> to make them lasting all at once.</param>
    internal static bool Unzip(string fileName, string storagePath, Func<string, bool>? admits, bool intoNewFolder = false)
    {
        try
        {
            using var archive = ZipFile.OpenRead(fileName);
            foreach (var entry in archive.Entries.Where(entry => !entry.FullName.EndsWith('/')))
            {
                string target = PathBelow(storagePath, entry.FullName);
                if (admits?.Invoke(Path.GetRelativePath(storagePath, target)) is false) continue;
                if (intoNewFolder) AtomicFile.WriteInNewFolder(target, file => ExtractChecked(entry, file));
                else AtomicFile.Write(target, file => ExtractChecked(entry, file));
            }
            return true;
        }
        catch (Exception exception)
        {
            Debugger.Log("unzip file : {0} err {1}", fileName, exception.Message);
            return false;
        }
    }

    /// <summary>The full path of a name that comes from outside. Throws when it is absolute or leads out of the folder.</summary>
    internal static string PathBelow(string folder, string name)
    {
        string root = Path.GetFullPath(folder + Path.DirectorySeparatorChar);
        string path = Path.GetFullPath(Path.Combine(root, name));
        return !Path.IsPathRooted(name) && path.Length > root.Length && path.StartsWith(root, StringComparison.Ordinal)
            ? path
            : throw new InvalidDataException($"The name '{name}' does not lie below '{folder}'.");
    }

    /// <summary>
    /// Copies an entry's content, and throws when it does not match its checksum, which the zip reader does not test.
    /// </summary>
    internal static void ExtractChecked(ZipArchiveEntry entry, Stream target)
    {
        if (entry.IsEncrypted) throw new InvalidDataException($"The entry '{entry.FullName}' is protected by a password.");
        using var content = entry.Open();
        var checksummed = new Crc32Stream(target);
        content.CopyTo(checksummed, UnzipBufferSize);
        if (checksummed.Crc != entry.Crc32) throw new InvalidDataException($"The entry '{entry.FullName}' is damaged.");
    }
}
