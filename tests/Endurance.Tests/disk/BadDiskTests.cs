/*
 * Runs the game as a child process whose disk refuses writes, through links to /dev/full or a
 * folder without write permission, and judges it by what it prints. The constructor leaves a run
 * directory at version 1.0.0 with a committed save, beside a server that offers 1.0.1. The tests
 * that go on from that save break the disk, play, repair it, and let SavingGame.AssertContinues
 * check that the number lives on and the update arrives.
 */
using Outpost.Serving;

namespace Outpost.Endurance.Tests;

/// <summary>The executable meets the operating system's own refusals, and the next launch finds a sound disk again.</summary>
public sealed class BadDiskTests : IDisposable
{
    private readonly TempFolder site = new(), run = new();
    private readonly LocalServer server;
    private readonly string package;
    private readonly int committed;
    /// <summary>
    /// Called for each line that the server logs, so a test can act while the game is talking to
    /// the server; null does nothing.
    /// </summary>
    private Action? onRequest;

    public BadDiskTests()
    {
        server = new(new() { Folder = site.Path, Log = _ => onRequest?.Invoke() });
        package = SavingGame.Publish(server, site);
        // Without its version file the site offers no update, so the first run saves under 1.0.0
        // and the update is still to come when a test starts.
        File.Move(site["version"], site["withheld"]);
        committed = SavingGame.AssertContinues(package, run, 0, "1.0.0");
        File.Move(site["withheld"], site["version"]);
    }

    public void Dispose()
    {
        server.Dispose();
        site.Dispose();
        run.Dispose();
    }

    // Every write to a link to /dev/full fails as on a full disk.
    [Theory]
    [InlineData("save/b.writing save2/b.writing download/1.0.0-1.0.1.zip.tmp", "start game with reason:PATCH_FAIL")]
    [InlineData("doc.writing Log/log", "The log cannot be written")]
    public void A_full_disk_is_reported_and_the_last_save_loads(string files, string report)
    {
        // MakeLinks passes over names that exist, so a log left by the constructor's run would
        // keep its place and stay writable.
        File.Delete(run["Log/log"]);
        string[] links = [.. files.Split(' ').Select(file => run[file])];
        void MakeLinks()
        {
            Directory.CreateDirectory(run["download"]);
            foreach (string link in links.Where(link => !File.Exists(link))) File.CreateSymbolicLink(link, "/dev/full");
        }
        MakeLinks();

        // The game empties its folder of downloads before it asks for the version.
        onRequest = MakeLinks;

        using var game = ChildProcess.Outpost(SavingGame.Arguments(package, run));
        game.WaitForLine("save failed");
        Assert.Equal(0, game.Quit());

        onRequest = null;
        // LinkTarget is null for a plain or missing file, so only links are deleted. This comes
        // before the log is read, because reading /dev/full yields zeros without end.
        foreach (var file in links.Where(file => new FileInfo(file).LinkTarget is not null)) File.Delete(file);
        string log = game.Output + (File.Exists(run["Log/log"]) ? File.ReadAllText(run["Log/log"]) : "");
        Assert.Contains(report, log);
        Assert.DoesNotContain("exception: ", game.Output);
        int loaded = game.Last("loaded")!.Value;
        Assert.InRange(loaded, committed, committed + 1);
        // A run that committed nothing hands on the number it loaded: with 7 committed before and
        // 8 loaded, the next run must load 8 or 9.
        SavingGame.AssertContinues(package, run, game.Last("committed") ?? loaded, "1.0.1");
    }

    [Fact]
    public void A_read_only_run_directory_is_reported_and_the_last_save_loads()
    {
        using (var game = PlayReadOnly(run))
        {
            Assert.InRange(game.Last("loaded")!.Value, committed, committed + 1);
            Assert.Null(game.Last("committed"));
            Assert.Single(game.Lines, line => line.Contains("The log cannot be written"));
        }

        SavingGame.AssertContinues(package, run, committed, "1.0.1");
    }

    [Fact]
    public void A_first_launch_in_a_read_only_run_directory_says_that_it_cannot_release_its_content()
    {
        using var empty = new TempFolder();

        using var game = PlayReadOnly(empty, until: "res unzip fail");

        Assert.DoesNotContain("exception: ", game.Output);
    }

    private ChildProcess PlayReadOnly(TempFolder folder, string until = "save failed")
    {
        string executable = Path.Combine(AppContext.BaseDirectory, "outpost.dll");
        string[] command = ["dotnet", executable, .. SavingGame.Arguments(package, folder)];

        // Root writes anywhere, unless it gives up the right to.
        if (Environment.IsPrivilegedProcess)
            command = ["setpriv", "--bounding-set=-dac_override", "--inh-caps=-dac_override", .. command];

        ChangeMode("a-w");
        var game = new ChildProcess(command[0], command[1..]);
        try
        {
            game.WaitForLine(until);
            // The game must have ended before the finally block makes the folder writable again,
            // or it could still save. Callers only read the lines it printed.
            Assert.Equal(0, game.Quit());
            return game;
        }
        catch
        {
            // When this throws, the caller has no process to dispose.
            game.Dispose();
            throw;
        }
        finally { ChangeMode("u+w"); }

        void ChangeMode(string mode)
        {
            using var chmod = new ChildProcess("chmod", ["-R", mode, folder.Path]);
            Assert.Equal(0, chmod.WaitForExit());
        }
    }
}
