namespace Engine.Scenes;

/// <summary>
/// What a routine yields to pause. It may also yield null for the next frame, a <see cref="Request"/> or another
/// <see cref="Routine"/> to wait until that is done, or an enumerator to run as a sub-routine.
/// A wait can be kept and yielded again.
/// </summary>
public sealed class Wait
{
    private Wait(float duration, bool isRealTime) => (Duration, IsRealTime) = (duration, isRealTime);

    /// <summary>Resumes after this frame has been drawn; from there, after the next one.</summary>
    public static Wait EndOfFrame { get; } = new(0f, false);

    /// <summary>Resumes after the next step of the simulation.</summary>
    public static Wait PhysicsStep { get; } = new(0f, false);

    internal float Duration { get; }
    internal bool IsRealTime { get; }

    /// <summary>Resumes in the first later frame by which this much game time has passed.</summary>
    public static Wait Seconds(float seconds) => new(seconds, false);

    /// <summary>Resumes in the first later frame by which this much real time has passed.</summary>
    public static Wait RealSeconds(float seconds) => new(seconds, true);
}
