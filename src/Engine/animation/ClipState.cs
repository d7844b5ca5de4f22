namespace Engine.Animation;

/// <summary>One clip in one <see cref="AnimationPlayer"/>: where it is, how fast it runs and how much it counts.</summary>
public sealed class ClipState
{
    // Stands in for an infinite speed, which callers get from a duration factor of 0.
    private const float MaxSpeed = 1e6f;

    private float targetWeight, fadeRate;

    // Until it has moved on from a time that it was put at, an event at exactly that time is still to come.
    private bool isAtNewTime = true;
    private float time;

    internal ClipState(string name, AnimationClip clip) => (Name, Clip, WrapMode) = (name, clip, clip.WrapMode);

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Length => Clip.Length;
    public WrapMode WrapMode { get; set; }
    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    /// <summary>Also true while it fades out.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Its share in the pose, 0..1.</summary>
    public float Weight { get; private set; }

    /// <summary>Seconds into the clip. Setting it skips the events in between; stopping sets it to 0.</summary>
    public float Time
    {
        get => time;
        set => (time, isAtNewTime) = (float.IsFinite(value) ? value : time, true);
    }

    /// <summary><see cref="Time"/> as a share of the length.</summary>
    public float NormalizedTime { get => Length > 0f ? Time / Length : 0f; set => Time = value * Length; }

    /// <summary>Clip seconds per game second; below 0 it runs backwards. It is kept when the clip stops.</summary>
    public float Speed { get; set => field = float.IsNaN(value) ? field : float.Clamp(value, -MaxSpeed, MaxSpeed); } = 1f;

    /// <summary>Made when it is first sampled.</summary>
    internal (ITrack Track, Vector4 Lanes, AnimatedMember Member)[]? Bindings { get; set; }

    internal float SampleTime => !Repeats ? time
        : WrapMode == WrapMode.PingPong ? Maths.PingPong(time, Length)
        : time == Length ? time : Maths.Repeat(time, Length);

    internal bool IsFadingOut => IsPlaying && targetWeight == 0f;

    internal bool HasRunOut => WrapMode == WrapMode.Once && (Speed < 0f ? time <= 0f : time >= Length);

    private bool Repeats => IsLooping && Length > 0f;

    private float Period => WrapMode == WrapMode.PingPong ? Length * 2f : Length;

    /// <summary>Plays, and reaches a weight after a time.</summary>
    internal void FadeTo(float weight, float seconds)
    {
        // Asking again for a fade that is under way must not stretch it.
        if (seconds > 0f && IsPlaying && targetWeight == weight) return;
        IsPlaying = true;
        targetWeight = weight;
        if (seconds > 0f) fadeRate = float.Abs(weight - Weight) / seconds;
        else Weight = weight;
    }

    internal void Stop() => (IsPlaying, Weight, Time) = (false, 0f, 0f);

    /// <param name="passed">Receives the events on the way, in the order they are met; none while it fades out.</param>
    internal void Advance(float deltaTime, List<(float Distance, ClipEvent Event)> passed)
    {
        Weight = Maths.MoveTowards(Weight, targetWeight, fadeRate * deltaTime);
        float step = deltaTime * Speed;
        if (step == 0f) return;

        if (!Repeats) time = Maths.Clamp(time, 0f, Length);
        float to = Repeats ? time + step : Maths.Clamp(time + step, 0f, Length);
        if (!IsFadingOut) CollectEvents(float.Abs(to - time), passed);
        (time, isAtNewTime) = (Repeats ? Maths.Repeat(to, Period) : to, false);
    }

    private void CollectEvents(float within, List<(float Distance, ClipEvent Event)> passed)
    {
        int first = passed.Count;
        foreach (var clipEvent in Clip.Events)
        {
            float distance = DistanceTo(clipEvent.Time);
            if (WrapMode == WrapMode.PingPong) distance = float.Min(distance, DistanceTo(Period - clipEvent.Time));
            if (distance > within) continue;

            int place = passed.Count;
            while (place > first && passed[place - 1].Distance > distance) place--;
            passed.Insert(place, (distance, clipEvent));
        }
    }

    /// <summary>How far ahead a time next comes up, in the direction of play.</summary>
    private float DistanceTo(float eventTime)
    {
        float ahead = Speed > 0f ? eventTime - time : time - eventTime;
        if (ahead == 0f && isAtNewTime) return 0f;
        if (Repeats) return Maths.Repeat(ahead, Period) is > 0f and var wrapped ? wrapped : Period;
        return ahead > 0f ? ahead : float.PositiveInfinity;
    }
}
