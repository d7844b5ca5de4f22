/*
 * Exercises the two-folder save store that Saver keeps in the run directory: a commit writes a
 * whole set into "save" or "save2", then the index "doc" and a copy of it named for that folder.
 * The tests drive Saver through the Save and Load helpers, which queue names, start the job and
 * wait until the callbacks have answered. They then damage files, interrupt commits or plant an
 * index of an older layout, and call Saver.Init to make the store read the disk afresh. Two
 * further tests cover the single-file Storage and the id counter. Saver is a shared instance, so
 * callbacks set by one step stay until the next one replaces them.
 */
using System.Security.Cryptography;
using Engine.Platform;
using FrameWork.BaseUtil;

namespace Game.Tests;

public sealed class SaverTests : IDisposable
{
    /// <summary>
    /// MD5 of the three characters "abc". It is the digest of the text, which differs from the
    /// index's "fileMd5", taken over the encrypted bytes on disk.
    /// </summary>
    private const string Md5OfAbc = "900150983cd24fb0d6963f7d28e17f72";

    private readonly GameHost host = new GameHost().Start();

    private static Saver Saver => Saver.Instance;

    public void Dispose()
    {
        // The hook is static and would outlive the test, so it is cleared before the host goes.
        // Otherwise it would go on counting, throwing or recording in whichever test runs next.
        AtomicFile.BeforeOperation = null;
        host.Dispose();
    }

