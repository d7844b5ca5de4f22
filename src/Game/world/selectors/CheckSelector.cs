using Engine.Physics;

namespace Game;

/// <summary>Lists the checkees of other objects that are inside its trigger, in order of entry.</summary>
public class CheckSelector : Component
{
    /// <summary>The camp that nobody attacks.</summary>
    private const int NeutralCamp = 2;

    public Collider? triggerCollider;

    /// <summary>The info component of its own model, whose checkees it never takes.</summary>
    public ObjInfo? info;

    protected readonly List<Checkee> checkees = [];

    private Action<Checkee>? cachedOnRemove;

    public Transform Trans => Transform;
    public SceneObject Go => SceneObject;

    /// <summary>The radius of a capsule trigger. Any other trigger reads 0 and is left alone.</summary>
    public float Radius
    {
        get => (triggerCollider as CapsuleCollider)?.Radius ?? 0f;
        set => (triggerCollider as CapsuleCollider)?.Radius = value;
    }

    private Action<Checkee> CachedOnRemove => cachedOnRemove ??= RemoveCheckee;

    public ObjBase? GetObj() => info?.objRef;

    /// <summary>Switches its object. Off, it lets every checkee go; on again, they enter anew.</summary>
    public virtual void EnableSelect(bool bEnable)
    {
        Go.SetActive(bEnable);
        if (!bEnable) ReleaseAll();
    }

    public virtual bool IsSelectable(Checkee checkee) => true;

    /// <summary>Empties the list without <see cref="OnCheckeeRemove"/>.</summary>
    public void ReleaseAll()
    {
        foreach (var checkee in checkees) checkee.onRelease -= CachedOnRemove;
        checkees.Clear();
    }

    public void CheckeeEnter(Checkee checkee)
    {
        if (checkees.Contains(checkee)) return;
        // One that was switched off has left the list, but still holds the callback.
        checkee.onRelease -= CachedOnRemove;
        checkee.onRelease += CachedOnRemove;
        checkees.Add(checkee);
    }

    public void CheckeeExit(Checkee checkee)
    {
        if (!checkees.Contains(checkee)) return;
        checkee.onRelease -= CachedOnRemove;
        RemoveCheckee(checkee);
    }

    public void RemoveCheckee(Checkee checkee)
    {
        if (checkees.Remove(checkee)) OnCheckeeRemove(checkee);
    }

    /// <summary>Logs the horizontal distance of each selectable checkee.</summary>
    public virtual void DebugInfo()
    {
        DropDeparted();
        foreach (var checkee in checkees.Where(IsSelectable))
            EngineLog.Trace(FormattableString.Invariant($"{checkee.id}:dist {Utility.FlatGap(Trans.Position, checkee)}"));
    }

    /// <summary>Whether an object is of a kind that has a camp.</summary>
    protected static bool HasCamp(ObjBase obj) => obj.objType is ObjType.O_SPRITE or ObjType.O_SCENE_ITEM or ObjType.O_BUILD;

    protected static bool IsHostile(int camp, int selfCamp) => camp != NeutralCamp && camp != selfCamp;

    protected virtual void OnCheckeeRemove(Checkee checkee) { }

    /// <summary>The straight distance to a checkee's surface.</summary>
    protected float ReachDistance(Checkee checkee) =>
        float.Max(0f, Vector3.Distance(Trans.Position, checkee.Trans.Position) - checkee.GetRadius());

    /// <summary>Lets go of the checkees that were destroyed without being released, as by a scene load.</summary>
    protected void DropDeparted()
    {
        for (int i = checkees.Count - 1; i >= 0; i--)
            if (!checkees[i].IsAlive) CheckeeExit(checkees[i]);
    }

    // A trigger that is switched off with its model hears no exits, so all leave now. Whoever is inside later enters anew.
    protected override void OnDisabled()
    {
        if (!Go.ActiveSelf) ReleaseAll();
        else if (!Go.ActiveInHierarchy)
            while (checkees.Count > 0) CheckeeExit(checkees[^1]);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (ForeignCheckee(other) is { } checkee) CheckeeEnter(checkee);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (ForeignCheckee(other) is { } checkee) CheckeeExit(checkee);
    }

    private Checkee? ForeignCheckee(Collider other) =>
        other.OrNull()?.GetComponent<Checkee>() is { } checkee && checkee.info != info ? checkee : null;
}
