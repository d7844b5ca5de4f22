/*
 * Checks what a packaged game logs when its script archive is damaged or its run directory refuses
 * writes. Package is built once for the class, and PackageRun boots it into the test's own folder.
 * A failure test spoils the archive or the writing, steps until the failure is logged and compares
 * the message. AssertNotReportedAsAFault shuts the engine down, so it comes last.
 */
using Engine.Platform;
using FrameWork.BaseUtil;

namespace Game.Tests;

/// <summary>A game whose start fails for want of a readable script archive or a writable run directory says what to do.</summary>
public sealed class StartFailureTests : IDisposable
{
    private static readonly string Package = TestContent.Pack(TestContent.Folder(
        ("scenes/start.json", """{ "objects": { "App": { "GameApp": { "unzipToDisk": true }, "Global": {} } } }"""),
        ("scripts/app/main.lua", "function Start() started = true end")).Path);

    private readonly TempFolder runDir = new();

    public void Dispose()
    {
        // A static hook, so it must be cleared or it would go on refusing writes in later tests.
        AtomicFile.BeforeOperation = null;
        runDir.Dispose();
    }

    // Its list of entries is read at the start; an entry is read when a script requires it, and then fails that script.
    [Theory]
    [InlineData(30, false)]
    [InlineData(0, true)]
    public void A_damaged_script_archive_names_itself_and_the_cure(int cutBytes, bool inAnEntry)
    {
        // A good first run puts the archive into the run directory; the test then spoils that
        // copy.
        using (var first = new PackageRun(runDir).Boot()) first.StepUntil(() => first.RunLua("return started")[0] is true);
        byte[] main = File.ReadAllBytes(runDir["main"]);
        // The cut takes off the end, with the list of entries, and the start fails as Fatal.
        // Flipping bits in byte 48 keeps the length and the list but spoils an entry, so the
        // script's require fails as Exception. An XOR with a value other than zero is sure to
        // change the byte.
        if (cutBytes > 0) main = main[..^cutBytes];
        else main[48] ^= 0x55;
        File.WriteAllBytes(runDir["main"], main);

        using var run = new PackageRun(runDir).Boot();
        run.StepUntil(() => run.Log.Any(entry => entry.Kind >= LogKind.Exception));

        var failure = Assert.Single(run.Log, entry => entry.Kind == (inAnEntry ? LogKind.Exception : LogKind.Fatal));
        Assert.Contains($"The script archive {runDir["main"]} is damaged", failure.Message);
        Assert.Contains("Delete it, and the file 'done' beside it", failure.Message);
        if (inAnEntry) Assert.Contains("in function 'require'", Assert.Single(run.TakeErrors()));
        else AssertNotReportedAsAFault(run, failure);
    }

    [Fact]
    public void A_release_that_cannot_write_names_the_run_directory_and_the_cure()
    {
        // Must be in place before the boot, as the content is written during the start.
        AtomicFile.BeforeOperation = _ => throw new UnauthorizedAccessException("Access to the path is denied.");

        using var run = new PackageRun(runDir).Boot();
        run.StepUntil(() => run.Log.Any(entry => entry.Kind == LogKind.Fatal));

        var failure = Assert.Single(run.Log, entry => entry.Kind == LogKind.Fatal);
        Assert.StartsWith(
            $"res unzip fail: the package's content could not be written into the run directory {runDir.Path}",
            failure.Message);
        Assert.Contains("(Access to the path is denied.). Let the game write there", failure.Message);
        AssertNotReportedAsAFault(run, failure);
    }

    [Fact]
    public void The_start_names_the_quality_preset_in_force()
    {
        using var run = new PackageRun(runDir).Boot();
        run.StepUntil(() => run.Log.Any(entry => entry.Message.StartsWith("game quality")));

        Assert.Contains(run.Log, entry => entry.Message == "game quality = 1");
        // The start logged preset 1; a later SetQuality must show in QualityInForce at once.
        GameSetting.Instance.SetQuality((int)GameQuality.LOW);
        Assert.Equal(GameQuality.LOW, GameSetting.QualityInForce);
    }

    // A plain line: no stack for the scripts' error handler, and no upload of the log.
    private static void AssertNotReportedAsAFault(PackageRun run, LogEntry failure)
    {
        Assert.Equal("", failure.Stack);
        // Start in main.lua sets this, so null shows that it never ran.
        Assert.Null(run.RunLua("return started")[0]);
        run.TakeErrors();
        // Shutdown comes before the log file is read, so what is written at quit is checked too.
        EngineLoop.Shutdown();
        Assert.DoesNotContain("big error", run.LogFile);
    }

    private sealed class PackageRun(TempFolder runDir) : AppHost(runDir, frameRate: 30)
    {
        public PackageRun Boot()
        {
            this.BootPackage(Package);
            RecordGameLog();
            return this;
        }
    }
}
