using System.Collections;

namespace FrameWork;

/// <summary>
/// On a template object and on each of its clones: clones are made beside the template, and parked there for reuse.
/// </summary>
public sealed class CachedClone : Component
{
    /// <summary>How many parked clones the template makes when it wakes.</summary>
    public int initSize;

    private List<SceneObject>? unUsed;
    private CachedClone? cloneFrom;
    private int itemIdx;

    /// <summary>False on a template.</summary>
    public bool IsClone => cloneFrom is not null;

    public Transform CachedTrans => Transform;

    public SceneObject CachedGo => SceneObject;

    /// <summary>
    /// An active clone of an object, or of its template if it is a clone itself: the last one parked, or else a new one.
    /// </summary>
    public static SceneObject Clone(SceneObject go) => TemplateOf(go).CloneSelf();

    /// <summary>Parks a clone, or destroys it. Any other object is left alone.</summary>
    public static void RemoveClone(SceneObject? go, bool bDel = false)
    {
        if (go.OrNull()?.GetComponent<CachedClone>()?.cloneFrom is { } template) template.Remove(go!, bDel);
    }

    /// <summary>Makes parked clones ahead of use, and deactivates the template.</summary>
    public static void Reserve(SceneObject go, int reserveSize) => TemplateOf(go).Reserve(reserveSize);

    /// <summary>Parks this clone.</summary>
    public void RemoveCloneSelf() => cloneFrom?.Remove(SceneObject, bDel: false);

    /// <summary>Parks this clone after some seconds of real time.</summary>
    public void DelayRemove(float delay) => StartRoutine(RemoveAfter(delay));

    public SceneObject CloneSelf()
    {
        unUsed ??= [];
        while (unUsed is [.., var parked])
        {
            unUsed.RemoveAt(unUsed.Count - 1);
            // It may have been moved elsewhere, and destroyed with its parent there.
            if (!parked.IsAlive) continue;
            parked.SetActive(true);
            return parked;
        }
        return CreateClone(bActive: true);
    }

    public SceneObject CreateClone(bool bActive)
    {
        // A template that has not woken still has its size, and a copy with it would wake as a template and hide itself.
        int size = initSize;
        initSize = 0;
        var copy = SceneObject.Instantiate(SceneObject.IsDormant ? null : Transform.Parent);
        initSize = size;
        copy.Name = $"{copy.Name}_{++itemIdx:D3}";
        copy.GetOrAddComponent<CachedClone>().cloneFrom = this;
        copy.SetActive(bActive);
        return copy;
    }

    /// <inheritdoc cref="Reserve(SceneObject, int)"/>
    public void Reserve(int reserveSize)
    {
        unUsed ??= [];
        for (int i = 0; i < reserveSize; i++) unUsed.Add(CreateClone(bActive: false));
        SceneObject.SetActive(false);
    }

    public void Remove(SceneObject go, bool bDel)
    {
        go.SetActive(false);
        // Parked twice, it would be handed to two users.
        unUsed?.Remove(go);
        if (bDel || unUsed is null || !IsAlive) go.Destroy();
        else unUsed.Add(go);
    }

    protected override void OnWake()
    {
        if (initSize <= 0) return;
        Reserve(initSize);
        initSize = 0;
    }

    private static CachedClone TemplateOf(SceneObject go)
    {
        var own = go.GetOrAddComponent<CachedClone>();
        return own.cloneFrom.OrNull() ?? own;
    }

    private IEnumerator RemoveAfter(float delay)
    {
        yield return Wait.RealSeconds(delay);
        RemoveCloneSelf();
    }
}
