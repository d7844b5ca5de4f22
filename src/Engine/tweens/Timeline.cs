namespace Engine.Tweens;

/// <summary>
/// The state of one tween or sequence: its time, loops and callbacks. Recycled once it is killed, so nothing outside the
/// engine holds one; callers hold a <see cref="TweenHandle"/>, which is cut off at that moment.
/// </summary>
internal abstract class Timeline
{
    // Sums of frame times fall a hair short of the round durations that authors write.
    private const double Slack = 1e-6;

    private bool hasBegun;

    public TweenHandle? Handle { get; set; }
    public EngineObject? Target { get; set; }
    public object? Id { get; set; }
    public Action? Started { get; set; }
    public Action? Completed { get; set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; set => field = value > 0f ? value : 0f; }
    public float Delay { get; set => field = value > 0f ? value : 0f; }

    /// <summary>Negative for endless.</summary>
    public int Loops { get; set => field = value == 0 ? 1 : value; } = 1;
    public LoopType LoopType { get; set; }
    public Ease Ease { get; set; }
    public bool AutoKill { get; set; }
    public bool IsPaused { get; set; }
    public bool IsComplete { get; private set; }

    /// <summary>Seconds since it was started, the delay included.</summary>
    public double Elapsed { get; private set; }

    public double TotalTime => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    /// <summary>Something that it writes to is gone.</summary>
    public virtual bool IsOrphan => Target is { IsAlive: false };

    /// <summary>Goes to a time and writes the values there. A callback may kill or restart it on the way.</summary>
    public void Seek(double time)
    {
        Elapsed = time;
        if (time < Delay - Slack) return;
        if (!hasBegun && !Begin()) return;

        bool wasComplete = IsComplete;
        IsComplete = time >= TotalTime - Slack;
        double played = double.Max(0, time - Delay);
        long loop = IsComplete ? Loops - 1 : Duration > 0f ? (long)(played / Duration) : 0;
        float t = IsComplete || Duration == 0f ? 1f : (float)(played / Duration - loop);
        if (LoopType == LoopType.BackAndForth && loop % 2 == 1) t = 1f - t;
        Show(t, loop);

        if (IsComplete && !wasComplete && Handle is not null) Complete();
    }

    /// <summary>Goes back to before its delay, and puts back the values that it started from.</summary>
    public void Rewind()
    {
        Elapsed = 0;
        IsComplete = false;
        if (hasBegun && !IsOrphan) ShowStart();
    }

    /// <summary>Drops every reference and setting, ready for the next use.</summary>
    public virtual void Clear()
    {
        (Target, Id, Started, Completed) = (null, null, null, null);
        (Duration, Delay, Loops, LoopType, Elapsed) = (0f, 0f, 1, LoopType.Restart, 0);
        hasBegun = IsPaused = IsComplete = false;
    }

    /// <summary>Cuts off the handle, so that nothing reaches it any more.</summary>
    public virtual void Detach()
    {
        Handle?.Detach();
        Handle = null;
    }

    protected virtual void CaptureStart() { }

    /// <param name="t">Time within the loop, 0..1.</param>
    protected abstract void Show(float t, long loop);

    protected abstract void ShowStart();

    private bool Begin()
    {
        hasBegun = true;
        Started?.Invoke();
        if (Handle is null) return false;
        CaptureStart();
        return true;
    }

    // Killed first, so that the callback finds it finished and may start the next one under the same id.
    private void Complete()
    {
        if (AutoKill) TweenSystem.Kill(this);
        Completed?.Invoke();
    }
}
