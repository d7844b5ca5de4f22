using System.Diagnostics;
using System.Runtime;
using Engine.Desktop;

namespace Outpost.Benchmarks;

/// <summary>
/// Times frames one by one and says what made the slowest of them: compiling methods, collecting garbage, or building shader
/// programs. What is left is the frame's own work, loading included.
/// </summary>
internal sealed class FrameTimer(GlDevice? device)
{
    private readonly List<Frame> frames = [];

    public int Count => frames.Count;

    public void Step(Action step)
    {
        var before = Now();
        step();
        frames.Add(Now() - before);
    }

    public double[] Milliseconds() => [.. frames.Select(frame => frame.Milliseconds)];

    /// <summary>The slowest frame against its budget, then what it was made of; and starts afresh.</summary>
    public void ReportSlowest(Report report, string what, double budget = 50)
    {
        int index = frames.Select((frame, i) => (frame.Milliseconds, i)).Max().i;
        var slowest = frames[index];
        report.AtMost($"{what}: the slowest frame", slowest.Milliseconds, budget, "ms");
        Console.WriteLine($"    frame {index + 1} of {frames.Count}: compiling methods {slowest.Compiling:0.#} ms, " +
            $"collecting {slowest.Collecting:0.#} ms, {slowest.Programs} shader programs {slowest.Building:0.#} ms");
        frames.Clear();
    }

    private Frame Now() => new(
        Stopwatch.GetElapsedTime(0).TotalMilliseconds,
        JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds,
        GC.GetTotalPauseDuration().TotalMilliseconds,
        device?.ProgramsBuilt ?? 0,
        device?.ProgramBuildTime.TotalMilliseconds ?? 0);

    private readonly record struct Frame(double Milliseconds, double Compiling, double Collecting, int Programs, double Building)
    {
        public static Frame operator -(Frame a, Frame b) => new(a.Milliseconds - b.Milliseconds, a.Compiling - b.Compiling,
            a.Collecting - b.Collecting, a.Programs - b.Programs, a.Building - b.Building);
    }
}
