using System.Diagnostics;

namespace Engine.Desktop;

/// <summary>Holds the loop to the target frame rate by sleeping.</summary>
public sealed class FramePacer
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double due;

    /// <summary>Each frame is due one period after the last was due, so that a late wake-up does not lower the rate.</summary>
    public void WaitForNextFrame()
    {
        double now = watch.Elapsed.TotalSeconds;
        due = double.Max(due + Clock.TargetFrameTime, now);
        if (due > now) Thread.Sleep(TimeSpan.FromSeconds(due - now));
    }
}
