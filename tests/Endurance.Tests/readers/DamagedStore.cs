using System.Text.Json.Nodes;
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

    /// <param name="copies">
    /// "kept"; "missing" or "cut" to damage the copies of the index; "older" for a store as the older version left it, whose
    /// index holds only the digests that the scripts asked for, and which left no copies.
    /// </param>
    public DamagedStore(TempFolder folder, string copies = "kept")
    {
        this.folder = folder;
        host = new GameHost(folder).Start();
        foreach (string number in new[] { "first", "second", "third" }) Assert.True(Save(number));
        foreach (string copy in new[] { "doc.save", "doc.save2" })
            if (copies == "cut") SaveDamage.Apply(folder[copy], "cut in half");
            else if (copies != "kept") File.Delete(folder[copy]);
        if (copies == "older")
        {
            var last = JsonNode.Parse(File.ReadAllText(folder["doc"]))!["lastSave"]!.AsObject();
            last.Remove("commit");
            foreach (var entry in last["saves"]!.AsArray()) entry!.AsObject().Remove("fileMd5");
            File.WriteAllText(folder["doc"], last.Parent!.ToJsonString());
        }
        Copy(folder, sound);
    }

    private static Saver Saver => Saver.Instance;

    /// <summary>Steps the game until a condition holds.</summary>
    public void WaitFor(Func<bool> condition) => host.WaitFor(condition);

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

    /// <summary>
    /// For a store where not every damage can be told from the set that it struck: whatever loads, the next commit leaves one
    /// of the two newest sets whole, in its folder or kept aside, and is itself loaded by the next start.
    /// </summary>
    public void CheckSpared(Action damage, string attempt)
    {
        Copy(sound, folder);
        damage();
        try
        {
            Saver.Init();
            Load();
            Assert.True(Save("fourth"), attempt);
            string[] folders = [.. Directory.GetDirectories(folder.Path, "save*").Select(path => Path.GetFileName(path))];
            bool isSpared = folders.Any(dir => IsAsCommitted(dir, "save")) || folders.Any(dir => IsAsCommitted(dir, "save2"));
            Assert.True(isSpared, $"{attempt}: the next commit goes over the last whole set");
            Saver.Init();
            Assert.Equal(("fourth", "fourth"), Load());
            host.TakeErrors();
        }
        catch (Exception exception) when (host.TakeErrors() is { Count: > 0 } errors)
        {
            throw new InvalidOperationException($"{attempt}, after the errors: {string.Join("\n", errors)}", exception);
        }

        // A folder that holds the texts of one of the two newest sets. Damage that leaves a text as it was, as to the header of
        // a file whose digest is of the text, leaves its set whole.
        bool IsAsCommitted(string dir, string committedIn) =>
            (dir == committedIn || dir.StartsWith(committedIn + ".kept")) && new[] { "a", "b" }.All(name =>
                FileUtility.GetStrFromPath(folder[$"{dir}/{name}"], encrypt: true) is { } text
                && text == FileUtility.GetStrFromPath(sound[$"{committedIn}/{name}"], encrypt: true));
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
