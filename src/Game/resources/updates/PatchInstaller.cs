using System.IO.Compression;
using Engine.Platform;
using FrameWork.BaseUtil;
using Game;

namespace FrameWork;

/// <summary>
/// Puts a patch archive's files into the run directory so that the process may die at any moment. The archive is unpacked and
/// checked aside, and one rename then commits it. Before that the old content is untouched; after it, the next launch can finish.
/// </summary>
internal static class PatchInstaller
{
    private const string UnpackingFolder = "update.unpacking", ReadyFolder = "update.ready";

    // What the player made, at the top of the run directory, beside what the save store owns: the id counter, the explored maps
    // and the preferences, each with what is kept beside it. A patch carries content, and never replaces these.
    private static readonly string[] PlayerData = ["id", FOWSystem.SaveFolder, "preferences.json"];

    static PatchInstaller() => Statics.OnReset(() => FreeSpace = FreeSpaceOf);

    /// <summary>The bytes that may still be written on the disk of a folder; a test may stand in for the disk.</summary>
    internal static Func<string, long> FreeSpace { get; set; } = FreeSpaceOf;

    /// <returns>False, after a log line, when the archive is damaged or the disk fails.</returns>
    public static bool Install(string archive, string storagePath)
    {
        string unpacking = Path.Combine(storagePath, UnpackingFolder);
        bool isCommitted = Finish(storagePath) && HasRoomFor(archive, storagePath)
            && FileUtility.Unzip(archive, unpacking, IsContent, intoNewFolder: true) && Try(() =>
        {
            // One flush of the disk for all the files, in place of two for each: what is written is then all that costs.
            Directory.CreateDirectory(unpacking);
            AtomicFile.FlushTree(unpacking);
            AtomicFile.MoveFolder(unpacking, Path.Combine(storagePath, ReadyFolder));
        });
        return Finish(storagePath) && isCommitted;
    }

    /// <summary>Moves in what is left of a committed update, and clears away one that was not committed.</summary>
    public static bool Finish(string storagePath) =>
        Try(() => MoveIn(Path.Combine(storagePath, ReadyFolder), storagePath)) && Discard(storagePath);

    /// <summary>Forgets an unfinished update, because the content that it was made for is being replaced.</summary>
    public static bool Discard(string storagePath) =>
        FileUtility.RemoveDir(Path.Combine(storagePath, UnpackingFolder))
        && FileUtility.RemoveDir(Path.Combine(storagePath, ReadyFolder));

    /// <summary>Whether a file of an archive may be installed. The player's data is refused, with a log line.</summary>
    internal static bool IsContent(string name)
    {
        string top = name.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar)[0];
        if (!SaveDoc.Owns(top) && !PlayerData.Any(data => FileUtility.IsNameOrBeside(top, data))) return true;
        Debugger.LogWarning("The patch entry {0} is not installed: updates never replace the player's data.", name);
        return false;
    }

    // Entries are inflated to the sizes that they declare and no further, so their sum is all that the disk must hold.
    private static bool HasRoomFor(string archive, string storagePath)
    {
        long needed, free;
        try
        {
            using (var zip = ZipFile.OpenRead(archive)) needed = zip.Entries.Sum(entry => entry.Length);
            free = FreeSpace(storagePath);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // The unpacking reports a damaged archive in its own words.
            return true;
        }
        if (needed <= free) return true;
        Debugger.Log("install update err:{0} unpacks to {1} bytes, and the disk has room for {2}", archive, needed, free);
        return false;
    }

    private static long FreeSpaceOf(string folder) => new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;

    private static void MoveIn(string ready, string storagePath)
    {
        if (!Directory.Exists(ready)) return;
        var names = Directory.GetFiles(ready, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(ready, file));

        // New names go first: only they need room on the disk, and the old version does not look at them. The config goes last:
        // until it is replaced, the install counts as the old version.
        var ordered = names.Where(name => name != UpdateConfig.FileName).OrderBy(name => File.Exists(Path.Combine(storagePath, name)));
        AtomicFile.MoveAll(ordered.Select(name => (Path.Combine(ready, name), Path.Combine(storagePath, name))));
        if (File.Exists(Path.Combine(ready, UpdateConfig.FileName)))
            AtomicFile.Move(Path.Combine(ready, UpdateConfig.FileName), Path.Combine(storagePath, UpdateConfig.FileName));
    }

    private static bool Try(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debugger.Log("install update err:{0}", exception.Message);
            return false;
        }
    }
}
