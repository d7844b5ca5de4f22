using System.Text.Json;
using Engine.Platform;
using FrameWork.BaseUtil;

namespace Game;

// Which set is in force after start-up. The index names it, as long as the files of that set pass their digests. When they do
// not, or the index is damaged or lost, the newest whole set that a copy of the index names takes its place; the next commit
// then goes into the other folder, over what did not pass. Without any whole set, nothing that is left is overwritten: the
// index is followed, and the commits go over its set for as long as the other folder may hold the one that is whole.
public sealed partial class SaveDoc
{
    /// <summary>
    /// Makes the two folders and reads the index, and checks the files of its set. The main thread does this once, before the
    /// scripts start: it reads every file of the set in force, and of the copies' sets when that one is damaged.
    /// </summary>
    public void Init()
    {
        FileUtility.CreateDirectory(saveDir1, delExist: false);
        FileUtility.CreateDirectory(saveDir2, delExist: false);
        InitDoc();
        isIndexUnreadable = isHoldingSets = isReusingFolder = false;

        var (indexed, isIndexDamaged) = ReadIndex();
        SaveMeta[] copies = [.. new[] { saveDir1, saveDir2 }.Select(ReadCopy).OfType<SaveMeta>()];
        commitCount = int.Max(indexed?.commit ?? 0, copies.Select(copy => copy.commit).DefaultIfEmpty().Max());

        // A store that was never saved, or that was cleared, has neither an index nor copies of it.
        if (indexed is null && !isIndexDamaged && copies is []) return;
        bool isIndexedWhole = indexed is not null && IsWhole(indexed);
        if (isIndexedWhole && IsConfirmed(indexed!, copies))
        {
            lastSave = indexed!;
            return;
        }

        string what = indexed is null ? $"The save index {IndexPath} is {(isIndexDamaged ? "unreadable" : "missing")}"
            : isIndexedWhole ? $"The save index {IndexPath} does not agree with the copies that the commits left"
            : $"The saves in {FileUtility.GetFileWriteFullPath(indexed.dir)} that the index names are damaged";
        if (copies.Where(IsWhole).MaxBy(set => set.commit) is { } newest)
        {
            lastSave = newest;
            Debugger.LogError("{0}: the whole set of commit {1} in {2} is loaded instead, and the next save goes into the " +
                "other folder.", what, newest.commit, FileUtility.GetFileWriteFullPath(newest.dir));
        }
        else if (indexed is not null)
        {
            lastSave = indexed;
            isReusingFolder = HoldsFiles(indexed.dir == saveDir1 ? saveDir2 : saveDir1);
            Debugger.LogError("{0}, and no other whole set is left: the index is followed as it stands{1}.", what,
                isReusingFolder ? ", and the next save goes over it, sparing the other folder" : "");
        }
        else KeepSetsAside(what);
    }

    /// <returns>The set that the index names; null when there is no index, and then with damaged when it is unreadable.</returns>
    private (SaveMeta? Set, bool IsDamaged) ReadIndex()
    {
        try
        {
            if (Directory.Exists(IndexPath)) throw new IOException("A folder stands in its place.");
            return (File.Exists(IndexPath) ? ReadLastSave(File.ReadAllText(IndexPath)) : null, false);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Debugger.LogError("The save index {0} cannot be read and is kept aside: {1}", IndexPath, exception.Message);
            isIndexUnreadable = !KeepIndexAside();
            return (null, true);
        }
    }

    /// <summary>The set of the copy that a commit into a folder left; null when there is none, or it is damaged.</summary>
    private static SaveMeta? ReadCopy(string dir)
    {
        try
        {
            string path = CopyPathOf(dir);
            return File.Exists(path) && ReadLastSave(File.ReadAllText(path)) is { } set && set.dir == dir ? set : null;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // The index that a commit wrote equals the copy that it left for its folder, and is newer than the other copy. One that
    // does not has been altered (a damaged key reads as a missing one), and the copies are trusted over it. An older version
    // numbers no commit and leaves no copy; what it committed after this version's copies is followed as long as it is whole.
    private static bool IsConfirmed(SaveMeta indexed, SaveMeta[] copies) =>
        indexed is { commit: 0, saves: not [] }
        || (copies.FirstOrDefault(copy => copy.dir == indexed.dir) is { } own ? ToJson(own) == ToJson(indexed)
            : copies.All(copy => copy.commit < indexed.commit));

    /// <summary>
    /// Whether each file of a set is as it was committed. A file named twice holds the later text. An older version recorded
    /// only the digest of the text, and only where the scripts asked for it: that is compared where there is one.
    /// </summary>
    private static bool IsWhole(SaveMeta set)
    {
        foreach (var entry in set.saves.GroupBy(entry => entry.fileName).Select(named => named.Last()))
        {
            string path;
            try { path = set.GetFilePath(entry.fileName); }
            catch (InvalidDataException) { return false; }

            bool isWhole = entry.fileMd5 is { } fileMd5 ? fileMd5 is "" || StoredMd5(path) == fileMd5
                : string.IsNullOrEmpty(entry.md5)
                || FileUtility.GetStrFromPath(path, encrypt: true) is { } text && FuncUtility.GetMD5(text) == entry.md5;
            if (!isWhole) return false;
        }
        return true;
    }

    private static bool HoldsFiles(string dir) =>
        Directory.Exists(FileUtility.GetFileWriteFullPath(dir))
        && Directory.EnumerateFiles(FileUtility.GetFileWriteFullPath(dir), "*", SearchOption.AllDirectories).Any();

    private static bool KeepIndexAside()
    {
        try
        {
            string aside =
                Enumerable.Range(1, int.MaxValue).Select(n => $"{IndexPath}.unreadable{n}").First(path => !Path.Exists(path));
            if (Directory.Exists(IndexPath)) AtomicFile.MoveFolder(IndexPath, aside);
            else AtomicFile.Move(IndexPath, aside);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debugger.LogError("The save index {0} cannot be moved aside, so nothing is saved: {1}", IndexPath, exception.Message);
            return false;
        }
    }

    /// <summary>
    /// Moves both folders aside, since no index tells which of them hold the newest whole set, and starts empty. The files of
    /// the single-file store go with them, as they do when the store is cleared.
    /// </summary>
    private void KeepSetsAside(string what)
    {
        string[] held = [.. new[] { saveDir1, saveDir2 }.Select(FileUtility.GetFileWriteFullPath)
            .Where(folder => Directory.EnumerateFileSystemEntries(folder).Any())];
        if (held is []) return;
        int n = Enumerable.Range(1, int.MaxValue).First(n => !held.Any(folder => Path.Exists($"{folder}.kept{n}")));
        try
        {
            foreach (string folder in held)
            {
                AtomicFile.MoveFolder(folder, $"{folder}.kept{n}");
                Directory.CreateDirectory(folder);
            }
            Debugger.LogError("{0}, and no whole set is known: the saves are kept in {1}, and the store starts empty.",
                what, string.Join(" and ", held.Select(folder => $"{folder}.kept{n}")));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            isHoldingSets = true;
            Debugger.LogError("{0}, and the saves cannot be kept aside, so nothing is saved: {1}", what, exception.Message);
        }
    }
}
