using System.IO.Compression;
using System.Text;
using Engine.Platform;
using FrameWork.BaseUtil;

namespace FrameWork;

public static partial class Utils
{
    /// <summary>Appends a line to a text file, which is made when missing. Failures throw.</summary>
    public static void FileWrite(string? file, string? str)
    {
        if (file is null) return;
        using var writer = GetStreamWriter(file);
        writer.WriteLine(str);
    }

    /// <summary>A zip archive in memory whose one entry holds a file; null after an error line. Any thread.</summary>
    public static MemoryStream? ZipFile(string entry, string file)
    {
        try
        {
            var zip = new MemoryStream();
            using (var content = FileUtility.OpenShared(file))
            using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
            using (var packed = archive.CreateEntry(entry).Open())
            {
                if (!FileUtility.CopyStream(content, packed, encrypt: false))
                    throw new IOException($"'{file}' could not be read.");
            }
            zip.Position = 0;
            return zip;
        }
        catch (Exception exception)
        {
            Debugger.LogError(exception);
            return null;
        }
    }

    /// <summary>Overwrites those of a record's authored members that a JSON file names. A missing file changes nothing.</summary>
    public static void SetByJsonFile<T>(T data, string fileName, bool checkInside) where T : class
    {
        string? path = FileUtility.GetFileReadFullPath(fileName, checkInside);
        if (path is null) return;
        try
        {
            using var file = FileUtility.OpenFile(path);
            if (file is not null) RecordJson.Fill(data, FileUtility.ReadText(file));
        }
        catch (Exception exception) { Debugger.LogError("SetByJsonFile {0} err:{1}", path, exception.Message); }
    }

    /// <summary>Replaces a file of the run directory with a record's authored members, as compact JSON.</summary>
    public static bool SaveToJsonFile<T>(T data, string fileName) where T : class
    {
        string path = FileUtility.GetFileWriteFullPath(fileName);
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(RecordJson.Write(data)));
            return true;
        }
        catch (Exception exception)
        {
            Debugger.LogError("SaveToJsonFile {0} err:{1}", path, exception.Message);
            return false;
        }
    }

    private static StreamWriter GetStreamWriter(string file) => new(file, append: true);
}
