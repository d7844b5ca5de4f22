/*
 * Feeds the game input that never ends, nests very deep or declares more than it holds, and checks
 * that the readers stop at a limit while the game goes on. Tests that watch memory take Live()
 * before and after the work and allow a bounded growth; others weigh the files on disk or count
 * the answers. Sizes and repeats come from Rounds.Length, which is given a smaller and a larger
 * figure, and random input is drawn from Rounds.Seed.
 */
using System.IO.Compression;
using System.Text;
using FrameWork.BaseUtil;
using Outpost.Serving;
using static Outpost.Testing.ScriptedServer;

namespace Outpost.Endurance.Tests;

/// <summary>Outside data that has no end, or claims more than it holds: each reader stops at its bound, and the game goes on.</summary>
public sealed class BoundsTests
{
    [Fact]
    public void Any_bundle_graph_is_measured_at_once_and_each_request_is_answered_once()
    {
        var random = new Random(Rounds.Seed);
        int nodes = Rounds.Length(2_000, 20_000), chain = Rounds.Length(20_000, 200_000);
        var loaders = SceneObject.CreateDormant("Loaders");
        loaders.AddComponent<BundleLoader>();
        loaders.AddComponent<GameObjPool>();
        using var host = new GameHost().Start("", loaders);

        // Each depends on a few later ones, now and then on an earlier one, which may close a cycle; and one long chain.
        var lines = Enumerable.Range(0, nodes).Select(node => $"n{node}:x,1:" + string.Join(',',
            Enumerable.Range(0, random.Next(4)).Select(_ => random.Next(10) == 0 ? random.Next(nodes) : random.Next(node, nodes))
                .Where(other => other != node).Select(other => $"n{other}")));
        // Link c0 depends on c1 and so on, so a request for c0 concerns the whole chain; with
        // 20,000 links the last line, c19999, names c20000, which has no line of its own. A walk
        // that recursed once per link could overflow the stack, which ends the process instead of
        // failing a test.
        BundleMgr.Instance.ResetDep([.. lines, .. Enumerable.Range(0, chain).Select(link => $"c{link}:x,1:c{link + 1}")]);

        // The random picks may name a path twice, so answers are counted by path and compared with
        // how often each was asked for. The last request starts 50 links before the chain's end
        // and shares them with c0.
        string[] asked = [.. Enumerable.Range(0, 50).Select(_ => $"n{random.Next(nodes)}"), "c0", $"c{chain - 50}"];
        Dictionary<string, int> answers = [];
        foreach (string path in asked) BundleMgr.Instance.GetAsset(path, (_, _) => answers[path] = answers.GetValueOrDefault(path) + 1);
        host.StepUntil(() => answers.Values.Sum() == asked.Length, maxFrames: 20_000);
        // The wait ends as soon as the sum is right; the extra frames give a surplus answer time
        // to arrive and spoil the counts.
        host.Step(5);

        Assert.Equal(asked.CountBy(path => path).OrderBy(count => count.Key), answers.OrderBy(count => count.Key));
        // One release for each request, duplicates included, or the counts could not come down to
        // zero.
        foreach (string path in asked) BundleMgr.Instance.ReleaseAsset(path, delNow: false);
        BundleMgr.Instance.Gc(delNoRef: true);
        // A node without a holder passes. Nodes in a cycle refer to one another, so a cycle that
        // keeps itself alive would show here.
        Assert.DoesNotContain(
            Enumerable.Range(0, nodes), node => BundleMgr.Instance.GetExistHolder($"n{node}") is { RefCount: > 0 } or { IsLoaded: true });
        host.TakeErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_request_that_trickles_or_never_ends_fails_and_gives_its_memory_back(bool asRoutine)
    {
        using var host = new GameHost();
        host.Global.httpUseCoroutine = asRoutine;
        host.Start();
        // The added line break closes the HTTP headers, so all that the server sends afterwards
        // counts as body.
        using var trickle = new ScriptedServer(OkHead + "\r\n", Ending.Trickle);
        using var endless = new ScriptedServer(OkHead + "\r\n", Ending.Endless);
        using var sound = new LocalServer();
        long before = Live();

        for (int round = 0; round < Rounds.Length(2, 20); round++)
        {
            List<(bool Ok, string? Text)> answers = [];
            var client = Game.HttpClient.Instance;
            // This request carries its own time-out, while the endless one is given none here and
            // has to end by its size. The sound request shows that the client still serves others
            // meanwhile.
            client.PostTimeOut(trickle.Url, "{}", (ok, text) => answers.Add((ok, text)), 500);
            client.Post(endless.Url, "{}", (ok, text) => answers.Add((ok, text)));
            client.Get(sound.Url + LocalServer.TimePath, (ok, text) => answers.Add((ok, text)));
            host.WaitFor(() => answers.Count == 3);
            // A few more frames, so that a request answered twice makes the count four.
            host.Step(3);

            Assert.Equal(3, answers.Count);
            Assert.Contains(answers, answer => answer is (false, { } text) && text.Contains("timed out"));
            Assert.Contains(answers, answer => answer is (false, { } text) && text.Contains("longer than 67108864 bytes"));
            Assert.Contains(answers, answer => answer.Ok);
        }

        // The lower bound is open because memory may also shrink. The upper one, 32 MB, is half of
        // the 64 MB that an answer may reach, so a single full buffer left behind fails the test.
        Assert.InRange(Live() - before, long.MinValue, 32 << 20);
        host.TakeErrors();
    }

    // A trickle takes the whole time-out of the update screen, 10 seconds, so only the long round waits for it.
    [Fact]
    public void A_version_file_that_never_ends_lets_the_game_start()
    {
        foreach (var ending in Rounds.AreLong ? [Ending.Trickle, Ending.Endless] : new[] { Ending.Endless })
        {
            // The first line is sound and names a newer version than the package's 1.0.0, so only
            // the missing end of the file is at fault.
            using var server = new ScriptedServer(OkHead + "\r\nVersion:1.0.2\n", ending);
            string package = UpdatableGame.Pack("1.0.0", server.Url.TrimEnd('/'), script: SavingGame.QuitAtOnce);
            using var run = new TempFolder();
            using var game = new Launch(run).Boot(package);
            long written = 0;

            game.WaitFor(() =>
            {
                // The condition also samples the file each time it is tried and keeps the largest
                // length, since the file may be gone or shorter by the time the game quits.
                if (File.Exists(run["download/version"])) written = long.Max(written, new FileInfo(run["download/version"]).Length);
                return EngineLoop.QuitRequested;
            });

            Assert.True(game.HasLogged("start game with reason:CANT_GET_NEW_VERSION"), $"{ending}");
            Assert.InRange(written, 0, XPatcher.MAX_VERSION_FILE_SIZE);
            game.TakeErrors();
            EngineLoop.Shutdown();
        }
    }

    [Fact]
    public void A_patch_lands_within_its_bounds_and_never_on_the_players_data()
    {
        using var site = new TempFolder();
        using var run = new TempFolder();
        using var server = new LocalServer(new() { Folder = site.Path });
        using var host = new TestHost().WithGameLog();
        var patcher = AnswerBoundsRounds.Patcher(run, server.Url);
        run.Write("save/progress", "mine");
        int inflated = Rounds.Length(64 << 20, 512 << 20);

        // An entry that declares 1 KB and inflates to far more, beside the player's save.
        var zip = new MemoryStream();
        // Disposing the archive writes its directory, so the bytes are taken only after this
        // block; leaveOpen keeps the stream usable until then. The save entry comes first, so a
        // patcher that unpacked in order would have replaced the save before it met the bomb.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
            using (var entry = archive.CreateEntry("save/progress").Open()) entry.Write("patched"u8);
            using (var entry = archive.CreateEntry("bomb").Open())
                for (int written = 0; written < inflated; written += 1 << 20) entry.Write(new byte[1 << 20]);
        }
        byte[] bytes = zip.ToArray();
        // The uncompressed size lies 8 bytes before the name in the entry's own header, 22 before it in the directory.
        BitConverter.GetBytes(1024u).CopyTo(bytes, bytes.AsSpan().IndexOf("bomb"u8) - 8);
        // IndexOf finds the name in the entry's own header, and LastIndexOf the one in the
        // directory at the end. Both sizes are changed, so that comparing the two shows no
        // difference.
        BitConverter.GetBytes(1024u).CopyTo(bytes, bytes.AsSpan().LastIndexOf("bomb"u8) - 22);
        File.WriteAllBytes(site["1.0.0-1.0.1.zip"], bytes);
        // The size is given in whole KB, rounded up: 70,000 bytes make (70,000 + 1023) / 1024 =
        // 69.
        site.Write("version", $"Version:1.0.1\n1.0.0-1.0.1 {(bytes.Length + 1023) / 1024}");

        patcher.CurVersionStr = "1.0.0";
        Assert.Equal(XPatcher.MsgCode.PATCH_FAIL, AnswerBoundsRounds.Run(host, patcher));
        Assert.Equal("mine", File.ReadAllText(run["save/progress"]));
        // The downloaded zip may remain, so its own length is the bound; a bomb unpacked any
        // further than that shows as a larger file.
        Assert.All(Directory.GetFiles(run.Path, "*", SearchOption.AllDirectories),
            file => Assert.InRange(new FileInfo(file).Length, 0, bytes.Length));
    }

