/*
 * Tests how LuaEntrance finds, checks and runs a game's scripts, and how the packer reports faulty
 * games. The Init helper boots a host with packed files, replaces GameEnv and calls Scripts.Init,
 * after which Start runs app/main and binds its entry points. Tests that need a crafted archive
 * write it as "main" into the run directory and call Scripts.Init again, since the archive is
 * taken up there. The packer tests need no Lua state: they pack a content folder and compare the
 * error texts.
 */
using System.IO.Compression;
using FrameWork.BaseUtil;
using Game;
using Packer;

namespace Outpost.Tests.Frame;

public sealed class LuaEntranceTests : IDisposable
{
    private readonly TestHost host = new();

    private static LuaEntrance Scripts => LuaEntrance.Instance;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Script modules are given out once, so clearing package.loaded doesn't bring one back. Data
    /// modules are looked up in the run directory before the package.
    /// </summary>
    [Fact]
    public void Packed_scripts_are_served_once_and_data_modules_from_the_run_directory_first()
    {
        Init(("scripts/app/main.lua", "deep = require 'a.b.c'"), ("scripts/re.lua", "return 'their own'"), ("scripts/a/b/c.lua", "#!/usr/bin/env lua\nreturn 'deep'"),
            ("data/levels/one.lua", "#!lua\nreturn 'packed'"), ("data/two.lua", "return 'packed'"), ("data/three.lua",
                "return 'packed'"));
        FileUtility.CreateDirectory("data", delExist: false);
        // FileEncrypt has already compressed and encrypted the bytes, so they are saved with
        // encryption off. A second pass would make the file unreadable.
        FileUtility.SaveBytesToFile(
            FileUtility.FileEncrypt(new MemoryStream("return 'patched'"u8.ToArray()), zip: true).ToArray(), "data/two", false);
        // This file decrypts but is no valid module. It hides the packed 'three' all the same: the
        // require fails and doesn't fall back to the package.
        FileUtility.SaveStrToFile("damaged", "data/three", encrypt: true);

        // The main script defines none of the entry points, so these calls also show that absent
        // ones are skipped.
        Scripts.Start();
        Scripts.Update();
        Scripts.LateUpdate();
        Scripts.OnPause(true);

        Assert.Equal(["deep", "packed", "patched"], host.RunLua("return deep, (require 'levels/one'), (require 'two')"));
        Assert.Contains("module 'three' not found", host.LuaError("require 'three'"));
        Assert.Contains("not found", host.LuaError("package.loaded['a.b.c'] = nil; require 'a.b.c'"));
        host.RunLua("assert(require('rapidjson').encode and require('lpeg').P and require('pb').decode)");
        // LPeg has a module named re as well. The game's own script of that name is the one that
        // is served.
        Assert.Equal(["their own"], host.RunLua("return (require 're')"));
    }

    /// <summary>
    /// A tiny file can declare a huge size, so the declared size must be compared with the limit of
    /// 268435456 bytes (256 MiB) before memory is set aside for it.
    /// </summary>
    [Fact]
    public void A_module_that_declares_more_than_a_module_may_hold_is_refused_by_name_before_it_is_unpacked()
    {
        Init(("scripts/app/main.lua", ""));

        // A data module whose container gives 1.5 GB, with enough behind its header to pass for that much.
        byte[] container = FileUtility.LZMACompress(new MemoryStream("return 1"u8.ToArray())).ToArray();
        // An LZMA header has 13 bytes: 5 of properties, then the unpacked size as 8 little-endian
        // bytes. Hence the write at offset 5, where 3 << 29 gives 1610612736.
        byte[] huge = [.. container.AsSpan(0, 13), .. new byte[200_000]];
        BitConverter.GetBytes(3L << 29).CopyTo(huge, 5);
        FileUtility.CreateDirectory("data", delExist: false);
        FileUtility.SaveBytesToFile(FileUtility.FileEncrypt(new MemoryStream(huge), zip: false).ToArray(), "data/huge", false);

        // A script archive whose entry says 300 MB. The size lies 22 bytes before the name in the directory.
        var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
            using (var entry = archive.CreateEntry("app/main.lua").Open()) entry.Write("x = 1"u8);
            using (var entry = archive.CreateEntry("big.lua").Open()) entry.Write("return 1"u8);
        }
        byte[] bytes = zip.ToArray();
        // The name stands in the entry's local header and again in the central directory, so the
        // last occurrence is the right one. There the name starts at byte 46 of the record and the
        // unpacked size at byte 24, 22 bytes earlier. 300 << 20 gives 314572800.
        BitConverter.GetBytes(300u << 20).CopyTo(bytes, bytes.AsSpan().LastIndexOf("big.lua"u8) - 22);
        FileUtility.SaveBytesToFile(FileUtility.FileEncrypt(new MemoryStream(bytes), zip: false).ToArray(), "main", false);
        // The archive in the run directory replaces the one that the first Init took up, so it
        // must be written before this call.
        Scripts.Init();

