using System.IO.Compression;
using Engine.Platform;

namespace FrameWork.BaseUtil;

// What the scanning thread and the writers do.
public sealed partial class ResUnzip
{
    private const int MAX_WRITE_THREAD_COUNT = 4;

    // The engine reads its own folder in place.
    private const string EnginePrefix = "bin";

    private readonly Lock lock4Entry = new();

    // The next entry to claim, and how many there are to write.
    private volatile int entryIndex, entryCount;
    private volatile bool hasFailed;
    private volatile string? failureText;

    private void Release(string archivePath, string outputFolder)
    {
        FailOnError(() =>
        {
            var data = Scan(archivePath, outputFolder);
            if (data is []) throw new InvalidDataException($"{archivePath} holds nothing to release.");
            if (isApkRes && !PatchInstaller.Discard(outputFolder)) throw new IOException("An unfinished update is in the way.");
            if (isApkRes) RemoveReleasedContent(outputFolder);
            WriteAll(archivePath, data);
        });

        isSuccess = !hasFailed;
        Debugger.Log("Resunzip done");
        if (isApkRes && isSuccess)
        {
            unzipInfo.versionCode = Application.Version;
            unzipInfo.package = releasedPackage;
            Utils.SaveToJsonFile(unzipInfo, apkResDoneFile);
        }
        isApkRes = false;
        isDone = true;
    }

    private List<EntryData> Scan(string archivePath, string outputFolder)
    {
        List<EntryData> data = [];
        Directory.CreateDirectory(outputFolder);
        using var zipFile = ZipFile.OpenRead(archivePath);
        foreach (var (index, entry) in zipFile.Entries.Index())
        {
            zipReadProgress = (index + 1f) / zipFile.Entries.Count;
            if (OutputNameOf(entry.FullName) is not { } name) continue;
            data.Add(new(FileUtility.PathBelow(outputFolder, name), index));
            entryCount = data.Count;
        }
        return data;
    }

    private string? OutputNameOf(string entry) =>
        entry.EndsWith('/') ? null
        : !isApkRes ? entry
        : !entry.StartsWith(APK_RES_ROOT, StringComparison.Ordinal) ? null
        : entry.StartsWith(APK_RES_ROOT + EnginePrefix, StringComparison.Ordinal) ? null
        : entry[APK_RES_ROOT.Length..];

    private void WriteAll(string archivePath, List<EntryData> data)
    {
        var writers = new Thread[int.Min(data.Count, MAX_WRITE_THREAD_COUNT)];
        foreach (int number in Enumerable.Range(0, writers.Length))
        {
            writers[number] = new(() =>
            {
                FailOnError(() => WriteEntries(archivePath, data));
                Debugger.Log("write thread {0} done", number);
            }) { Name = $"unzip {number}", IsBackground = true };
            writers[number].Start();
        }
        foreach (var writer in writers) writer.Join();
    }

    // The entries of one open archive share a file position, so each writer opens its own.
    private void WriteEntries(string archivePath, List<EntryData> data)
    {
        using var zipFile = ZipFile.OpenRead(archivePath);
        while (Claim(data) is { } claimed)
            AtomicFile.Write(claimed.path, file => FileUtility.ExtractChecked(zipFile.Entries[claimed.zipEntry], file));
    }

    // What a package's release or its updates may have left: the packer's own files and folders. What the player made, and a
    // plain file of the content, stay.
    private void RemoveReleasedContent(string outputFolder)
    {
        foreach (string file in (string[])[Game.LuaZip.LURMAINZIPFILE, UpdateConfig.FileName, BundleConfig.allDepFile])
            File.Delete(Path.Combine(outputFolder, file));
        foreach (string folder in releasedFolders)
            if (Directory.Exists(Path.Combine(outputFolder, folder))) Directory.Delete(Path.Combine(outputFolder, folder), true);
    }

    private EntryData? Claim(List<EntryData> data)
    {
        lock (lock4Entry) return hasFailed || entryIndex == data.Count ? null : data[entryIndex++];
    }

    private void FailOnError(Action work)
    {
        try { work(); }
        catch (Exception exception)
        {
            Interlocked.CompareExchange(ref failureText, exception.Message, null);
            hasFailed = true;
            Debugger.Log("Resunzip err:{0}", exception.Message);
        }
    }

    /// <param name="path">Of the output file.</param>
    /// <param name="zipEntry">The entry's index in the archive.</param>
    private readonly record struct EntryData(string path, int zipEntry);
}