    [Theory]
    [InlineData("data/huge.lua")]
    [InlineData("scripts/huge.lua")]
    public void The_packer_refuses_a_module_that_the_game_would_not_load(string path)
    {
        using var content = TestContent.ContentFolder();
        content.Write("scripts/app/main.lua", "function Start() end");
        Directory.CreateDirectory(Path.GetDirectoryName(content[path])!);
        // SetLength gives the file its size, one byte over the limit, without a buffer of that
        // size in the test.
        using (var huge = File.Create(content[path])) huge.SetLength(LuaZip.MaxModuleBytes + 1L);

        var errors = Packer.ContentPacker.Pack(content.Path, TestContent.Folder()["game.zip"]);

        Assert.Contains(errors, error => error.StartsWith($"{path}: It holds {LuaZip.MaxModuleBytes + 1L} bytes, more than the"));
    }

    [Fact]
    public void A_data_module_or_a_schema_beyond_the_limits_is_refused_by_its_name_and_costs_no_memory()
    {
        using var host = new GameHost().Start();
        var random = new Random(Rounds.Seed);
        long before = Live();

        // Containers whose headers give more than a module may hold, with enough behind them to pass for that much.
        long[] declared = [(256 << 20) + 1, 3L << 29, int.MaxValue, 1L << 40, long.MaxValue];
        // The lengths are shuffled, so a short round tries three of the five and a long one tries
        // them all.
        foreach (long length in declared.OrderBy(_ => random.Next()).Take(Rounds.Length(3, declared.Length)))
        {
            // The header takes 13 bytes, the last 8 of them the length. The body grows with the
            // claim up to 1 MB: 268,435,457 declared bytes give 29,826 behind the header.
            byte[] huge = new byte[13 + (int)long.Min(length / 9_000, 1 << 20)];
            // The random fill comes first, because the first byte and the length are then written
            // over it.
            random.NextBytes(huge);
            huge[0] = 93;
            BitConverter.GetBytes(length).CopyTo(huge, 5);
            host.RunDir.Write("data/huge", FileUtility.FileEncrypt(new MemoryStream(huge), zip: false).ToArray());
            // Clearing package.loaded makes require read the file again instead of returning a
            // module that it already holds.
            Assert.Contains($"The data module 'huge' in data/huge declares {length} bytes",
                host.LuaError("package.loaded.huge = nil; require 'huge'"));
        }

        // Messages and groups nested deeper than the compiler allows, down to a hundred thousand levels.
        foreach (int depth in Enumerable.Range(0, Rounds.Length(4, 40)).Select(_ => random.Next(97, 100_001)))
        {
            string error = host.LuaError("""
                local depth, group = ...
                local open = group and "optional group G%d = 1 {" or "message M%d {"
                local parts = {}
                for level = 1, depth do parts[level] = open:format(level) end
                local text = (group and "message M0 {" or "") .. table.concat(parts) .. ("}"):rep(depth) .. (group and "}" or "")
                require("protoc").new():compile(text, "deep.proto")
                """, (long)depth, random.Next(2) == 0);
            Assert.Contains("deep.proto:1:", error);
            Assert.Contains("messages nested more than 96 deep", error);
        }

        // A custom option's value, nested or long, is read in one pass and kept as text, however deep it goes.
        foreach (int length in Enumerable.Range(0, Rounds.Length(4, 40)).Select(_ => random.Next(1_000, 100_001)))
        {
            // The long form repeats "a: 'x}' ", whose quoted brace must not close the value.
            // Getting the name B back shows that the parser found the true end of the option.
            Assert.Equal("B", host.RunLua<string>("""
                local length, nested = ...
                local value = nested and ("{ a: 1\n"):rep(length) .. ("}\n"):rep(length) or ("a: 'x}' "):rep(length)
                return require("protoc").new():parse("message B { option (x) = { " .. value .. " }; }", "option.proto")
                  .message_type[1].name
                """, (long)length, random.Next(2) == 0));
        }
        // The smallest declared length is over 256 MB, so one buffer of a declared size that
        // stayed alive would exceed this bound.
        Assert.InRange(Live() - before, long.MinValue, 64 << 20);
    }

