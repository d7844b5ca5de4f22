namespace Engine.Tweens;

/// <summary>
/// A tween or a sequence. It plays from the next tween update on and is killed when it completes; chain the settings right
/// after making it. The handle may be kept for ever: once the tween is killed, every operation does nothing.
/// </summary>
public sealed class TweenHandle
{
    private Timeline? timeline;

    internal TweenHandle(Timeline timeline) => this.timeline = timeline;

    /// <summary>True until it is killed.</summary>
    public bool IsActive => timeline is not null;

    /// <summary>True while it is neither paused, complete nor killed.</summary>
    public bool IsPlaying => timeline is { IsPaused: false, IsComplete: false };

    /// <summary>Sets the ease; the default is OutQuad, and Linear for a sequence.</summary>
    public TweenHandle SetEase(Ease ease)
    {
        timeline?.Ease = ease;
        return this;
    }

    /// <summary>Makes it wait some seconds before its first loop.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        timeline?.Delay = seconds;
        return this;
    }

    /// <summary>Makes it play <paramref name="count"/> times in all; a negative count never ends.</summary>
    public TweenHandle SetLoops(int count, LoopType type = LoopType.Restart)
    {
        timeline?.Loops = count;
        timeline?.LoopType = type;
        return this;
    }

    /// <summary>False keeps it after completion, so that it can be restarted.</summary>
    public TweenHandle SetAutoKill(bool autoKill)
    {
        timeline?.AutoKill = autoKill;
        return this;
    }

    /// <summary>Gives it an id to be found by; ids are compared by value.</summary>
    public TweenHandle SetId(object? id)
    {
        timeline?.Id = id;
        return this;
    }

    /// <summary>Sets the object that it is found by and ends with; at first, the one that it animates.</summary>
    public TweenHandle SetTarget(EngineObject? target)
    {
        timeline?.Target = target;
        return this;
    }

    /// <summary>Sets the call made once, when it first begins and before it reads its start value.</summary>
    public TweenHandle OnStart(Action? callback)
    {
        timeline?.Started = callback;
        return this;
    }

    /// <summary>Sets the call made when its last loop ends; null clears it.</summary>
    public TweenHandle OnComplete(Action? callback)
    {
        timeline?.Completed = callback;
        return this;
    }

    /// <summary>Adds a tween, just made, to the end of this sequence.</summary>
    public TweenHandle Append(TweenHandle step)
    {
        if (timeline is null || step.timeline is not { } added) return this;
        if (timeline is not SequenceTimeline sequence) throw new InvalidOperationException("Only a sequence takes steps.");
        if (added == sequence || !TweenSystem.Live.Contains(added))
            throw new ArgumentException("A tween can be a step of one other sequence only.");
        sequence.Append(added);
        TweenSystem.Live.Remove(added);
        return this;
    }

    /// <summary>Holds it where it is.</summary>
    public void Pause() => timeline?.IsPaused = true;

    /// <summary>Lets it go on from where it was paused.</summary>
    public void Play() => timeline?.IsPaused = false;

    /// <summary>Puts back its start value and pauses it before its delay.</summary>
    public void Rewind()
    {
        Pause();
        timeline?.Rewind();
    }

    /// <summary>Plays it again from its start value, the delay included.</summary>
    public void Restart()
    {
        Play();
        timeline?.Rewind();
    }

    /// <summary>Ends it where it is, without its completion callback.</summary>
    public void Kill()
    {
        if (timeline is not null) TweenSystem.Kill(timeline);
    }

    internal void Detach() => timeline = null;
}
