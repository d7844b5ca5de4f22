using System.Diagnostics;

namespace Engine.Core;

/// <summary>
/// The frame's clocks, in seconds. Game time is scaled by <see cref="TimeScale"/>; unscaled and real time are not.
/// </summary>
public static class Clock
{
    /// <summary>
    /// A longer frame counts as this long in game time, so that a stall neither tunnels bodies nor piles up physics steps.
    /// </summary>
    public const float MaxDeltaTime = 1f / 3f;

    private const int DefaultFrameRate = 60;

    private static long startTimestamp;
    private static DateTime startDate;
    private static double time, unscaledTime, physicsTime;
    private static float frameDeltaTime;

    static Clock()
    {
        Reset();
        Statics.OnReset(Reset);
    }

    /// <summary>Game time that this frame covers; inside a physics step, <see cref="PhysicsDeltaTime"/>.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time that one physics step covers, 0.001..1; 0.02 unless it is changed.</summary>
    public static float PhysicsDeltaTime { get; set => field = float.IsNaN(value) ? field : Maths.Clamp(value, 0.001f, 1f); }

    /// <summary>Game time at the start of this frame.</summary>
    public static float Time => (float)time;

    /// <summary>Unscaled time at the start of this frame.</summary>
    public static float UnscaledTime => (float)unscaledTime;

    /// <summary>Time since start-up, read at the moment of the call.</summary>
    public static float RealTime => (float)PreciseRealTime;

    /// <summary>The date and time of day; under <see cref="IsFixed"/> it advances with the frames too.</summary>
    public static DateTime UtcNow => IsFixed ? startDate.AddSeconds(unscaledTime) : DateTime.UtcNow;

    /// <summary>Frames begun so far.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Game seconds per real second, 0..100, from the next frame on; 0 pauses the game clock.</summary>
    public static float TimeScale { get; set => field = float.IsNaN(value) ? field : Maths.Clamp(value, 0f, 100f); }

    /// <summary>Frames per second that the shell aims for; 0 or less leaves the choice to the engine.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>Every frame lasts exactly <see cref="TargetFrameTime"/> on all clocks, however long it really took.</summary>
    public static bool IsFixed { get; set; }

    public static double TargetFrameTime => 1.0 / (TargetFrameRate > 0 ? TargetFrameRate : DefaultFrameRate);

    internal static double PreciseTime => time;

    internal static double PreciseRealTime => IsFixed ? unscaledTime : Stopwatch.GetElapsedTime(startTimestamp).TotalSeconds;

    internal static void BeginFrame()
    {
        double elapsed = IsFixed ? TargetFrameTime : PreciseRealTime - unscaledTime;
        double scaled = (IsFixed ? elapsed : double.Min(elapsed, MaxDeltaTime)) * TimeScale;
        unscaledTime += elapsed;
        time += scaled;
        UnscaledDeltaTime = (float)elapsed;
        DeltaTime = frameDeltaTime = (float)scaled;
        FrameCount++;
    }

    /// <summary>Takes one physics step out of the game time that the simulation has not covered yet.</summary>
    internal static bool NextPhysicsStep()
    {
        bool due = physicsTime + PhysicsDeltaTime <= time + 1e-6;
        if (due) physicsTime += PhysicsDeltaTime;
        DeltaTime = due ? PhysicsDeltaTime : frameDeltaTime;
        return due;
    }

    private static void Reset()
    {
        startTimestamp = Stopwatch.GetTimestamp();
        startDate = DateTime.UtcNow;
        time = unscaledTime = physicsTime = 0;
        DeltaTime = UnscaledDeltaTime = frameDeltaTime = 0f;
        FrameCount = TargetFrameRate = 0;
        TimeScale = 1f;
        PhysicsDeltaTime = 0.02f;
        IsFixed = false;
    }
}
