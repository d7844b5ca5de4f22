using FrameWork.BaseUtil;

namespace Game;

/// <summary>One save set: its folder, and its files in the order of adding.</summary>
public sealed class SaveMeta
{
    public string dir = "";
    public List<SaveFile> saves = [];

    /// <summary>The number of the commit that made it, counted from 1; 0 for a set that an older version committed.</summary>
    public int commit;

    public SaveMeta(string dir) => Init(dir);

    /// <summary>Makes it an empty set in a folder.</summary>
    public void Init(string dir)
    {
        this.dir = dir;
        saves = [];
        commit = 0;
    }

    public void AddLoadJob(string file, bool hasMd5, bool hasOriginal)
    {
        // A name that the set does not hold joins it as holding no file, so that nothing left in the folder answers for it.
        var entry = GetSave(file);
        if (entry is null) saves.Add(entry = new SaveFile { fileName = file, fileMd5 = "" });
        entry.state = SaveState.RUNNING;
        entry.hasMd5 = hasMd5;
        entry.hasOriginal = hasOriginal;
    }

    public void AddSaveJob(string file, string? data, bool hasMd5) =>
        saves.Add(new SaveFile { fileName = file, data = data, hasMd5 = hasMd5, state = SaveState.RUNNING });

    /// <summary>The entry of a name; of one named twice, the later, whose text was written last.</summary>
    public SaveFile? GetSave(string file) => saves.FindLast(entry => entry.fileName == file);

    /// <summary>Whether the set holds a file of the name: it names it, and did not commit it as having none.</summary>
    public bool Holds(string file) => GetSave(file) is { fileMd5: not "" };

    public string? GetSaveMd5(string file) => GetSave(file)?.md5;

    /// <summary>Throws for a name that leads out of the set's folder.</summary>
    public string GetFilePath(string file) => FileUtility.GetPathBelow(FileUtility.GetFileWriteFullPath(dir), file);
}
