using Engine.Platform;

namespace FrameWork.BaseUtil;

/// <summary>
/// The file layer. It knows two roots: the writable run directory, and the read-only package that reads fall back to.
/// Ordinary failures are logged and answered with null, false or 0. Any thread may use the run directory.
/// </summary>
public static partial class FileUtility
{
    private static string? DIR_ROOT_2;

    static FileUtility() => Statics.OnReset(() =>
    {
        DIR_ROOT_2 = ZipPswd = null;
        FILE_ENCRYPTY_KEY_CODE = null;
    });

    /// <summary>The run directory; the platform's persistent data directory until another is set.</summary>
    public static string DirRoot2Path
    {
        get => DIR_ROOT_2 ??= Application.PersistentDataPath;
        set => DIR_ROOT_2 = value;
    }

    /// <summary>A place for callers to keep a zip password; the file layer itself opens no protected archive.</summary>
    public static string? ZipPswd { get; set; }

    // With no package open, a read that falls back must fail as a package read does, not look at the root of the disk.
    private static string DIR_ROOT => Application.PackageRootUrl is "" ? "no-package://" : Application.PackageRootUrl;

    /// <summary>The path of a name in the run directory. An absolute path comes back unchanged.</summary>
    public static string GetFileWriteFullPath(string filename) => Path.Combine(DirRoot2Path, filename);

    /// <summary>The path of a name in the run directory (senior) or in the package, whether or not it exists.</summary>
    public static string GetFileReadPath(string filename, bool senior) =>
        senior || Path.IsPathRooted(filename) ? GetFileWriteFullPath(filename) : $"{DIR_ROOT}/{filename}";

    /// <summary>Whether the run directory holds the file.</summary>
    public static bool IsFileFullPathSenior(string filename) => File.Exists(GetFileWriteFullPath(filename));

    /// <summary>
    /// The run directory's file when it exists; else the package's path, untested, with checkInside; else null.
    /// </summary>
    public static string? GetFileReadFullPath(string filename, bool checkInside) =>
        IsFileFullPathSenior(filename) ? GetFileWriteFullPath(filename)
        : checkInside ? GetFileReadPath(filename, senior: false)
        : null;

    /// <summary>
    /// Makes a folder in the run directory, emptying an existing one with delExist, and returns its path. Failures throw.
    /// </summary>
    public static string CreateDirectory(string relativePath, bool delExist)
    {
        string path = GetFileWriteFullPath(relativePath);
        if (delExist && Directory.Exists(path)) Directory.Delete(path, recursive: true);
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>Deletes a file; true also when there was none.</summary>
    public static bool RemoveFile(string fileName)
    {
        try
        {
            if (File.Exists(fileName)) File.Delete(fileName);
            return true;
        }
        catch (Exception exception)
        {
            Debugger.LogError("fail del file {0}:{1}", fileName, exception.Message);
            return false;
        }
    }

    /// <summary>Deletes a folder with all it holds; true also when there was none.</summary>
    public static bool RemoveDir(string dir)
    {
        try
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
            return true;
        }
        catch (Exception exception)
        {
            Debugger.LogError("fail del dir {0}:{1}", dir, exception.Message);
            return false;
        }
    }
}
