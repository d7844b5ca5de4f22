namespace Engine.Tweens;

/// <summary>
/// Makes value tweens and sequences, and reaches running tweens by target or id. Tweens run on game time, on the main thread.
/// Killed ones are always recycled; an exception in a callback is logged, and a tween whose target is destroyed ends quietly.
/// </summary>
public static class Tweening
{
    public const Ease DefaultEase = Ease.OutQuad;

    private static readonly Channel floatCallback = Channel.Of<Action<float>>(_ => default, (report, value) => report(value.X));

    /// <summary>Tweens and sequences that have not been killed.</summary>
    public static int ActiveCount => TweenSystem.Live.Count;

    /// <summary>Makes room for this many ahead of time. More may run; the room then grows.</summary>
    public static void SetCapacity(int tweens, int sequences) => TweenSystem.Reserve(tweens, sequences);

    /// <summary>Reports each value on the way from one number to another.</summary>
    public static TweenHandle Value(float from, float to, float duration, Action<float> report) =>
        TweenSystem.Start(floatCallback, report, new(from), new(to), duration);

    /// <summary>Reports the nearest whole number at each step. Exact at both ends, however large they are.</summary>
    public static TweenHandle Count(long from, long to, float duration, Action<long> report) =>
        Value(0f, 1f, duration, t => report(t == 1f ? to : from + (long)double.Round(((double)to - from) * t)));

    /// <summary>An empty sequence; give it steps with <see cref="TweenHandle.Append"/>.</summary>
    public static TweenHandle Sequence() => TweenSystem.StartSequence();

    /// <summary>The tweens of a target, paused ones too; with an id, only those that carry it.</summary>
    public static List<TweenHandle> Find(EngineObject target, object? id = null)
    {
        List<TweenHandle> found = [];
        foreach (var timeline in TweenSystem.Live)
            if (timeline.Target == target && (id is null || id.Equals(timeline.Id))) found.Add(timeline.Handle!);
        return found;
    }

    /// <summary>Pauses every tween of a target.</summary>
    public static void Pause(EngineObject target) => Find(target).ForEach(tween => tween.Pause());

    /// <summary>Kills every tween of a target, without completing it.</summary>
    public static void Kill(EngineObject target) => Find(target).ForEach(tween => tween.Kill());

    /// <summary>Kills every tween, without completing it.</summary>
    public static void KillAll()
    {
        foreach (var timeline in TweenSystem.Live) TweenSystem.Kill(timeline);
    }
}
