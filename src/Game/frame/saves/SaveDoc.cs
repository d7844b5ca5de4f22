using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Platform;
using FrameWork.BaseUtil;

namespace Game;

/// <summary>
/// The index of the save store: the last committed set, and the one being saved into the other folder. Each commit also
/// leaves a copy of the index beside it for the folder it filled ("doc.save", "doc.save2"), which start-up turns to when the
/// index or its set is damaged.
/// </summary>
public sealed partial class SaveDoc
{
    private const string file = "doc", saveDir1 = "save", saveDir2 = "save2";

    // Everything that the store keeps at the top of the run directory has one of these names, or one of them, a dot and more:
    // the copies of the index, an index or folders kept aside, and the temporaries that replace each of them.
    private static readonly string[] OwnedNames = [file, saveDir1, saveDir2];

    public SaveMeta lastSave = new(saveDir1);

    /// <summary>Null before the first save.</summary>
    public SaveMeta? tmpSave;

    // Set while an index that could not be read still stands in its place, where no commit may overwrite it.
    private bool isIndexUnreadable;

    // Set when sets that no index names could not be kept aside: a commit would overwrite one of them, so none is made.
    private bool isHoldingSets;

    // The highest number that a commit has been given, here or in an earlier run.
    private int commitCount;

    // Set while the set in force failed its digests and the other folder may hold the only whole one: until a commit makes
    // this folder whole again, the new sets go into it, and the other is left as it is.
    private bool isReusingFolder;

    private static string IndexPath => FileUtility.GetFileWriteFullPath(file);

    /// <summary>The copy of the index that the commit into a folder leaves.</summary>
    private static string CopyPathOf(string dir) => FileUtility.GetFileWriteFullPath($"{file}.{dir}");

    /// <summary>
    /// Whether a name at the top of the run directory is one of the store's own files or folders, as any system reads it: a
    /// patch may not replace them.
    /// </summary>
    public static bool Owns(string topName) => OwnedNames.Any(owned => FileUtility.IsNameOrBeside(topName, owned));

    /// <summary>Makes the last set a new, empty one.</summary>
    public void InitDoc() => lastSave = new SaveMeta(saveDir1);

    /// <summary>Forgets every save. The second folder stays on the disk, named by nothing.</summary>
    public void Clear()
    {
        // The copies go first: without them, a missing index means a store that was cleared, not one that was lost.
        if (!FileUtility.RemoveFile(CopyPathOf(saveDir1)) || !FileUtility.RemoveFile(CopyPathOf(saveDir2))) return;
        if (!FileUtility.RemoveFile(IndexPath)) return;
        isIndexUnreadable = isHoldingSets = isReusingFolder = false;
        InitDoc();
        FileUtility.CreateDirectory(saveDir1, delExist: true);
    }

    public void AddLoadTask(string file, bool hasMd5, bool hasOriginal) => lastSave.AddLoadJob(file, hasMd5, hasOriginal);

    public void AddSaveJob(string file, string? data, bool hasMd5) => tmpSave?.AddSaveJob(file, data, hasMd5);

    /// <summary>Begins a new set, in the folder that the last one does not use unless that one may hold the only whole set.</summary>
    public void CheckTmpSave() =>
        tmpSave = new SaveMeta(isReusingFolder ? lastSave.dir : lastSave.dir == saveDir1 ? saveDir2 : saveDir1);

    /// <summary>Commits the new set. The index is written last: until it is replaced, the previous set stays in force.</summary>
    public bool DoDocSave()
    {
        if (isIndexUnreadable) isIndexUnreadable = !KeepIndexAside();
        if (isIndexUnreadable || isHoldingSets || tmpSave is null) return false;
        tmpSave.commit = commitCount + 1;
        string json = ToJson(tmpSave);
        if (!FileUtility.SaveStrToPath(json, CopyPathOf(tmpSave.dir), encrypt: false)
            || !FileUtility.SaveStrToFile(json, file, encrypt: false))
            return false;
        commitCount = tmpSave.commit;
        isReusingFolder = false;
        (lastSave, tmpSave) = (tmpSave, lastSave);
        return true;
    }

    /// <summary>The index as it would be written now.</summary>
    public string GetJsonStr() => ToJson(lastSave);

    /// <summary>The digest of a file as it lies on the disk; null when it cannot be read. Any thread.</summary>
    internal static string? StoredMd5(string path)
    {
        try
        {
            using var stored = FileUtility.OpenShared(path);
            return Convert.ToHexStringLower(MD5.HashData(stored));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException) { return null; }
    }

    // The keys that the first version wrote come first, in its order; it ignores the others.
    private static string ToJson(SaveMeta set)
    {
        var last = new JsonObject
        {
            ["dir"] = set.dir, ["saves"] = new JsonArray([.. set.saves.Select(ToJson)]), ["commit"] = set.commit,
        };
        return FuncUtility.ToCompactJson(new JsonObject { ["lastSave"] = last });
    }

    private static JsonObject ToJson(SaveFile entry)
    {
        var json = new JsonObject { ["fileName"] = entry.fileName, ["md5"] = entry.md5 ?? "" };
        if (entry.fileMd5 is not null) json["fileMd5"] = entry.fileMd5;
        return json;
    }

    /// <exception cref="JsonException">The text is not an index that names one of the two folders.</exception>
    private static SaveMeta ReadLastSave(string json)
    {
        try
        {
            // Every index that was ever written names its set: one without is damaged, and so is an emptied one.
            var last = JsonNode.Parse(json)?["lastSave"] as JsonObject ?? throw new JsonException("It names no set.");
            var set = new SaveMeta(FuncUtility.GetJsonStrField(last, "dir") ?? saveDir1)
            {
                commit = last["commit"]?.GetValue<int>() ?? 0,
            };
            if (set.dir is not (saveDir1 or saveDir2)) throw new JsonException($"'{set.dir}' is not a save folder.");
            foreach (var entry in last["saves"]?.AsArray() ?? [])
            {
                set.saves.Add(new SaveFile
                {
                    fileName = FuncUtility.GetJsonStrField(entry, "fileName") ?? "",
                    md5 = FuncUtility.GetJsonStrField(entry, "md5"),
                    fileMd5 = FuncUtility.GetJsonStrField(entry, "fileMd5"),
                });
            }
            return set;
        }
        catch (Exception exception) when (exception is not JsonException)
        {
            // A value of the wrong kind, a number out of range, a key named twice.
            throw new JsonException(exception.Message, exception);
        }
    }
}
