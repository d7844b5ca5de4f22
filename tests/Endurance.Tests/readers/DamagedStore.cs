using FrameWork.BaseUtil;

namespace Outpost.Endurance.Tests;

/// <summary>
/// A save store that has committed three sets of the files "a" and "b": "first" and "third" into "save2", "second" into "save".
/// Each check damages it afresh, and expects one of the two newest sets to load and to be spared by the next commit.
/// </summary>
internal sealed class DamagedStore : IDisposable
{
    private readonly TempFolder folder;
    private readonly TempFolder sound = new();
    private readonly GameHost host;

    public DamagedStore(TempFolder folder)
    {
        this.folder = folder;
        host = new GameHost(folder).Start();
        foreach (string number in new[] { "first", "second", "third" }) Assert.True(Save(number));
        Copy(folder, sound);
    }

    private static Saver Saver => Saver.Instance;

    /// <summary>A file as the third commit left it.</summary>
    public byte[] Committed(string name) => File.ReadAllBytes(sound[name]);

    public void Dispose()
    {
        host.Dispose();
        sound.Dispose();
    }

    /// <param name="expected">"third", or "second" when the newest set is damaged.</param>
    public void Check(Action damage, string expected, string attempt)
    {
        Copy(sound, folder);
        damage();
        try
        {
            Saver.Init();
            var loaded = Load();
            Assert.True(loaded == (expected, expected), $"{attempt} loads {loaded}, where {expected} was committed");
            Assert.All(host.TakeErrors(), error => Assert.Contains("save", error));

            string spared = expected == "third" ? "save2" : "save";
            Assert.True(Save("fourth"), attempt);
            Assert.Equal(expected, FileUtility.GetStrFromPath(folder[$"{spared}/a"], encrypt: true));
            Saver.Init();
            Assert.Equal(("fourth", "fourth"), Load());
            Assert.Empty(host.TakeErrors());
        }
        catch (Exception exception) when (host.TakeErrors() is { Count: > 0 } errors)
        {
            throw new InvalidOperationException($"{attempt}, after the errors: {string.Join("\n", errors)}", exception);
        }
    }

    private bool Save(string text)
    {
        int answers = 0;
        bool isSaved = true;
        Saver.saveCb = (_, ok, _) => (answers, isSaved) = (answers + 1, isSaved && ok);
        Saver.AddSave("a", text, hasMd5: false);
        Saver.AddSave("b", text, hasMd5: true);
        Saver.StartSave();
        host.WaitFor(() => answers == 2);
        return isSaved;
    }

    private (string?, string?) Load()
    {
        Dictionary<string, string?> texts = [];
        Saver.loadCb = (name, text, _) => texts[name] = text;
        Saver.AddLoad("a", hasOriginal: false, hasMd5: false);
        Saver.AddLoad("b", hasOriginal: false, hasMd5: true);
        Saver.StartLoad();
        host.WaitFor(() => texts.Count == 2);
        return (texts["a"], texts["b"]);
    }

    // Only what the store keeps: the log and the scripts stay where they are.
    private static void Copy(TempFolder from, TempFolder to)
    {
        foreach (string path in Directory.EnumerateFileSystemEntries(to.Path).Where(path => IsStored(to, path)))
        {
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
            else File.Delete(path);
        }
        var files = Directory.EnumerateFiles(from.Path, "*", SearchOption.AllDirectories).Where(path => IsStored(from, path));
        foreach (string path in files)
            to.Write(Path.GetRelativePath(from.Path, path), File.ReadAllBytes(path));
        foreach (string dir in new[] { "save", "save2" }) Directory.CreateDirectory(to[dir]);

        static bool IsStored(TempFolder root, string path) =>
            Path.GetRelativePath(root.Path, path) is var name && (name.StartsWith("doc") || name.StartsWith("save"));
    }
}
