/*
 * Damages what the program keeps on disk (bundles, LZMA data, patch archives, saves, explored
 * maps, version files and level tables) and checks that each reader refuses it or still gives a
 * usable result. Most tests write each damaged copy over the same file in the temporary folder and
 * then run the real reader on it. The save tests go through DamagedStore, which takes the damage
 * as a callback along with the name of the set that must load afterwards. One test compares the
 * store with a simple model over many random commits instead.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Engine.Assets;
using Engine.Platform;
using FrameWork;
using FrameWork.BaseUtil;
using Outpost.Serving;

namespace Outpost.Endurance.Tests;

public sealed class StoredDataTests : IDisposable
{
    private static readonly int Count = Rounds.Length(200, 20_000);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees the files of another.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_damaged_bundle_gives_its_assets_or_an_error_line_even_with_a_checksum_that_matches()
    {
        // The MD5 of the body fills the 16 bytes from 8 to 24. It is computed afresh after the
        // damage, so that the damage reaches the parser instead of stopping at the checksum.
        const int checksumStart = 8, bodyStart = 24;
        using var host = new TestHost();
        ContentTypes.Add(typeof(GameEnv).Assembly);
        using var package = ZipFile.OpenRead(TestContent.SamplePackage);
        var bundles = package.Entries.Where(entry => entry.FullName.StartsWith("assets/ArtRes/") && entry.Length < 200_000);

        foreach (var entry in bundles.Where((_, index) => Rounds.AreLong || index % 10 == 0))
        {
            Mutations.Feed(FileUtility.ReadAllBytes(entry.Open())!, Rounds.Length(20, 300), damaged =>
            {
                if (damaged.Length > bodyStart) MD5.HashData(damaged.AsSpan(bodyStart), damaged.AsSpan(checksumStart));
                var bundle = Bundle.Open(folder.Write("bundle", damaged));
                bool isLoaded = bundle?.LoadAllAssets() is not null;
                // TakeErrors stands first so that it runs in every round; after a short-circuit on
                // isLoaded, old errors could excuse a later silent failure.
                Assert.True(host.TakeErrors() is not [] || isLoaded, entry.FullName);
                bundle?.Unload(destroyAssets: true);
            });
        }
    }

    [Fact]
    public void A_damaged_lzma_container_throws_or_gives_the_length_that_it_states()
    {
        byte[] sound = FileUtility.LZMACompress(new MemoryStream(File.ReadAllBytes(Repository.PathOf("test")))).ToArray();

        Mutations.Feed(sound, Count, damaged =>
        {
            long length = -1;
            var failure = Record.Exception(() => length = FileUtility.LZMADecompress(new MemoryStream(damaged)).Length);
            // The stated length is the eight bytes after the five property bytes. A copy shorter
            // than 13 bytes cannot be read here, so for such a copy the decompressor must have
            // thrown.
            if (failure is null) Assert.Equal(BitConverter.ToInt64(damaged, 5), length);
            else Assert.True(failure is InvalidDataException or EndOfStreamException, $"{failure}");
        });
    }

    [Fact]
    public void A_damaged_archive_writes_nothing_outside_its_folder()
    {
        using var host = new TestHost();
        var zip = new MemoryStream();
        // The names are chosen so that small damage makes them climb: ".0/b" becomes "../b" when
        // the 0 turns into a dot. The archive has to be disposed before its bytes are taken,
        // because its directory is written then.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
            foreach (string name in new[] { "config", "./x/../a", ".0/b", "x/.//.0/c" })
                archive.CreateEntry(name).Open().Dispose();

        Mutations.Feed(zip.ToArray(), Count / 4, damaged =>
        {
            // The target lies three levels down, so an entry that climbs up to three levels still
            // lands inside the temporary folder, where the file list below finds it. Deleting the
            // target first leaves patch.zip as the only permitted file.
            Directory.CreateDirectory(folder["a/b/run"]);
            FileUtility.Unzip(folder.Write("patch.zip", damaged), folder["a/b/run"]);
            Directory.Delete(folder["a/b/run"], recursive: true);
            Assert.Equal([folder["patch.zip"]], Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories));
        });
    }

    [Fact]
    public void After_a_damaged_save_index_the_store_loads_the_newest_whole_set_and_its_next_commit_spares_that()
    {
        using var store = new DamagedStore(folder);
        foreach (string way in SaveDamage.Ways) store.Check(() => SaveDamage.Apply(folder["doc"], way), "third", way);

        Mutations.Feed(store.Committed("doc"), Count / 8, damaged =>
            store.Check(() => folder.Write("doc", damaged), "third", "a mutation"));
    }

    /// <summary>
    /// The file save2/b belongs to the newest set, so damage to it costs that set and the second
    /// one must load.
    /// </summary>
    [Fact]
    public void After_a_damaged_newest_set_the_store_loads_the_previous_one_and_its_next_commit_spares_that()
    {
        using var store = new DamagedStore(folder);
        foreach (string way in SaveDamage.Ways) store.Check(() => SaveDamage.Apply(folder["save2/b"], way), "second", way);

        byte[] sound = store.Committed("save2/b");
        // A mutation can leave the bytes as they were; nothing is damaged then, and the third set
        // must still load.
        Mutations.Feed(sound, Count / 8, damaged => store.Check(
            () => folder.Write("save2/b", damaged), damaged.AsSpan().SequenceEqual(sound) ? "third" : "second", "a mutation"));
    }

    [Theory]
    [InlineData("older")]
    [InlineData("missing")]
    [InlineData("cut")]
    public void Where_the_copies_of_the_index_are_missing_or_cut_a_damage_costs_no_more_than_the_set_it_struck(string copies)
    {
        using var store = new DamagedStore(folder, copies);
        foreach (string file in new[] { "save2/b", "doc" })
        {
            foreach (string way in SaveDamage.Ways)
                store.CheckSpared(() => SaveDamage.Apply(folder[file], way), $"{file} {way}, the copies {copies}");
            Mutations.Feed(store.Committed(file), Count / 16, damaged =>
                store.CheckSpared(() => folder.Write(file, damaged), $"{file} mutated, the copies {copies}"));
        }
    }

    /// <summary>
    /// Replays random commits against a dictionary that states what each name must load as. If
    /// commit 5 writes a and carries b over, the model becomes a = "a5", b = its previous text and
    /// c = null.
    /// </summary>
    [Fact]
    public void A_load_gives_what_the_set_in_force_names_and_no_file_that_an_older_set_left()
    {
        using var host = new GameHost(folder).Start();
        var saver = Saver.Instance;
        string[] names = ["a", "b", "c"];
        Dictionary<string, string?> model = names.ToDictionary(name => name, _ => (string?)null);
        var random = new Random(Rounds.Seed);
        for (int commit = 1; commit <= Rounds.Length(30, 600); commit++)
        {
            // Each name is written, carried over, or left out, which drops it from the set.
            var set = names.Where(_ => random.Next(3) > 0).Select(name => (name, text: random.Next(3) > 0 ? $"{name}{commit}" : null))
                .ToList();
            int answers = 0;
            saver.saveCb = (_, ok, _) => answers += ok ? 1 : throw new InvalidOperationException("a save failed");
            foreach (var (name, text) in set) saver.AddSave(name, text, hasMd5: false);
            saver.StartSave();
            // An empty set brings no callbacks, so this wait ends at once, and the model below
            // stays unchanged.
            host.WaitFor(() => answers == set.Count);
            if (set.Count > 0) model = names.ToDictionary(name => name, name => set.Any(file => file.name == name)
                ? set.Find(file => file.name == name).text ?? model[name] : null);
            // About one load in four follows a fresh Init, so the result has to be the same with
            // and without it.
            if (random.Next(4) == 0) saver.Init();

            Dictionary<string, string?> loaded = [];
            saver.loadCb = (name, text, _) => loaded[name] = text;
            foreach (string name in names) saver.AddLoad(name, hasOriginal: false, hasMd5: false);
            saver.StartLoad();
            // A name that loads as null still adds an entry, so the count reaches three only when
            // each name has answered.
            host.WaitFor(() => loaded.Count == names.Length);
            Assert.True(model.OrderBy(pair => pair.Key).SequenceEqual(loaded.OrderBy(pair => pair.Key)),
                $"commit {commit} of {string.Join(", ", set)} loads {string.Join(", ", loaded)}");
        }
        Assert.Empty(host.TakeErrors());
    }

    [Fact]
    public void A_patch_that_holds_the_save_stores_own_files_leaves_the_newest_set_in_force()
    {
        using var store = new DamagedStore(folder);
        using var site = new TempFolder();
        using var server = new LocalServer(new() { Folder = site.Path });
        var patcher = XPatcher.Instance;
        (patcher.StoragePath, patcher.PatchPath) = (folder.Path, folder["download"]);
        (patcher.VersionUrl, patcher.ResUrl, patcher.IsUseWifi) = (server.Url + "/version", server.Url, true);

        // Each of them holds a set that is whole and newer than any commit, as Windows would read its name too.
        string[] owned = ["doc", "doc.save", "doc.save2", "doc.unreadable1", "save/a", "save2/b", "save.kept1/a", "save2.kept1/b"];
        var random = new Random(Rounds.Seed);
        for (int round = 0; round < Rounds.Length(3, 30); round++)
        {
            // The commit number starts at 1000 and the list of saves is empty, so a planted index
            // that was believed would win over the real ones and show as lost saves. Three dollar
            // signs make only triple braces interpolate, which leaves the JSON braces literal.
            var entries = owned.Where(_ => random.Next(4) > 0).Select(name => KeyValuePair.Create(Disguise(name),
                Encoding.UTF8.GetBytes(
                    $$$"""{"lastSave":{"dir":"{{{random.Pick(["save", "save2"])}}}","saves":[],"commit":{{{1000 + round}}}}}"""))).ToList();
            string step = $"1.0.{round}-1.0.{round + 1}";
            string archive = site[$"{step}.zip"];
            Packer.ContentPacker.WriteZip(archive, [KeyValuePair.Create("config", Encoding.UTF8.GetBytes($"1.0.{round + 1}")), .. entries]);
            // The size is in KiB, rounded up: 1500 bytes give (1500 + 1023) / 1024 = 2.
            site.Write("version", $"Version:1.0.{round + 1}\n{step} {(new FileInfo(archive).Length + 1023) / 1024}");

            store.Check(() =>
            {
                // Sets the version to the start of this round's only step. The success message of
                // ObtainVersion has to arrive before StartPatch is called.
                patcher.CurVersionStr = $"1.0.{round}";
                patcher.ObtainVersion();
                store.WaitFor(() => patcher.MsgHelpler.PopMsg() is { code: XPatcher.MsgCode.OBTAIN_VERSION_SUC });
                patcher.StartPatch();
                store.WaitFor(() => patcher.MsgHelpler.PopMsg() is { code: XPatcher.MsgCode.PATCH_SUCCESS });
            }, "third", $"a patch of {string.Join(", ", entries.Select(entry => entry.Key))}");
        }

        // Gives other spellings of one path: save/a can become SAVE/A, "save. /a" or
        // ./x/../save/a. Windows drops dots and spaces at the end of a name, so the second means
        // save/a there. A name without a slash is not changed by that case.
        string Disguise(string name) => random.Next(4) switch
        {
            0 => name.ToUpperInvariant(),
            1 => name.Replace("/", ". /"),
            2 => $"./x/../{name}",
            _ => name,
        };
    }

    /// <summary>
    /// There is no assertion: an exception from the load or from the three frames after it is what
    /// fails the test.
    /// </summary>
    [Fact]
    public void Any_bytes_do_as_an_explored_map()
    {
        using var host = new SampleHost("wilds", folder);
        FOW.FOWLogic.Instance.SaveExploredBuffer("map");

        Mutations.Feed(File.ReadAllBytes(folder["FowPicture/map"]), Count / 8, damaged =>
        {
            folder.Write("FowPicture/map", damaged);
            FOW.FOWLogic.Instance.LoadExploredBuffer("map");
            host.Step(3);
        });
    }

    [Fact]
    public void An_explored_map_of_another_length_leaves_the_wilds_unexplored_and_is_saved_whole_again()
    {
        using var host = new SampleHost("wilds", folder);
        // Leaving the wilds for home writes the map file, which gives the sound length to compare
        // with.
        host.Open("home");
        string map = Assert.Single(Directory.GetFiles(folder["FowPicture"]));
        long texels = new FileInfo(map).Length;
        // 2L << 30 is one more than int.MaxValue, and int.MaxValue itself is more than a byte
        // array can hold, while 3L << 29 would fit. The rest lie around and below the true length,
        // down to an empty file.
        long[] lengths = [2L << 30, 3L << 29, int.MaxValue, texels + 1, texels - 1, texels / 4, 1, 0];
        var random = new Random(Rounds.Seed);

        foreach (long length in lengths.OrderBy(_ => random.Next()).Take(Rounds.Length(4, lengths.Length)))
        {
            // Sparse, so that the longest costs no disk.
            using (var file = File.Create(map)) file.SetLength(length);
            host.Open("wilds");
            Assert.Contains(host.Log, entry => entry.Kind == LogKind.Warning && entry.Message.Contains($"holds {length} bytes"));
            host.Open("home");
            Assert.Equal(texels, new FileInfo(map).Length);
        }
    }

    /// <summary>
    /// Damage can bend the chain back on itself, for example when 1.0.1-1.0.3 becomes 1.0.1-1.0.0.
    /// CalcSize has to return even then; an endless walk would hang the test.
    /// </summary>
    [Fact]
    public void A_damaged_version_file_is_refused_or_gives_a_chain_that_ends()
    {
        using var host = new TestHost();
        const string sound = "Version:1.0.3\nDisable:0.9.0|0.9.1\nExtra:x\n1.0.0-1.0.1 10\n1.0.1-1.0.3 20\n0.1.0-1.0.0 url=a 1\n";

        Mutations.Feed(Encoding.ASCII.GetBytes(sound), Count, damaged =>
        {
            var versions = new VersionMan();
            if (!versions.LoadVersions(folder.Write("version", damaged))) return;
            Assert.False(versions.LatestVer.IsInvalid);
            versions.CalcSize(new("0.0.1"), versions.LatestVer);
        });
    }

    [Fact]
    public void Damaged_level_tables_are_refused_or_answer_every_question()
    {
        using var host = new TestHost();
        Application.PackagePath = folder["game.zip"];

        Mutations.Feed(File.ReadAllBytes(Repository.PathOf("sample/LevelEditor/Input/cfg.json")), Count, damaged =>
        {
            folder.Write("LevelEditor/Input/cfg.json", damaged);
            // Destroy comes after the write and before Instance, so that the tables are read from
            // this round's file and not kept from the last one.
            LevelEditorCfg.Destroy();
            LevelEditorCfg tables;
            // Only these two exception types count as a refusal; another type escapes and fails
            // the test. Tables that do load must answer for both ids without throwing.
            try { tables = LevelEditorCfg.Instance; }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException) { return; }
            foreach (int id in new[] { 1, 2 })
                _ = (tables.GetMonsterName(id), tables.GetMonsterGroupModel(id), tables.GetNPCModel(id));
            host.TakeErrors();
        });
    }
}
