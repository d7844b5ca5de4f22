using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Platform;
using FrameWork.BaseUtil;

namespace Game;

/// <summary>The index of the save store: the last committed set, and the one being saved into the other folder.</summary>
public sealed class SaveDoc
{
    private const string file = "doc", saveDir1 = "save", saveDir2 = "save2";

    public SaveMeta lastSave = new(saveDir1);

    /// <summary>Null before the first save.</summary>
    public SaveMeta? tmpSave;

    // Set while an index that could not be read still stands in its place, where no commit may overwrite it.
    private bool isIndexUnreadable;

    private static string IndexPath => FileUtility.GetFileWriteFullPath(file);

    /// <summary>
    /// Makes the two folders and reads the index. One that cannot be read is kept aside, and the store starts empty.
    /// </summary>
    public void Init()
    {
        FileUtility.CreateDirectory(saveDir1, delExist: false);
        FileUtility.CreateDirectory(saveDir2, delExist: false);
        InitDoc();
        try
        {
            if (File.Exists(IndexPath) && File.ReadAllText(IndexPath).Trim() is { Length: > 0 } json)
                lastSave = ReadLastSave(json);
        }
        catch (Exception exception)
        {
            Debugger.LogError("The save index {0} cannot be read and is kept aside: {1}", IndexPath, exception.Message);
            isIndexUnreadable = !KeepIndexAside();
        }
    }

    /// <summary>Makes the last set a new, empty one.</summary>
    public void InitDoc() => lastSave = new SaveMeta(saveDir1);

    /// <summary>Forgets every save. The second folder stays on the disk, named by nothing.</summary>
    public void Clear()
    {
        if (!FileUtility.RemoveFile(IndexPath)) return;
        isIndexUnreadable = false;
        InitDoc();
        FileUtility.CreateDirectory(saveDir1, delExist: true);
    }

    public void AddLoadTask(string file, bool hasMd5, bool hasOriginal) => lastSave.AddLoadJob(file, hasMd5, hasOriginal);

    public void AddSaveJob(string file, string? data, bool hasMd5) => tmpSave?.AddSaveJob(file, data, hasMd5);

    /// <summary>Begins a new set, in the folder that the last one does not use.</summary>
    public void CheckTmpSave() => tmpSave = new SaveMeta(lastSave.dir == saveDir1 ? saveDir2 : saveDir1);

    /// <summary>Commits the new set. The index is written last: until it is replaced, the previous set stays in force.</summary>
    public bool DoDocSave()
    {
        if (isIndexUnreadable) isIndexUnreadable = !KeepIndexAside();
        if (isIndexUnreadable || tmpSave is null || !FileUtility.SaveStrToFile(ToJson(tmpSave), file, encrypt: false))
            return false;
        (lastSave, tmpSave) = (tmpSave, lastSave);
        return true;
    }

    /// <summary>The index as it would be written now.</summary>
    public string GetJsonStr() => ToJson(lastSave);

    private static string ToJson(SaveMeta set)
    {
        var saves = set.saves.Select(entry => new JsonObject { ["fileName"] = entry.fileName, ["md5"] = entry.md5 ?? "" });
        var last = new JsonObject { ["dir"] = set.dir, ["saves"] = new JsonArray([.. saves]) };
        return FuncUtility.ToCompactJson(new JsonObject { ["lastSave"] = last });
    }

    private static SaveMeta ReadLastSave(string json)
    {
        var last = JsonNode.Parse(json)?["lastSave"];
        var set = new SaveMeta(FuncUtility.GetJsonStrField(last, "dir") ?? saveDir1);
        if (set.dir is not (saveDir1 or saveDir2)) throw new JsonException($"'{set.dir}' is not a save folder.");
        foreach (var entry in last?["saves"]?.AsArray() ?? [])
        {
            string name = FuncUtility.GetJsonStrField(entry, "fileName") ?? "";
            set.saves.Add(new SaveFile { fileName = name, md5 = FuncUtility.GetJsonStrField(entry, "md5") });
        }
        return set;
    }

    private static bool KeepIndexAside()
    {
        try
        {
            string aside =
                Enumerable.Range(1, int.MaxValue).Select(n => $"{IndexPath}.unreadable{n}").First(path => !Path.Exists(path));
            AtomicFile.Move(IndexPath, aside);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debugger.LogError("The save index {0} cannot be moved aside, so nothing is saved: {1}", IndexPath, exception.Message);
            return false;
        }
    }
}
