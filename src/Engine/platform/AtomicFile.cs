using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>Replaces a file so that a crash at any moment leaves the old content or the new, whole. Any thread.</summary>
public static partial class AtomicFile
{
    /// <summary>Added to a file's name while its new content is being written.</summary>
    public const string TemporarySuffix = ".writing";

    /// <summary>
    /// Called with the path before each operation on the disk. A test throws from it to fail or cut off the n-th one.
    /// </summary>
    public static Action<string>? BeforeOperation { get; set; }

    public static void Write(string path, ReadOnlyMemory<byte> content) => Write(path, stream => stream.Write(content.Span));

    /// <summary>
    /// Makes the folder when it is missing. When <paramref name="fill"/> or the disk throws, the file stays as it was.
    /// </summary>
    public static void Write(string path, Action<Stream> fill)
    {
        string temporary = path + TemporarySuffix;
        BeforeOperation?.Invoke(temporary);
        Directory.CreateDirectory(FolderOf(path));
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.ReadWrite))
            {
                fill(stream);
                BeforeOperation?.Invoke(temporary);
                stream.Flush(flushToDisk: true);
            }
            Move(temporary, path);
        }
        catch
        {
            Discard(temporary);
            throw;
        }
    }

    /// <summary>Puts a file that is already complete on the disk in another's place.</summary>
    public static void Move(string from, string to)
    {
        BeforeOperation?.Invoke(to);
        File.Move(from, to, overwrite: true);
        FlushFolder(FolderOf(to));
    }

    /// <summary>Gives a complete folder a name that is not in use, in one step.</summary>
    public static void MoveFolder(string from, string to)
    {
        BeforeOperation?.Invoke(to);
        Directory.Move(from, to);
        FlushFolder(FolderOf(to));
    }

    /// <summary>
    /// Writes a file below a folder that nothing reads before <see cref="FlushTree"/> and <see cref="MoveFolder"/> have made it
    /// whole and given it its name: neither the file nor its folder is flushed here. Makes the folder when it is missing.
    /// </summary>
    public static void WriteInNewFolder(string path, Action<Stream> fill)
    {
        BeforeOperation?.Invoke(path);
        Directory.CreateDirectory(FolderOf(path));
        using var stream = new FileStream(path, FileMode.Create, FileAccess.ReadWrite);
        fill(stream);
    }

    /// <summary>
    /// Makes every file and folder below a folder lasting, in one flush of its disk where the system has one; otherwise each
    /// file is flushed.
    /// </summary>
    public static void FlushTree(string folder)
    {
        BeforeOperation?.Invoke(folder);
        if (OperatingSystem.IsLinux() && Open(folder, 0) is >= 0 and var descriptor)
        {
            int flushed = SyncFileSystem(descriptor);
            Close(descriptor);
            if (flushed == 0) return;
        }
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            using (var stream = new FileStream(file, FileMode.Open, FileAccess.ReadWrite)) stream.Flush(flushToDisk: true);
        foreach (string inner in Directory.EnumerateDirectories(folder, "*", SearchOption.AllDirectories).Append(folder))
            FlushFolder(inner);
    }

    /// <summary>
    /// Puts complete files in others' places, as <see cref="Move"/> does each, but flushes each folder once, after all of its
    /// moves. Until then a crash may undo some of them: each file is then still where it came from, to be moved again.
    /// </summary>
    public static void MoveAll(IEnumerable<(string From, string To)> moves)
    {
        HashSet<string> folders = [];
        foreach (var (from, to) in moves)
        {
            BeforeOperation?.Invoke(to);
            Directory.CreateDirectory(FolderOf(to));
            File.Move(from, to, overwrite: true);
            folders.Add(FolderOf(to));
        }
        foreach (string folder in folders) FlushFolder(folder);
    }

    private static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;

    private static void Discard(string temporary)
    {
        try { File.Delete(temporary); }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The first failure is the one to report; the next write reuses the name.
        }
    }

    // A rename is lasting only once its folder is flushed. Windows has no such step, and .NET cannot open a folder.
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int descriptor = Open(folder, 0);
        if (descriptor < 0) return;
        Sync(descriptor);
        Close(descriptor);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int descriptor);

    [LibraryImport("libc", EntryPoint = "syncfs")]
    private static partial int SyncFileSystem(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