    [Fact]
    public void Sets_alternate_between_the_folders_and_copy_entries_carry_file_and_digest_over()
    {
        // In an empty store the first commit goes to "save2" with number 1, so the second one
        // below lands in "save".
        Assert.Equal([("a", true, Md5OfAbc)], Save(("a", "abc")));
        string stored = Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(host.RunDir["save2/a"])));
        // Three dollar signs make single and double braces literal and leave triple braces for the
        // inserted values, so the JSON can be compared character for character.
        string entry = $$$"""{"fileName":"a","md5":"{{{Md5OfAbc}}}","fileMd5":"{{{stored}}}"}""";
        string index = $$$"""{"lastSave":{"dir":"save2","saves":[{{{entry}}}],"commit":1}}""";
        Assert.Equal(index, File.ReadAllText(host.RunDir["doc"]));
        Assert.Equal(index, File.ReadAllText(host.RunDir["doc.save2"]));

        // A stray file already lies where the second commit will write. Its b has no entry in the
        // set in force, so carrying b over succeeds without a digest and the load gives null, not
        // the stray text.
        host.RunDir.Write("save/b", "left over from an older set");
        Assert.Equal([("a", true, Md5OfAbc), ("b", true, null)], Save(("a", null), ("b", null)));
        Assert.True(FileUtility.IsFileEncrypt(host.RunDir["save/a"]));
        Assert.Equal(["abc", null], Load("a", "b"));

        Saver.RemoveSave();
        Assert.Equal([null], Load("a"));
        Assert.False(File.Exists(host.RunDir["doc"]));
    }

    /// <summary>
    /// Each round lets the n-th file operation of a commit throw, with n rising from 1 until a
    /// commit finishes in fewer than n operations. This covers all its points of failure without
    /// listing them. With cutOff the disk is also put back to the moment of failure, before any
    /// cleanup by the saver.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Failing_or_cutting_off_any_file_operation_leaves_the_old_set_or_the_new_one_whole(bool cutOff)
    {
        for (int n = 1; ; n++)
        {
            // The hook is null here, so this commit goes through and gives the round a known old
            // set. The c saved here is carried over by the next commit.
            Save(("a", "old a"), ("b", "old b"), ("c", "kept"));
            using var diskAtFailure = new TempFolder();
            int operations = 0;
            AtomicFile.BeforeOperation = _ =>
            {
                // Only the n-th call throws. Later calls, such as those of a cleanup, pass but
                // still count, which is why failure is read below as operations >= n.
                if (++operations != n) return;
                CopyStore(host.RunDir, diskAtFailure);
                throw new IOException("the disk is full");
            };
            var results = Save(("a", "new a"), ("b", "new b"), ("c", null));
            AtomicFile.BeforeOperation = null;

            bool failed = operations >= n;
            // A set is reported as a unit: one failed operation makes all three names false, even
            // those whose files were written before it.
            Assert.Equal([!failed, !failed, !failed], results.Select(result => result.Ok));
            Assert.Equal(failed, host.TakeErrors().Count > 0);
            string[] expected = failed ? ["old a", "old b", "kept"] : ["new a", "new b", "kept"];
            Assert.Equal(expected, Load("a", "b", "c"));

            // A process that dies cleans nothing up: the next run finds the disk as it was at that moment.
            if (cutOff && failed) CopyStore(diskAtFailure, host.RunDir);
            Saver.Init();
            // The same texts must come back from disk alone as came from the running store before
            // Init.
            Assert.Equal(expected, Load("a", "b", "c"));
            if (failed) continue;
            // The first n that no longer fails is one more than the number of operations. Three
            // files and the index make at least four, so a smaller n would mean that some write
            // bypasses the hook.
            Assert.True(n > 4, "Each of the three files and the index passes the hook.");
            return;
        }
    }

    /// <summary>
    /// The cases are an index cut short, one of zero bytes, valid JSON of the wrong shape, and one
    /// whose folder lies outside the store. All are treated alike: set aside, reported once, and
    /// followed by a normal save.
    /// </summary>
    [Theory]
    [InlineData("{\"lastSave\":{\"dir\":\"sa")]
    [InlineData("\0\0\0\0")]
    [InlineData("[1]")]
    [InlineData("{\"lastSave\":{\"dir\":\"../elsewhere\"}}")]
    public void An_unreadable_index_is_kept_aside_and_the_store_goes_on(string index)
    {
        // The first name for a set-aside index is already taken, so the new one must get another
        // name, and the earlier file must keep its content.
        host.RunDir.Write("doc.unreadable1", "an earlier one");
        host.RunDir.Write("doc", index);
        Saver.Init();
        Save(("a", "abc"));

        Assert.Equal(["abc"], Load("a"));
        Assert.Equal(["an earlier one", index], Directory.GetFiles(host.RunDir.Path, "doc.un*").Order().Select(File.ReadAllText));
        Assert.Single(host.TakeErrors());
    }

    public static TheoryData<string, string> Damages() => EachDamageOf("save2/b", "doc");

    /// <summary>
    /// After three commits "save2" holds the third set and "save" the second. Damage to save2/b
    /// makes the store fall back to commit 2. Damage to "doc" costs nothing, as a copy of the index
    /// still leads to commit 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_newest_set_or_index_gives_way_to_the_newest_whole_set_which_the_next_commit_spares(
        string file, string damage)
    {
        SaveThree();
        SaveDamage.Apply(host.RunDir[file], damage);
        Saver.Init();

        // The files of the third set are damaged and the second is whole, or the index is damaged and the third is whole.
        var (whole, folder, commit) = file == "doc" ? ("third", "save2", 3) : ("second", "save", 2);
        Assert.Equal([$"{whole} a", $"{whole} b"], Load("a", "b"));
        Assert.Contains($"the whole set of commit {commit} in", host.TakeErrors().Last());

        Save(("a", "fourth a"), ("b", "fourth b"));
        // The files are read directly, past the index, to show that the fourth commit went into
        // the other folder and left the set just recovered untouched.
        Assert.Equal([$"{whole} a", $"{whole} b"], Stored($"{folder}/a", $"{folder}/b"));
        Saver.Init();
        Assert.Equal(["fourth a", "fourth b"], Load("a", "b"));
        Assert.Empty(host.TakeErrors());
    }

    /// <summary>
    /// With the index damaged and both copies gone, nothing tells which folder is whole. Loads give
    /// null, and the old files end up under "save.kept1" and "save2.kept1", where the next commit
    /// can't overwrite them.
    /// </summary>
    [Theory]
    [InlineData("cut in half")]
    [InlineData("emptied")]
    [InlineData("header only")]
    [InlineData("a folder")]
    public void Without_a_whole_set_to_follow_both_sets_are_kept_aside(string damage)
    {
        // An older version left no copies of the index, and recorded no digests but those that the scripts asked for.
        SaveThree();
        File.Delete(host.RunDir["doc.save"]);
        File.Delete(host.RunDir["doc.save2"]);
        SaveDamage.Apply(host.RunDir["doc"], damage);
        Saver.Init();

        Assert.Equal([null, null], Load("a", "b"));
        Assert.Contains("the saves are kept in", host.TakeErrors().Last());
        Save(("a", "fourth a"));
        Assert.Equal(["second a", "third a"], Stored("save.kept1/a", "save2.kept1/a"));
    }

    /// <summary>
    /// Three kinds of store, in which the index still names "save2" but no readable copy vouches
    /// for "save", are crossed with the ways of damage.
    /// </summary>
    public static TheoryData<string, string> UnknownOtherFolders() =>
        EachDamageOf("of the older version", "without copies", "with cut copies");

    /// <summary>
    /// Commits normally alternate, so after the third set in "save2" the next would go to "save".
    /// Here that could destroy the only good files, so it goes over the damaged "save2" instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnknownOtherFolders))]
    public void When_nothing_tells_that_the_other_folder_is_whole_the_next_commit_goes_over_the_damaged_set(
        string store, string damage)
    {
        // Either way "save" holds the older set and "save2" the newest, which the index names.
        if (store == "of the older version") WriteOlderStore(("save", "second"), ("save2", "third"));
        else
        {
            SaveThree();
            foreach (string copy in new[] { "doc.save", "doc.save2" })
                if (store == "without copies") File.Delete(host.RunDir[copy]);
                else SaveDamage.Apply(host.RunDir[copy], "cut in half");
        }
        // The raw bytes are kept, not the texts, so that even a rewrite of "save" with equal
        // content under another encoding would show.
        byte[][] older = [File.ReadAllBytes(host.RunDir["save/a"]), File.ReadAllBytes(host.RunDir["save/b"])];
        SaveDamage.Apply(host.RunDir["save2/b"], damage);
        Saver.Init();

        // Only a is compared, since what b yields depends on the kind of damage.
        Assert.Equal("third a", Load("a", "b")[0]);
        Assert.Contains("the next save goes over it, sparing the other folder", Assert.Single(host.TakeErrors()));
        Assert.All(Save(("a", "fourth a"), ("b", null)), result => Assert.True(result.Ok));
        Assert.Equal(older, [File.ReadAllBytes(host.RunDir["save/a"]), File.ReadAllBytes(host.RunDir["save/b"])]);
        Saver.Init();
        Assert.Equal("fourth a", Load("a", "b")[0]);
        Assert.Empty(host.TakeErrors());

        // Once its set is whole again, the commits alternate as before.
        Save(("a", "fifth a"));
        Assert.Equal(["fourth a", "fifth a"], Stored("save2/a", "save/a"));
    }

    /// <summary>
    /// The commits go to "save2", "save" and "save2" again. The second leaves b out, so from then
    /// on b belongs to no set, and neither a load, a carry-over nor a fresh Init may bring it back.
    /// </summary>
    [Fact]
    public void A_load_or_a_carried_over_file_gives_only_what_the_set_in_force_names()
    {
        Save(("a", "first a"), ("b", "first b"));
        Save(("a", "second a"));
        Save(("a", "third a"));
        // The b of the first commit still lies in "save2", named by no set.
        Assert.Equal(["third a", null], Load("a", "b"));

        Save(("a", null), ("b", null));
        Assert.Equal(["third a", null], Load("a", "b"));
        Saver.Init();
        Assert.Equal(["third a", null], Load("a", "b"));
    }

    /// <summary>
    /// Drives the store through its set-aside paths, gathers the names it makes, and checks them
    /// against SaveDoc.Owns and PatchInstaller.IsContent. A new kind of file in the store must be
    /// known to both.
    /// </summary>
    [Fact]
    public void Everything_that_the_store_keeps_is_its_own_and_no_patch_may_replace_it()
    {
        HashSet<string> touched = [];
        AtomicFile.BeforeOperation = path => { lock (touched) touched.Add(path); };
        SaveThree();
        SaveDamage.Apply(host.RunDir["doc"], "cut in half");
        Saver.Init();
        Save(("a", "fourth a"));
        // Emptying the index and both copies leads to the "kept1" folders. The cut index above led
        // to "doc.unreadable1".
        foreach (string copy in new[] { "doc", "doc.save", "doc.save2" }) SaveDamage.Apply(host.RunDir[copy], "emptied");
        Saver.Init();
        Save(("a", "fifth a"));
        host.TakeErrors();

        // A directory listing misses names that exist only during a write, such as "doc.writing",
        // so the paths seen by the hook are added. Paths are reduced to their first part, as in
        // "save2/a" to "save2".
        var made = Directory.EnumerateFileSystemEntries(host.RunDir.Path).Concat(touched)
            .Select(path => Path.GetRelativePath(host.RunDir.Path, path).Split('/')[0])
            .Where(name => name.StartsWith("doc") || name.StartsWith("save")).ToHashSet();
        // The expected subset comes first here. It keeps the two checks below from passing merely
        // because some path was not reached.
        Assert.Superset(new HashSet<string>(["doc.save", "doc.save2", "doc.unreadable1", "save.kept1", "save2.kept1", "doc.writing"]), made);
        Assert.All(made, name => Assert.True(SaveDoc.Owns(name), name));
        Assert.All(made, name => Assert.False(PatchInstaller.IsContent($"{name}/x"), name));
        host.TakeErrors();
    }

    /// <summary>
    /// The older index has no commit number and no "fileMd5", only the digest of the text. A text
    /// that fails it is still loaded when there is no whole set to turn to, but an error is logged.
    /// </summary>
    [Fact]
    public void An_index_of_the_older_version_is_followed_and_its_digests_are_checked()
    {
        FileUtility.SaveStrToFile("abc", "save2/a", encrypt: true);
        FileUtility.SaveStrToFile("older", "save/a", encrypt: true);
        host.RunDir.Write("doc", $$$"""{"lastSave":{"dir":"save2","saves":[{"fileName":"a","md5":"{{{Md5OfAbc}}}"}]}}""");
        Saver.Init();
        Assert.Equal(["abc"], Load("a"));
        Assert.Empty(host.TakeErrors());

        FileUtility.SaveStrToFile("abd", "save2/a", encrypt: true);
        Saver.Init();
        Assert.Equal(["abd"], Load("a"));
        Assert.Contains("no other whole set is left", Assert.Single(host.TakeErrors()));
    }

    /// <summary>
    /// The index copies still describe commits 1 and 2, while "doc" carries no number. "doc" must
    /// win, though "doc.save2" names the same folder with the digest of "first".
    /// </summary>
    [Fact]
    public void What_an_older_version_committed_after_this_one_is_followed()
    {
        Save(("a", "first"));
        Save(("a", "second"));
        FileUtility.SaveStrToFile("abc", "save2/a", encrypt: true);
        host.RunDir.Write("doc", $$$"""{"lastSave":{"dir":"save2","saves":[{"fileName":"a","md5":"{{{Md5OfAbc}}}"}]}}""");
        Saver.Init();

        Assert.Equal(["abc"], Load("a"));
        Assert.Empty(host.TakeErrors());
    }

    /// <summary>
    /// One bad name fails the whole set, so a keeps its old text. The two errors are the total over
    /// the save, the Init and the load.
    /// </summary>
    [Fact]
    public void A_name_that_leads_out_of_the_folder_fails_its_set_and_touches_nothing()
    {
        Save(("a", "abc"));
        Assert.Equal([("a", false, null), ("../doc", false, null)], Save(("a", "new"), ("../doc", "over the index")));
        Saver.Init();

        Assert.Equal(["abc", null], Load("a", "../doc"));
        Assert.Equal(2, host.TakeErrors().Count);
    }

    [Fact]
    public void A_load_falls_back_to_the_original_ignores_a_save_meanwhile_and_survives_a_failing_callback()
    {
        FileUtility.SaveStrToFile("first version", "original/a", encrypt: true);
        // The exception carries the loaded text, so the log entry proves both that the original
        // was read and that the throwing callback was contained.
        Saver.loadCb = (_, text, _) => throw new InvalidOperationException(text);
        Saver.AddLoad("a", hasOriginal: true, hasMd5: false);
        Saver.StartLoad();
        Saver.AddSave("ignored", "text", hasMd5: false);
        Saver.StartSave();
        host.WaitFor(() => host.Log.Any(entry => entry.Kind == LogKind.Exception));

        Assert.Equal(["InvalidOperationException: first version"], host.TakeErrors());
        // The result holds b alone, so the save queued during the load was dropped, not postponed.
        // The store also still works after the exception.
        Assert.Equal([("b", true, Md5OfAbc)], Save(("b", "abc")));
    }

    /// <summary>
    /// The retry is started from inside the first report. The order of the reports shows that the
    /// rest of the failed set is announced before the new save answers.
    /// </summary>
    [Fact]
    public void A_callback_that_retries_a_failed_save_does_not_cut_its_report_short()
    {
        List<string> reports = [];
        Saver.saveCb = (name, ok, _) =>
        {
            reports.Add($"{name} {ok}");
            if (reports.Count > 1) return;
            Saver.AddSave("retry", "text", hasMd5: false);
            Saver.StartSave();
        };
        // This makes save2/b a folder, so writing the file b in the first commit, which goes to
        // "save2", fails.
        host.RunDir.Write("save2/b/in the way", "");
        Saver.AddSave("a", "text", hasMd5: false);
        Saver.AddSave("b", "text", hasMd5: false);
        Saver.StartSave();
        host.WaitFor(() => reports.Contains("retry True"));

        Assert.Equal(["a False", "b False", "retry True"], reports);
        Assert.Single(host.TakeErrors());
    }

    /// <summary>
    /// Answers arrive only through OnUpdate, hence the polling. Saving nil is answered with false
    /// and leaves the file alone, so the last load still gives "abc".
    /// </summary>
    [Fact]
    public void The_single_file_store_answers_every_job_in_order()
    {
        host.RunLua("""
            store, answers = Host.Game.Storage.Instance, {}
            store.saveCb = function(name, result) answers[#answers + 1] = name .. "=" .. tostring(result) end
            store.loadCb = store.saveCb
            store:Init()
            store:StartLoad("a", false)
            store:StartSave("a", "abc")
            store:StartSave("a", nil)
            store:StartLoad("a", false)
            """);
        host.WaitFor(() => host.RunLua<int>("store:OnUpdate(); return #answers") == 4);

        Assert.Equal(
            "a=nil a=true a=false a=abc", host.RunLua<string>("store:RemoveSave('a'); return table.concat(answers, ' ')"));
        Assert.False(File.Exists(host.RunDir["save/a"]));
    }

    [Fact]
    public void The_id_counter_is_four_bytes_in_the_working_directory_and_a_short_file_reads_as_0()
    {
        // The counter lies in the working directory, not in the host's run directory, so the test
        // removes it before and after. The missing file reads as 0 without an error: the only one
        // logged comes from the one-byte file.
        File.Delete("id");
        Assert.Equal(0, IdUtil.Load());
        IdUtil.Save(7);
        Assert.Equal([7, 0, 0, 0], File.ReadAllBytes("id"));
        Assert.Equal(7, IdUtil.Load());

        File.WriteAllBytes("id", [7]);
        Assert.Equal(0, IdUtil.Load());
        Assert.StartsWith("IdGen read id err:", Assert.Single(host.TakeErrors()));
        File.Delete("id");
    }

    /// <summary>
    /// Commits one set and returns the reports in the order in which they came. A null text carries
    /// the file over from the set in force. The saver must be idle, as a save during a load is
    /// ignored and the wait would not be met.
    /// </summary>
    private List<(string Name, bool Ok, string? Md5)> Save(params (string Name, string? Text)[] files)
    {
        List<(string, bool, string?)> results = [];
        Saver.saveCb = (name, ok, md5) => results.Add((name, ok, md5));
        foreach (var (name, text) in files) Saver.AddSave(name, text, hasMd5: true);
        Saver.StartSave();
        host.WaitFor(() => results.Count == files.Length);
        return results;
    }

    /// <summary>
    /// Answers are gathered by name and returned in the order asked for, whatever order they arrive
    /// in. Names must differ, because Add throws on a duplicate.
    /// </summary>
    private List<string?> Load(params string[] names)
    {
        Dictionary<string, string?> texts = [];
        Saver.loadCb = (name, text, _) => texts.Add(name, text);
        foreach (string name in names) Saver.AddLoad(name, hasOriginal: false, hasMd5: true);
        Saver.StartLoad();
        host.WaitFor(() => texts.Count == names.Length);
        return [.. names.Select(name => texts[name])];
    }

    private static TheoryData<string, string> EachDamageOf(params string[] subjects)
    {
        TheoryData<string, string> cases = [];
        foreach (string subject in subjects)
            foreach (string way in SaveDamage.Ways) cases.Add(subject, way);
        return cases;
    }

    // What an older version left: an index with the digests of the texts that were asked for ("b"), and no copies of it.
    private void WriteOlderStore(params (string Dir, string Text)[] sets)
    {
        foreach (var (dir, text) in sets)
            foreach (string name in new[] { "a", "b" }) FileUtility.SaveStrToFile($"{text} {name}", $"{dir}/{name}", encrypt: true);
        // The last set passed is the one the index names, so callers give the sets from oldest to
        // newest.
        var (newest, newestText) = sets[^1];
        string b = FuncUtility.GetMD5($"{newestText} b");
        host.RunDir.Write("doc", $$$"""
            {"lastSave":{"dir":"{{{newest}}}","saves":[{"fileName":"a","md5":""},{"fileName":"b","md5":"{{{b}}}"}]}}
            """);
    }

    // The first set goes into "save2", the second into "save", the third into "save2" again.
    private void SaveThree()
    {
        foreach (string number in new[] { "first", "second", "third" })
            Assert.All(Save(("a", $"{number} a"), ("b", $"{number} b")), result => Assert.True(result.Ok));
    }

    /// <summary>
    /// Reads files straight from the run directory, whether or not a set names them.
    /// </summary>
    private List<string?> Stored(params string[] names) =>
        [.. names.Select(name => FileUtility.GetStrFromPath(host.RunDir[name], encrypt: true))];

    private static void CopyStore(TempFolder from, TempFolder to)
    {
        // Files absent from the source must vanish from the target too, or a restored disk would
        // mix two moments. Only names starting with "doc" or "save" are touched.
        foreach (string name in FilesOf(to)) File.Delete(to[name]);
        foreach (string name in FilesOf(from)) to.Write(name, File.ReadAllBytes(from[name]));

        static IEnumerable<string> FilesOf(TempFolder folder) => Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder.Path, path))
            .Where(name => name.StartsWith("doc") || name.StartsWith("save"));
    }
}
