using System.Diagnostics;

namespace Outpost.Benchmarks;

internal static class Measure
{
    // Long enough for the runtime to recompile the hot methods with full optimisation.
    private static readonly TimeSpan WarmUp = TimeSpan.FromMilliseconds(600);

    /// <summary>
    /// Seconds for one warm call: the median of <paramref name="rounds"/> timings of <paramref name="calls"/> calls.
    /// </summary>
    public static double Seconds(Action action, int calls = 1, int rounds = 31)
    {
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp;) action();

        var times = new double[rounds];
        for (int round = 0; round < rounds; round++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < calls; i++) action();
            times[round] = (double)(Stopwatch.GetTimestamp() - start) / Stopwatch.Frequency / calls;
        }
        Array.Sort(times);
        return times[rounds / 2];
    }

    /// <summary>Managed bytes that one warm call allocates on this thread.</summary>
    public static double Bytes(Action action, int calls = 100)
    {
        for (int i = 0; i < calls; i++) action();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++) action();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / calls;
    }
}
