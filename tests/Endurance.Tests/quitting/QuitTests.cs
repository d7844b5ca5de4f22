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
        var random = new Random(Rounds.Seed + start.Length);
        foreach (int frames in Enumerable.Range(0, 80).OrderBy(_ => random.Next()).Take(Rounds.Length(3, 80)))
        {
            using var watchdog = new Watchdog($"quitting after {frames} frames");
            using var game = new Launch(run).Boot(TestContent.SamplePackage);
            game.Step(frames);
        }
    }

    [Fact]
    public void Quitting_or_dying_while_it_releases_patches_or_saves_loses_no_committed_save()
    {
        using var server = new LocalServer(new() { Folder = site.Path });
        string package = SavingGame.Publish(server, site, dataModules: 60);
        string[] signs = ["data/table20", "update.ready", "doc.writing", "download", "update.unpacking", "save/a.writing"];
        int committed = 0;

        for (int round = 0; round < Rounds.Length(3, signs.Length * 20); round++)
        {
            // Without these the game releases its package and updates itself afresh.
            File.Delete(run["done"]);
            if (Directory.Exists(run["data"])) Directory.Delete(run["data"], recursive: true);

            using var game = ChildProcess.Outpost(SavingGame.Arguments(package, run));
            while (!Path.Exists(run[signs[round % signs.Length]]) && game.Lines.Count < 50 && !game.HasExited) Thread.Yield();
            if (round / signs.Length % 2 == 0) Assert.Equal(0, game.Quit());
            else game.Kill();

            Assert.DoesNotContain("exception: ", game.Output);
            Assert.InRange(game.Last("loaded") ?? committed, committed, committed + 1);
            committed = game.Last("committed") ?? game.Last("loaded") ?? committed;
            committed = SavingGame.AssertContinues(package, run, committed, "1.0.1");
        }
    }

    // Left alone, each of these would outlast the test's patience.
    [Theory]
    [InlineData("", "client:PostTimeOut(url, '{}', print, 3600000)")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\nhalf", "client:Get(url, print); client:TmpOriginGet(url, print)")]
    [InlineData("", "Host.Engine.Scenes.SceneObject():AddComponent('HttpWorker'):HttpGet(print, url)")]
    public void A_request_in_flight_does_not_hold_up_the_end(string reply, string request)
    {
        using var server = new ScriptedServer(reply, ScriptedServer.Ending.Stall);
        string package = UpdatableGame.Pack("1.0.0", null, script: SavingGame.Script);
        run.Write("request", $"local client, url = Host.Game.HttpClient.theInstance, '{server.Url}'; {request}");

        using var game = ChildProcess.Outpost(SavingGame.Arguments(package, run));
        game.WaitFor(() => !server.Requests.IsEmpty && game.Last("committed") > 0, "the request");

        Assert.Equal(0, game.Quit());
        Assert.DoesNotContain("exception: ", game.Output);
    }
}
