/*
 * Ends the game at awkward moments: while a screen loads, while it releases patches or saves, in a
 * script loop without end and with requests in flight; one test also damages its saves between
 * runs. The loading test boots the game through Launch and steps it by frames; the others start it
 * as a program and judge its exit code, output and files. The saving tests carry the last
 * committed number from run to run and compare it with what the next run loads.
 */
using System.Text.Json.Nodes;
using Outpost.Serving;

namespace Outpost.Endurance.Tests;

public sealed class QuitTests : IDisposable
{
    private readonly TempFolder site = new(), run = new();

    public void Dispose()
    {
        site.Dispose();
        run.Dispose();
    }

    [Theory]
    [InlineData("wilds")]
    [InlineData("home")]
    [InlineData("map")]
    [InlineData("battle 20")]
    [InlineData("gallery")]
    [InlineData("")]
    public void The_sample_quits_without_an_error_in_any_frame_of_loading_a_screen(string start)
    {
        run.Write("start", start);
        // The length gives each start its own order of frames: "wilds" adds 5, "map" adds 3.
        var random = new Random(Rounds.Seed + start.Length);
        // Shuffling 0 to 79 before taking some means that no frame count comes twice.
        foreach (int frames in Enumerable.Range(0, 80).OrderBy(_ => random.Next()).Take(Rounds.Length(3, 80)))
        {
            using var watchdog = new Watchdog($"quitting after {frames} frames");
            using var game = new Launch(run).Boot(TestContent.SamplePackage);
            // Leaving the scope is the quit under test. Disposal runs in reverse order, so the
            // watchdog still watches while the game closes.
            game.Step(frames);
        }
    }

    [Fact]
    public void Quitting_or_dying_while_it_releases_patches_or_saves_loses_no_committed_save()
    {
        using var server = new LocalServer(new() { Folder = site.Path });
        string package = SavingGame.Publish(server, site, dataModules: 60);
        // The appearance of one of these paths tells how far the game has come, and so when to
        // stop it. Round 0 waits for the first, round 5 for the last, and round 6 begins again.
        string[] signs = ["data/table20", "update.ready", "doc.writing", "download", "update.unpacking", "save/a.writing"];
        int committed = 0;

        for (int round = 0; round < Rounds.Length(3, signs.Length * 20); round++)
        {
            // Without these the game releases its package and updates itself afresh.
            File.Delete(run["done"]);
            if (Directory.Exists(run["data"])) Directory.Delete(run["data"], recursive: true);

            // The loop below yields instead of sleeping, as a sign may exist only briefly. Should
            // it be missed, 50 lines of output or the game's exit end the wait.
            using var game = ChildProcess.Outpost(SavingGame.Arguments(package, run));
            while (!Path.Exists(run[signs[round % signs.Length]]) && game.Lines.Count < 50 && !game.HasExited) Thread.Yield();
            // Rounds 0 to 5 quit, 6 to 11 kill, 12 to 17 quit again, so that a sign meets both
            // endings.
            if (round / signs.Length % 2 == 0) Assert.Equal(0, game.Quit());
            else game.Kill();

            Assert.DoesNotContain("exception: ", game.Output);
            // A game that is stopped right after a commit may not have printed it, so the next run
            // may load one more than the test knows of. A game stopped before it loads prints no
            // number, and then nothing is compared.
            Assert.InRange(game.Last("loaded") ?? committed, committed, committed + 1);
            committed = game.Last("committed") ?? game.Last("loaded") ?? committed;
            committed = SavingGame.AssertContinues(package, run, committed, "1.0.1");
        }
    }

