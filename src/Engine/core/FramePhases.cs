using System.Diagnostics;

namespace Engine.Core;

/// <summary>The parts of a frame, in the order they run.</summary>
public enum FramePhase
{
    Loading, Input, FirstFrames, Physics, Update, Routines, Animation, LateUpdate, Particles, Sound, Canvas, Drawing, EndOfFrame,
}

/// <summary>
/// How long each part of the last frame took, so that a long frame can be told apart: loads arriving, scripts, physics or
/// drawing. Reading a clock a dozen times a frame costs nothing that shows.
/// </summary>
public static class FramePhases
{
    private static readonly double[] milliseconds = new double[Enum.GetValues<FramePhase>().Length];
    private static long mark, frameStart;

    /// <summary>The milliseconds of each part of the last whole frame, by <see cref="FramePhase"/>.</summary>
    public static ReadOnlySpan<double> LastFrame => milliseconds;

    /// <summary>The time since the current frame began.</summary>
    public static TimeSpan SinceFrameBegan => Stopwatch.GetElapsedTime(frameStart);

    internal static void Begin() => mark = frameStart = Stopwatch.GetTimestamp();

    /// <summary>Ends a part: the time since the last mark is its own.</summary>
    internal static void End(FramePhase phase)
    {
        long now = Stopwatch.GetTimestamp();
        milliseconds[(int)phase] = Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        mark = now;
    }
}