        Assert.Contains("The data module 'huge' in data/huge declares 1610612736 bytes, more than the 268435456",
            host.LuaError("require 'huge'"));
        Assert.Contains("The module 'big' is 314572800 bytes in the script archive", host.LuaError("require 'big'"));
    }

    /// <summary>
    /// The first case is a misspelt name, answered with the nearest entries. The second is a right
    /// name asked for twice, where a list of near names would mislead, so the message says that it
    /// was served already.
    /// </summary>
    [Theory]
    [InlineData("require 'game/camra'",
        "preload['game/camra']\n\tno entry 'game/camra.lua' in the script archive 'main', whose nearest are 'game/camera.lua', "
        + "'app/main.lua'\n\tno file 'data/game/camra' in the run directory or the package")]
    [InlineData("require 'game/camera'; package.loaded['game/camera'] = nil; require 'game/camera'",
        "preload['game/camera']\n\t'game/camera.lua' of the script archive 'main' was served once already\n")]
    public void A_failed_require_says_where_it_looked_and_what_is_near(string script, string expected)
    {
        Init(("scripts/app/main.lua", ""), ("scripts/game/camera.lua", "return 1"));
        Scripts.Start();

        Assert.Contains(expected, host.LuaError(script));
    }

    [Fact]
    public void The_packer_refuses_a_game_without_its_entry_script()
    {
        var errors = TestContent.PackErrors(
            ("scenes/start.json", """{ "objects": { "App": { "GameApp": {} } } }"""), ("scripts/main.lua", ""));

        Assert.Equal(
            "scenes/start.json: The GameApp of this scene starts the game with require ('app/main'), and there is no "
            + "scripts/app/main.lua. The nearest script is scripts/main.lua.", Assert.Single(errors));
    }

    /// <summary>
    /// A lone script, a lone settings file and an empty scenes folder must all give the same single
    /// error, so that a beginner is told the next step and not a list of consequences.
    /// </summary>
    [Theory]
    [InlineData("scripts/app/main.lua")]
    [InlineData("settings.json")]
    [InlineData("scenes/")]
    public void The_packer_refuses_a_game_without_a_scene_and_names_the_first(string onlyFile)
    {
        var content = TestContent.Folder();
        // A trailing slash in the test data stands for an empty folder. Scripts get valid Lua and
        // other files an empty JSON object, so that their content adds no error of its own.
        if (onlyFile.EndsWith('/')) Directory.CreateDirectory(content[onlyFile]);
        else content.Write(onlyFile, onlyFile.EndsWith(".lua") ? "function Start() end" : "{}");

        var errors = ContentPacker.Pack(content.Path, content["game.zip"]);

        Assert.Equal(
            "scenes: There is no scene. Add the first one as scenes/start.json, with a GameApp, which starts "
            + "scripts/app/main.lua: docs/first-game.md shows one.", Assert.Single(errors));
    }

    /// <summary>
    /// LateUpdate is spelt correctly and gets no warning. The others get one each, and the later
    /// Update call adds none.
    /// </summary>
    [Fact]
    public void An_entry_point_spelt_in_another_case_is_warned_of_once()
    {
        Init(("scripts/app/main.lua", "function start() end\nfunction update() end\nfunction LateUpdate() end\nfunction onpause() end"));

        Scripts.Start();
        Scripts.Update();

        Assert.Equal(
            [
                "The main script defines 'onpause', which is never called: the engine calls 'OnPause'.",
                "The main script defines 'start', which is never called: the engine calls 'Start'.",
                "The main script defines 'update', which is never called: the engine calls 'Update'.",
            ],
            host.Log.Where(entry => entry.Kind == LogKind.Warning).Select(entry => entry.Message).Order());
    }

    [Fact]
    public void An_error_in_the_entry_module_binds_nothing_and_names_its_line()
    {
        Init(("scripts/app/main.lua", "function Update() error('bound') end\nerror('early')"));

        Assert.StartsWith("scripts/app/main.lua:2: early\nstack traceback:", Assert.Throws<LuaException>(Scripts.Start).Message);
        Scripts.Update();
    }

    [Fact]
    public void An_error_in_Exit_is_logged_and_the_release_goes_on()
    {
        Init(("scripts/app/main.lua", "function Exit() error('late') end"));
        Scripts.Start();

        Scripts.Relsease();

        Assert.Contains("late", Assert.Single(host.TakeErrors()));
        Assert.Null(Scripts.luaEnv);
    }

    /// <summary>
    /// The two faults show at different times: an absent archive passes Init and fails when Start
    /// requires app/main, while a file that is no zip already fails in Init.
    /// </summary>
    [Fact]
    public void A_missing_archive_is_empty_and_a_damaged_one_stops_the_start()
    {
        Init();
        Assert.Contains("module 'app/main' not found:\n\tno field package.preload['app/main']\n\tno entry 'app/main.lua' in "
            + "the script archive 'main', which is empty or missing", Assert.Throws<LuaException>(Scripts.Start).Message);
        // The first Lua state is released before the second Init takes up the new "main".
        Scripts.Relsease();

        FileUtility.SaveStrToFile("not a zip", "main", encrypt: true);

        Assert.Throws<InvalidDataException>(Scripts.Init);
    }

    [Fact]
    public void A_script_with_a_flipped_byte_is_not_run()
    {
        byte[] bytes = Archive(archive =>
        {
            // Stored without compression, the script's text can be found in the archive's bytes
            // and altered there.
            using var entry = archive.CreateEntry("app/main.lua", CompressionLevel.NoCompression).Open();
            entry.Write("price = 100"u8);
        });
        // Flipping this bit turns "1" (0x31) into "9" (0x39), so the script would read price =
        // 900. That is still valid Lua, so only a check of the entry's content can tell, not the
        // parser.
        bytes[bytes.AsSpan().IndexOf("100"u8)] ^= 8;
        FileUtility.SaveBytesToFile(bytes, "main", encrypt: true);
        Scripts.Init();

        Assert.Contains(
            "/main is damaged: The entry 'app/main.lua' is damaged.", Assert.Throws<LuaException>(Scripts.Start).Message);
        Assert.Null(host.RunLua("return price")[0]);
    }

    /// <summary>
    /// The four big entries unpack to 32 MiB each, and the heap may grow by 16 MiB at most. So even
    /// one of them inflated and held would fail the test.
    /// </summary>
    [Fact]
    public void Only_the_modules_that_scripts_require_are_inflated()
    {
        byte[] bytes = Archive(archive =>
        {
            using (var entry = archive.CreateEntry("app/main.lua").Open()) entry.Write("small = require 'small'"u8);
            using (var entry = archive.CreateEntry("small.lua").Open()) entry.Write("return 'small'"u8);
            for (int i = 0; i < 4; i++)
            {
                using var entry = archive.CreateEntry($"big{i}.lua").Open();
                entry.Write(new byte[32 << 20]);
            }
        });
        FileUtility.SaveBytesToFile(bytes, "main", encrypt: true);
        long before = GC.GetTotalMemory(forceFullCollection: true);

        Scripts.Init();
        Scripts.Start();

        // Garbage is collected before both readings, so only memory still held counts. The heap
        // may also shrink in between, hence the open lower end.
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - before, long.MinValue, 16 << 20);
        Assert.Equal("small", host.RunLua("return small")[0]);
    }

    [Fact]
    public void The_packer_reports_each_faulty_script_with_its_file_and_line()
    {
        var errors = TestContent.PackErrors(
            ("scripts/app/main.lua", "local a = 1\n\nlocal = 2"), ("scripts/app/v1.2.lua", ""), ("data/items.lua",
                "return {\n1 2 }"), ("data/run.lua", "#!/usr/bin/env lua\nreturn return"));

        Assert.Equal(["scripts/app/main.lua:3", "scripts/app/v1.2.lua", "data/items.lua:2", "data/run.lua:2"],
            errors.Select(error => error.Split(": ")[0]));
        Assert.EndsWith(":3: <name> expected near '='", errors[0]);
    }

    [Fact]
    public void The_protocol_buffer_modules_reach_files_in_the_run_directory_only()
    {
        Init();
        // The values are evaluated from left to right, so the file is written before it is read.
        // The parentheses cut the last call to its first value, so an error message after the nil
        // doesn't lengthen the list.
        Assert.Equal([true, "saved", null], host.RunLua("""
            local pbio, protoc = require 'pb.io', require 'protoc'
            assert(protoc.new():compile 'message M {}')
            return pbio.dump('pb.bin', 'saved'), pbio.read('pb.bin'), (pbio.dump('../pb.bin', 'escaped'))
            """));
        Assert.Equal("saved", File.ReadAllText(Path.Combine(Engine.Platform.Application.PersistentDataPath, "pb.bin")));
        Assert.False(File.Exists(Path.Combine(Engine.Platform.Application.PersistentDataPath, "..", "pb.bin")));
    }

    // The run directory's own script archive, in the place of the package's.
    private byte[] Archive(Action<ZipArchive> fill)
    {
        // Boots the host without scripts and releases them at once. The caller then saves the
        // returned bytes as "main" and calls Scripts.Init itself.
        Init();
        Scripts.Relsease();
        var zip = new MemoryStream();
        // The archive must be disposed before the bytes are taken, because the zip directory is
        // written on disposal. ToArray works on the closed stream.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create)) fill(archive);
        return zip.ToArray();
    }

    private void Init(params (string Path, string Text)[] files)
    {
        host.Boot(files);
        // A new GameEnv keeps settings from an earlier test out, and it is in place before the
        // scripts are initialised.
        GameEnv.Instance = new();
        Scripts.Init();
    }
}