    // Buffers that were dropped, and objects that wait for their finalizers, are not counted.
    internal static long Live()
    {
        // The first collection finds the dead objects that have finalizers, the wait lets those
        // run, and the second collection frees what they held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false);
    }

    [Fact]
    public void A_script_archive_of_huge_entries_takes_only_what_is_required()
    {
        string package = TestContent.Pack(TestContent.Folder(
            ("scenes/start.json", """{ "objects": { "App": { "GameApp": { "unzipToDisk": true }, "Global": {} } } }"""),
            ("scripts/app/main.lua", "function Start() started = true end")).Path);
        using var run = new TempFolder();
        // The first launch fills the run folder; its "main" is replaced below, before the second
        // launch.
        using (var first = new Launch(run).Boot(package)) first.StepUntil(() => File.Exists(run["done"]));

        var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
            using (var entry = archive.CreateEntry("app/main.lua").Open()) entry.Write("function Start() started = true end"u8);
            for (int big = 0; big < Rounds.Length(2, 4); big++)
            {
                // The start script requires none of these entries, so their contents have no
                // reason to be in memory.
                using var entry = archive.CreateEntry($"big{big}.lua").Open();
                for (int written = 0; written < Rounds.Length(128 << 20, 1 << 30); written += 1 << 20) entry.Write(new byte[1 << 20]);
            }
        }
        File.WriteAllBytes(run["main"], FileUtility.FileEncrypt(new MemoryStream(zip.ToArray()), zip: false).ToArray());
        // Drops the archive's buffer before the baseline is taken; if it were counted there and
        // freed later, it would hide as much growth.
        zip = null;
        long before = Live();

        using var game = new Launch(run).Boot(package);
        game.StepUntil(() => game.RunLua("return started")[0] is true);

        // The bound is half of the smallest big entry, 128 MB, so even one that was unpacked and
        // kept would show.
        Assert.InRange(Live() - before, long.MinValue, 64 << 20);
    }
}
