using System.Security.Cryptography;
using System.Text;
using Engine.Assets;

namespace FrameWork.BaseUtil;

public static partial class FileUtility
{
    /// <summary>
    /// Opens a file for reading; null when there is none. A package URL is read whole, and throws when it cannot be.
    /// </summary>
    public static Stream? OpenFile(string filePath) =>
        Package.IsUrl(filePath) ? new MemoryStream(ReadPackageFile(filePath), writable: false)
        : File.Exists(filePath) ? OpenShared(filePath)
        : null;

    /// <summary>Whether a file or a package URL can be read.</summary>
    public static bool IsFileExist(string filePath) => Package.IsUrl(filePath) ? Package.Exists(filePath) : File.Exists(filePath);

    /// <summary>The content of a file or a package URL; null after an error line when it cannot be read.</summary>
    public static byte[]? GetFileBytes(string filePath)
    {
        try { return Package.IsUrl(filePath) ? ReadPackageFile(filePath) : File.ReadAllBytes(filePath); }
        catch (Exception exception)
        {
            Debugger.LogError("GetFileBytes err : {0}", exception.Message);
            return null;
        }
    }

    /// <summary>A file's length in bytes: 0 when it does not exist, -1 when it cannot be told.</summary>
    public static long GetFileSize(string fileName)
    {
        try { return File.Exists(fileName) ? new FileInfo(fileName).Length : 0; }
        catch (Exception) { return -1; }
    }

    /// <summary>A file's MD5 as 32 lower-case hexadecimal digits; null after an error line when it cannot be read.</summary>
    public static string? GetFileMd5(string fileName)
    {
        try
        {
            using var file = OpenShared(fileName);
            return Convert.ToHexStringLower(MD5.HashData(file));
        }
        catch (Exception exception)
        {
            Debugger.LogError("GetFileMd5 {0} err:{1}", fileName, exception.Message);
            return null;
        }
    }

    /// <summary>All of a memory stream, or the rest of any other; null when the copy fails.</summary>
    public static byte[]? ReadAllBytes(Stream stream)
    {
        if (stream is MemoryStream memory) return memory.ToArray();
        using var copy = new MemoryStream();
        return CopyStream(stream, copy, encrypt: false) ? copy.ToArray() : null;
    }

    /// <summary>The text of a plain or a scrambled file; null when there is no such file or it cannot be read.</summary>
    public static string? GetStrFromPath(string? path, bool encrypt)
    {
        // An optional file is looked for in the package last; its absence there is no error.
        if (path is null || Package.IsUrl(path) && !Package.Exists(path)) return null;
        try
        {
            using var file = OpenFile(path);
            if (file is null) return null;
            if (!encrypt) return ReadText(file);
            using var plain = Unscramble(file);
            return plain is null ? null : Encoding.UTF8.GetString(plain.GetBuffer(), 0, (int)plain.Length);
        }
        catch (Exception exception)
        {
            Debugger.LogWarning("GetStrFromPath {0} err:{1}", path, exception.Message);
            return null;
        }
    }

    /// <summary>The text of a file of the run directory or, with checkInside, of the package.</summary>
    public static string? GetStrFromFile(string fileName, bool checkInside, bool encrypt) =>
        GetStrFromPath(GetFileReadFullPath(fileName, checkInside), encrypt);

    /// <summary>The rest of a stream as UTF-8, unless a byte-order mark says otherwise.</summary>
    internal static string ReadText(Stream stream)
    {
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true, leaveOpen: true);
        return reader.ReadToEnd();
    }

    /// <summary>Opens a file that others may still be writing.</summary>
    internal static FileStream OpenShared(string path) =>
        new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

    private static byte[] ReadPackageFile(string url)
    {
        try { return Package.Read(url); }
        catch (PackageException exception) { throw new IOException(url, exception); }
    }
}
