namespace FrameWork;

/// <summary>The layer of the overhead bars: one for each owner id, taken from a pool.</summary>
public sealed class BarManager : Component
{
    /// <summary>The object that bars are copies of.</summary>
    public SceneObject template = null!;

    /// <summary>The parent of new bars; the manager's own transform unless another is set.</summary>
    public Transform? cachedTrans;

    private readonly Dictionary<int, SceneObject> bars = [];
    private readonly List<SceneObject> unUsed = [];

    // Bars handed out for an id that was taken. They go with that owner's bar, as nothing else could remove them.
    private readonly List<(int OwnerId, SceneObject Bar)> repeats = [];
    private int itemIdx;

    /// <summary>Shows a bar that follows a transform at a world offset, and returns the bar's transform.</summary>
    public Transform AddBar(int ownerId, Transform? followTrans, Vector3 followDelta)
    {
        var bar = CreateBar();
        Follow3DBy2D.FollowTrans(bar, followTrans, followDelta);
        return Register(ownerId, bar);
    }

    /// <summary>Shows a bar over a world point, and returns the bar's transform.</summary>
    public Transform AddBar(int ownerId, Vector3 pos)
    {
        var bar = CreateBar();
        Follow3DBy2D.FollowPos(bar, pos);
        return Register(ownerId, bar);
    }

    /// <summary>Gives an owner's bar back to the pool; nothing for an unknown id.</summary>
    public void RemoveBar(int ownerId)
    {
        if (!bars.Remove(ownerId, out var bar)) return;
        for (int i = repeats.Count - 1; i >= 0; i--)
        {
            if (repeats[i].OwnerId != ownerId) continue;
            Park(repeats[i].Bar);
            repeats.RemoveAt(i);
        }
        Park(bar);
    }

    /// <summary>Has an owner's bar follow another transform, without an offset.</summary>
    public void BarChangeFollower(int ownerId, Transform? followTrans)
    {
        if (bars.GetValueOrDefault(ownerId).OrNull() is { } bar) Follow3DBy2D.FollowTrans(bar, followTrans, Vector3.Zero);
    }

    protected override void OnWake()
    {
        cachedTrans ??= Transform;
        template.OrNull()?.SetActive(false);
    }

    private SceneObject CreateBar()
    {
        if (unUsed.TakeParked() is not { } bar)
        {
            bar = template.Instantiate(cachedTrans.OrNull() ?? Transform);
            bar.Name = $"Bar_{++itemIdx}";
            bar.Transform.LocalPosition = Vector3.Zero;
            bar.Transform.LocalScale = Vector3.One;
        }
        bar.SetActive(true);
        return bar;
    }

    private Transform Register(int ownerId, SceneObject bar)
    {
        if (!bars.TryAdd(ownerId, bar))
        {
            EngineLog.Error(FormattableString.Invariant($"Repeat KEY!!!:{ownerId}"));
            repeats.Add((ownerId, bar));
        }
        return bar.Transform;
    }

    private void Park(SceneObject bar)
    {
        if (!bar.IsAlive) return;
        Follow3DBy2D.StopFollower(bar);
        unUsed.Park(bar);
    }
}
