/*
 * Runs the game as a child process against a local server and checks that it patches itself from
 * 1.0.0 to 1.0.2. Publish packs three versions and has the tool write the two patches between
 * neighbours into the site folder, which the server hands out. AssertPlays then launches the
 * oldest package in a run folder and judges the outcome by exit code, output and log. What a
 * launch downloads or unpacks stays in its run folder, so launches that share one continue from
 * each other.
 */
using Outpost.Serving;

namespace Outpost.EndToEnd.Tests;

/// <summary>The executable packs, patches and updates itself from the local server.</summary>
public sealed class UpdateTests : IDisposable
{
    private const int DataModules = 120;

    private readonly TempFolder site = new();

    public void Dispose() => site.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_patches_bring_the_running_game_to_the_latest_version_from_a_server_that_it_trusts(bool https)
    {
        using var server = new LocalServer(new() { Folder = site.Path, Https = https });
        using var run = new TempFolder();
        string package = Publish(server);

        (string, string)[] trust = [];
        if (https)
        {
            // Without the certificate the game must go on with its own version. The handshake
            // fails before a request is sent, so the server has none on record.
            AssertPlays("1.0.0", "CANT_GET_NEW_VERSION", package, run);
            Assert.Empty(server.Requests);
            trust = [("SSL_CERT_FILE", site.Write("server.pem", server.CertificatePem!))];
        }

        AssertPlays("1.0.2", "PATCH_SUCCESS", package, run, trust);
        AssertPlays("1.0.2", "NOT_NEED_UPDATE", package, run, trust);
        // Two zips over both launches: the first fetched 1.0.0-1.0.1 and 1.0.1-1.0.2, the second
        // none.
        Assert.Equal(2, server.Requests.Count(request => request.Method == "GET" && request.Path.EndsWith(".zip")));
    }

    [Fact]
    public void A_game_that_is_killed_at_any_stage_reaches_the_latest_version_at_its_next_launch_with_its_saves()
    {
        using var server = new LocalServer(new() { Folder = site.Path });
        string package = Publish(server);
        string[] saves = ["save/slot", "save2/slot", "FowPicture/1", "start"];

        // Each stage is a series of paths that appear one after the other; "!" waits for one to go.
        string[] stages =
        [
            "ArtRes", "config", "data/table50", "done", "download/version", "download/1.0.0-1.0.1.zip.tmp",
            "update.unpacking/config", "update.unpacking/data/table50", "update.ready", "update.ready !update.ready/data/table50",
            "update.ready !update.ready", "download/1.0.1-1.0.2.zip", "download/1.0.1-1.0.2.zip update.ready",
            "download/1.0.1-1.0.2.zip update.ready !update.ready/data/table50",
        ];
        int killed = 0;
        foreach (string stage in stages)
        {
            // A fresh folder makes each stage begin from a first launch.
            using var run = new TempFolder();
            foreach (string save in saves) run.Write(save, save);
            // The block ends this process before AssertPlays starts another on the same folder.
            using (var game = Launch(package, run))
            {
                // A stage that passes unseen lets the game run to its end.
                foreach (string sign in stage.Split(' '))
                    while (Path.Exists(run[sign.TrimStart('!')]) == sign.StartsWith('!') && !game.HasExited) Thread.Yield();
                if (game.Kill()) killed++;
            }

            // The reason depends on how far the killed run got, so an empty one is passed, which
            // matches any.
            AssertPlays("1.0.2", reason: "", package, run);
            Assert.Equal(saves, saves.Select(save => File.ReadAllText(run[save])));
            Assert.Empty(Directory.GetFileSystemEntries(run.Path, "update.*"));
        }
        // A quick stage may slip by unseen, but at least 7 of the 14 must be caught for the test
        // to mean something.
        Assert.InRange(killed, stages.Length / 2, stages.Length);
    }

    private static ChildProcess Launch(string package, TempFolder run, params (string, string)[] variables) =>
        ChildProcess.Outpost(["--package", package, "--run-dir", run.Path, "--headless"], display: null, variables);

    private static void AssertPlays(
        string version, string reason, string package, TempFolder run, params (string, string)[] variables)
    {
        // A log left by the launch before could satisfy the checks below.
        if (File.Exists(run["Log/log"])) File.Delete(run["Log/log"]);
        using var game = Launch(package, run, variables);

        Assert.Equal(0, game.WaitForExit());
        Assert.Empty(game.Lines);
        string log = File.ReadAllText(run["Log/log"]);
        Assert.Contains("start game with reason:" + reason, log);
        Assert.Contains(UpdatableGame.ReportOf(version), log);
    }

    /// <returns>The package of version 1.0.0.</returns>
    private string Publish(LocalServer server)
    {
        string[] packages =
            [.. Enumerable.Range(0, 3).Select(patch => UpdatableGame.Pack($"1.0.{patch}", server.Url, DataModules))];
        // Pairs neighbours: (1.0.0, 1.0.1) and (1.0.1, 1.0.2).
        foreach (var (older, newer) in packages.Zip(packages.Skip(1)))
        {
            using var tool = ChildProcess.Outpost(["patch", older, newer, site.Path]);
            Assert.Equal(0, tool.WaitForExit());
        }
        return packages[0];
    }
}
