/*
 * Starts the game as a child process and judges it by its window, its exit and the system's
 * process counters. All cases share one run folder, whose start file chooses the scene that opens,
 * so the order of the steps in Run matters. Each helper disposes of the process that it measures
 * before it returns.
 */
using System.Diagnostics;

namespace Outpost.Benchmarks;

/// <summary>The executable from outside: how soon it shows the title, and what it takes of the machine.</summary>
internal sealed class ProcessBenchmark : IBenchmark
{
    /// <summary>
    /// Odd, so that the median is a measured value: of 5 sorted times, index 5 / 2 = 2 is the
    /// third.
    /// </summary>
    private const int Starts = 5;

    public string Name => "process";

    public void Run(Report report)
    {
        using var display = new VirtualDisplay();
        using var runDir = new TempFolder();
        string[] game = ["--package", TestContent.SamplePackage, "--run-dir", runDir.Path];

        runDir.Write("start", "title");
        // This start is not counted; it leaves the run folder filled, so that the measured starts
        // find everything released.
        SecondsToTitle(display, game);
        report.AtMost("from the start to the title, already released", Median(() => SecondsToTitle(display, game)), 1.5, "s");

        string[] oneFrame = ["--run-dir", runDir.Path, "--scene", "glade", "--headless", "--frames", "1"];
        double ThroughScript() => SecondsToExit(new(Repository.PathOf("run"), oneFrame));
        double Direct() => SecondsToExit(ChildProcess.Outpost(["--package", TestContent.SamplePackage, .. oneFrame]));
        // An uncounted run, so that the script has brought everything up to date before it is
        // timed.
        ThroughScript();
        // Both sides draw the same single frame, so the difference is the script's own share: 1.9
        // s against 1.4 s gives 0.5 s.
        report.AtMost("what ./run adds when nothing is stale", Median(ThroughScript) - Median(Direct), 1, "s");

        report.AtMost("idle on the title, headless: share of one core", IdleShare(game) * 100, 5, "%");

        // Replaces the title as the starting scene for both memory cases; the title cases must
        // come before it.
        runDir.Write("start", "wilds");
        report.AtMost("peak memory in the wilds, headless",
            PeakMegabytes(() => ChildProcess.Outpost([.. game, "--headless"])), 200, "MB");
        report.AtMost("peak memory in the wilds, software OpenGL", PeakMegabytes(() => display.Play(game)), 500, "MB");
    }

    private static double Median(Func<double> measure) =>
        Enumerable.Range(0, Starts).Select(_ => measure()).Order().ElementAt(Starts / 2);

    // Until the Play button is more orange than the curtain that lifts from it.
    private static double SecondsToTitle(VirtualDisplay display, string[] game)
    {
        // Started before the process, so that launching it counts too.
        var watch = Stopwatch.StartNew();
        using var run = ChildProcess.Outpost(game, display.Name);
        run.WaitFor(() => display.Look()[90, 470] is { R: > 150, B: < 100 }, "the title");
        double seconds = watch.Elapsed.TotalSeconds;
        run.Quit();
        return seconds;
    }

    private static double SecondsToExit(ChildProcess started)
    {
        using var run = started;
        // The caller has already created the process, so its creation is left out on both sides of
        // the comparison.
        var watch = Stopwatch.StartNew();
        return run.WaitForExit() == 0 ? watch.Elapsed.TotalSeconds : throw new InvalidOperationException(run.Output);
    }

    private static double IdleShare(string[] game)
    {
        var span = TimeSpan.FromSeconds(10);
        using var run = ChildProcess.Outpost([.. game, "--headless"]);
        // The first ten seconds let the start-up pass; only the second ten are measured. Half a
        // second of processor time in that span gives 0.05, which is 5% of one core.
        Thread.Sleep(span);
        var before = Process.GetProcessById(run.Id).TotalProcessorTime;
        Thread.Sleep(span);
        // Fetched again because a Process object keeps the values that it has read until it is
        // refreshed.
        return (Process.GetProcessById(run.Id).TotalProcessorTime - before) / span;
    }

    private static double PeakMegabytes(Func<ChildProcess> start)
    {
        using var run = start();
        Thread.Sleep(TimeSpan.FromSeconds(20));
        // The peak covers the whole life of the process so far, loading included, in megabytes of
        // a million bytes.
        return Process.GetProcessById(run.Id).PeakWorkingSet64 / 1e6;
    }
}
