using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using Engine.Desktop;

namespace Outpost.Benchmarks;

/// <summary>
/// Times frames one by one and says what made the slowest of them: its longest parts (loads arriving, scripts, physics,
/// drawing, the driver's presenting), and within them the methods compiled, the garbage collected, the shader programs built
/// and the textures and meshes copied to the driver, with the names of the methods that took longest to compile.
/// </summary>
internal sealed class FrameTimer(GlDevice? device)
{
    private readonly List<Frame> frames = [];
    private readonly List<double[]> phases = [];
    private readonly JitLog jit = new();
    private readonly long thread = ThreadId();

    public int Count => frames.Count;

    public void Step(Action step)
    {
        // The fixed clock would have a load wait for its reading inside the frame, which the game's own clock never does.
        Engine.Assets.LoadRequest.AwaitReading();
        var before = Now();
        step();
        frames.Add((Now() - before) with { Start = before.Start });
        phases.Add(FramePhases.LastFrame.ToArray());
    }

    public double[] Milliseconds() => [.. frames.Select(frame => frame.Milliseconds)];

    /// <summary>The slowest frame against its budget, then what it was made of; and starts afresh.</summary>
    public void ReportSlowest(Report report, string what, double budget = 50)
    {
        int index = frames.Select((frame, i) => (frame.Milliseconds, i)).Max().i;
        var slowest = frames[index];
        report.AtMost($"{what}: the slowest frame", slowest.Milliseconds, budget, "ms");
        Console.WriteLine($"    frame {index + 1} of {frames.Count}: compiling methods {slowest.Compiling:0.#} ms, " +
            $"collecting {slowest.Collecting:0.#} ms, {slowest.Programs} shader programs {slowest.Building:0.#} ms, " +
            $"{slowest.Uploads} uploads {slowest.Uploading:0.#} ms, {slowest.FirstDraws} first draws {slowest.FirstDrawing:0.#} ms, " +
            $"{slowest.Deferred} deferred");
        var parts = phases[index].Select((ms, i) => (Name: ((FramePhase)i).ToString(), Ms: ms))
            .Append((Name: "Presenting", Ms: slowest.Milliseconds - phases[index].Sum()))
            .OrderByDescending(part => part.Ms).Take(4);
        Console.WriteLine($"      {string.Join(", ", parts.Select(part => $"{part.Name} {part.Ms:0.#} ms"))}" +
            (slowest.Collections > 0 ? $"; collections of generation {slowest.Generations}" : ""));
        if (slowest.Compiling >= 1)
        {
            // The runtime reports compilations late: give it a moment for the last ones.
            Thread.Sleep(200);
            var start = slowest.Start.ToUniversalTime();
            var methods = jit.On(thread, start, start.AddMilliseconds(slowest.Milliseconds));
            foreach (var method in methods.Take(8)) Console.WriteLine($"      {method.Milliseconds,6:0.0} ms  {method.Name}");
            if (methods.Count > 8) Console.WriteLine($"      and {methods.Count - 8} more");
        }
        report.Figure($"{what}: compiling methods in all its frames", frames.Sum(frame => frame.Compiling), "ms");
        frames.Clear();
        phases.Clear();
    }

    private Frame Now() => new(
        DateTime.UtcNow,
        Stopwatch.GetElapsedTime(0).TotalMilliseconds,
        JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds,
        GC.GetTotalPauseDuration().TotalMilliseconds,
        GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2),
        device?.ProgramsBuilt ?? 0,
        device?.ProgramBuildTime.TotalMilliseconds ?? 0,
        device?.Uploads ?? 0,
        device?.UploadTime.TotalMilliseconds ?? 0,
        device?.DeferredDraws ?? 0,
        device?.FirstDraws ?? 0,
        device?.FirstDrawTime.TotalMilliseconds ?? 0);

    private static long ThreadId() => OperatingSystem.IsWindows() ? GetCurrentThreadId() : gettid();

    [DllImport("kernel32")]
    private static extern uint GetCurrentThreadId();

    [DllImport("libc")]
    private static extern int gettid();

    private readonly record struct Frame(DateTime Start, double Milliseconds, double Compiling, double Collecting,
        int Gen0, int Gen1, int Gen2, int Programs, double Building, int Uploads, double Uploading, int Deferred,
        int FirstDraws, double FirstDrawing)
    {
        public int Collections => Gen0;

        /// <summary>The generation of each collection, as "0, 1".</summary>
        public string Generations => string.Join(", ", Enumerable.Repeat("2", Gen2).Concat(Enumerable.Repeat("1", Gen1 - Gen2))
            .Concat(Enumerable.Repeat("0", Gen0 - Gen1)));

        public static Frame operator -(Frame a, Frame b) => new(
            a.Start, a.Milliseconds - b.Milliseconds, a.Compiling - b.Compiling, a.Collecting - b.Collecting,
            a.Gen0 - b.Gen0, a.Gen1 - b.Gen1, a.Gen2 - b.Gen2, a.Programs - b.Programs, a.Building - b.Building,
            a.Uploads - b.Uploads, a.Uploading - b.Uploading, a.Deferred - b.Deferred, a.FirstDraws - b.FirstDraws,
            a.FirstDrawing - b.FirstDrawing);
    }
}
