namespace Engine.Tweens;

/// <summary>Owns the live tweens, advances them in the order they were made, and recycles the killed ones.</summary>
internal static class TweenSystem
{
    private static readonly List<Timeline> killed = [];
    private static readonly Stack<ValueTimeline> spareTweens = new();
    private static readonly Stack<SequenceTimeline> spareSequences = new();

    static TweenSystem() => Statics.OnReset(() =>
    {
        foreach (var timeline in Live) Kill(timeline);
        RecycleKilled();
    });

    /// <summary>Paused and completed ones too; not the steps of sequences.</summary>
    public static ActiveList<Timeline> Live { get; } = new();

    public static void Reserve(int tweens, int sequences)
    {
        while (spareTweens.Count < tweens) spareTweens.Push(new());
        while (spareSequences.Count < sequences) spareSequences.Push(new());
    }

    public static TweenHandle Start(Channel channel, object subject, Vector4? from, Vector4 to, float duration)
    {
        var tween = spareTweens.TryPop(out var spare) ? spare : new();
        tween.Aim(channel, subject, from, to);
        tween.Target = subject as EngineObject;
        tween.Duration = duration;
        return Launch(tween, Tweening.DefaultEase);
    }

    public static TweenHandle StartSequence() => Launch(spareSequences.TryPop(out var spare) ? spare : new(), Ease.Linear);

    public static void Kill(Timeline timeline)
    {
        timeline.Detach();
        if (!Live.Contains(timeline)) return;
        Live.Remove(timeline);
        killed.Add(timeline);
    }

    public static void Update()
    {
        foreach (var timeline in Live)
        {
            if (timeline.IsOrphan) Kill(timeline);
            else if (!timeline.IsPaused && !timeline.IsComplete) Advance(timeline);
        }

        // Only now: a tween killed by its own callback is still on the stack until here.
        RecycleKilled();
    }

    private static void Advance(Timeline timeline)
    {
        try
        {
            timeline.Seek(timeline.Elapsed + Clock.DeltaTime);
        }
        catch (Exception exception)
        {
            // A setter that found its object destroyed only means that the tween has outlived its purpose.
            if (timeline.IsComplete || exception is not DestroyedObjectException) EngineLog.Exception(exception);
            if (timeline.AutoKill || !timeline.IsComplete) Kill(timeline);
        }
    }

    private static TweenHandle Launch(Timeline timeline, Ease ease)
    {
        timeline.Ease = ease;
        timeline.AutoKill = true;
        Live.Add(timeline);
        return timeline.Handle = new(timeline);
    }

    private static void RecycleKilled()
    {
        foreach (var timeline in killed) Recycle(timeline);
        killed.Clear();
    }

    private static void Recycle(Timeline timeline)
    {
        if (timeline is SequenceTimeline sequence)
        {
            foreach (var step in sequence.Steps) Recycle(step);
            spareSequences.Push(sequence);
        }
        else
        {
            spareTweens.Push((ValueTimeline)timeline);
        }
        timeline.Clear();
    }
}