    [Fact]
    public void A_save_or_index_damaged_between_runs_costs_no_more_than_the_damaged_set()
    {
        using var server = new LocalServer(new() { Folder = site.Path });
        string package = SavingGame.Publish(server, site);

        // The game quits as soon as a set has committed, so that the set before it lies whole in the other folder.
        run.Write("request", """
            local say = print
            print = function(line) say(line); if line:find("^committed") then Host.Game.LuaUtility.QuitGame() end end
            """);
        int committed = 0;
        // Rounds -2 and -1 damage nothing and lay down the sets to fall back on. After that, even
        // rounds damage the index and odd ones the newest set, in the same way for each pair:
        // rounds 0 and 1 use Ways[0], 2 and 3 use Ways[1].
        for (int round = -2; round < Rounds.Length(2, 2 * SaveDamage.Ways.Length); round++)
        {
            bool isIndex = round % 2 == 0;
            string way = round < 0 ? "none" : SaveDamage.Ways[round / 2 % SaveDamage.Ways.Length];
            if (round >= 0)
            {
                // Read before the damage, which may leave the index unreadable.
                string newest = JsonNode.Parse(File.ReadAllText(run["doc"]))!["lastSave"]!["dir"]!.GetValue<string>();
                SaveDamage.Apply(run[isIndex ? "doc" : $"{newest}/b"], way);
            }

            using var game = ChildProcess.Outpost(SavingGame.Arguments(package, run));
            Assert.Equal(0, game.WaitForExit());

            string attempt = $"{(isIndex ? "the index" : "the newest set")} {way}:\n{game.Output}";
            Assert.DoesNotContain("exception: ", game.Output);
            // With 5 committed, a run after a damaged index must still load 5, and one after a
            // damaged newest set must load 4.
            Assert.True(game.Last("loaded") == (round >= 0 && !isIndex ? committed - 1 : committed), attempt);
            committed = game.Last("committed")!.Value;
        }
    }

    // A loop that catches the interruption as a script error is ended with the process, and with another code.
    [Theory]
    [InlineData("Update", "while true do end", false, 0)]
    [InlineData("Start", "while true do end", false, 0)]
    [InlineData("Update", "while true do pcall(function() while true do end end) end", false, 3)]
    [InlineData("Update", "coroutine.wrap(function() while true do end end)()", false, 0)]
    [InlineData("Start", "while true do end", true, 0)]
    [InlineData("Update", "while true do pcall(function() while true do end end) end", true, 128 + 15)]
    public void A_script_that_never_returns_keeps_no_players_game_from_ending(string entry, string loop, bool signalled, int code)
    {
        string package = UpdatableGame.Pack("1.0.0", null, script: $$"""
            function {{entry}}() Host.Game.LuaUtility.DebuggerLog("spinning"); {{loop}} end
            """);
        using var display = new VirtualDisplay();

        using var game = display.Play("--package", package, "--run-dir", run.Path);
        // A player's game keeps its notes in the log.
        game.WaitFor(() => run.ReadWhileWritten("Log/log").Contains("spinning"), "the loop");
        if (signalled) game.Quit();
        else display.CloseWindow(game);

        // Where the interruption gets through, the game ends with 0. Where pcall catches it, the
        // code is 3 after a closed window, and 143 after a signal: 128 plus 15, the number of
        // SIGTERM.
        Assert.Equal(code, game.WaitForExit());
        Assert.Contains(code == 0 ? "The script was stopped, because the game is quitting." : "was ended at once", game.Output);
    }

    // Left alone, each of these would outlast the test's patience.
    [Theory]
    [InlineData("", "client:PostTimeOut(url, '{}', print, 3600000)")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\nhalf", "client:Get(url, print); client:TmpOriginGet(url, print)")]
    [InlineData("", "Host.Engine.Scenes.SceneObject():AddComponent('HttpWorker'):HttpGet(print, url)")]
    public void A_request_in_flight_does_not_hold_up_the_end(string reply, string request)
    {
        // The server sends the reply and then stalls: either nothing at all, or a body of 4 bytes
        // where the head promises 9.
        using var server = new ScriptedServer(reply, ScriptedServer.Ending.Stall);
        string package = UpdatableGame.Pack("1.0.0", null, script: SavingGame.Script);
        run.Write("request", $"local client, url = Host.Game.HttpClient.theInstance, '{server.Url}'; {request}");

        using var game = ChildProcess.Outpost(SavingGame.Arguments(package, run));
        // Quitting earlier could find no request in flight. Last gives null before the first
        // commit, and null > 0 is false, so the wait goes on.
        game.WaitFor(() => !server.Requests.IsEmpty && game.Last("committed") > 0, "the request");

        Assert.Equal(0, game.Quit());
        Assert.DoesNotContain("exception: ", game.Output);
    }
}
