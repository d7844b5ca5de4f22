namespace Engine.Scenes;

// A change to a tree is made whole before the first hook hears of it, so that a hook sees a consistent tree and
// may change it again.
public sealed partial class SceneObject
{
    // The objects whose hooks are due, used as a stack because hooks start further changes.
    private static readonly List<SceneObject> due = [];

    internal void MatchActivity()
    {
        int first = due.Count;
        MarkActivity();
        RunActivityHooks(first);
    }

    /// <summary>Activates several trees as one, so that each wake hook finds all of them active.</summary>
    internal static void MatchActivity(IEnumerable<SceneObject> roots)
    {
        int first = due.Count;
        foreach (var root in roots) root.MarkActivity();
        RunActivityHooks(first);
    }

    /// <summary>
    /// Something on it or below it overrides the parent-changed hook, or once did. Other branches need no visit.
    /// </summary>
    internal bool HeedsParent { get; private set; }

    internal void MarkHeedingParent()
    {
        HeedsParent = true;
        if (transform.Parent?.SceneObject is { HeedsParent: false } above) above.MarkHeedingParent();
    }

    internal void NotifyParentChanged()
    {
        int first = due.Count;
        CollectListeners();
        for (int i = first; i < due.Count; i++) due[i].Notify(Hook.ParentChanged);
        due.RemoveRange(first, due.Count - first);
    }

    internal void MoveTreeTo(Scene? scene) => sceneAsRoot = scene;

    private void MarkActivity()
    {
        if (IsAlive) MarkActivity(transform.Parent?.SceneObject.ActiveInHierarchy ?? !IsDormant);
    }

    private void MarkActivity(bool parentIsActive)
    {
        bool active = parentIsActive && ActiveSelf && !IsDestroying;
        if (active == ActiveInHierarchy) return;
        ActiveInHierarchy = active;
        // Most nodes of a model are bare bones, which have no hook to wait for.
        if (components.Length > 1 || !transform.TryMatchQuietly(active))
        {
            if (!active)
                foreach (var component in components) component.StopAllRoutines();
            due.Add(this);
        }
        foreach (var child in transform.Children) child.SceneObject.MarkActivity(active);
    }

    private static void RunActivityHooks(int first)
    {
        for (int i = first; i < due.Count; i++)
            foreach (var component in due[i].components) component.MatchActivity();
        due.RemoveRange(first, due.Count - first);
    }

    private void CollectListeners()
    {
        if (!HeedsParent) return;
        due.Add(this);
        foreach (var child in transform.Children) child.SceneObject.CollectListeners();
    }

    private void CollectTree()
    {
        due.Add(this);
        foreach (var child in transform.Children) child.SceneObject.CollectTree();
    }

    private protected override void TearDown()
    {
        MatchActivity();

        int first = due.Count;
        CollectTree();
        for (int i = first; i < due.Count; i++) due[i].RetireComponents(this);
        due.RemoveRange(first, due.Count - first);

        // A destroyed hook may have destroyed an ancestor, and this object with it.
        if (!IsAlive) return;
        var parent = transform.Parent;
        transform.Unlink();
        MarkTreeDestroyed();
        parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    private void RetireComponents(SceneObject doomedRoot)
    {
        // An earlier hook may have moved this object out of the doomed tree, which saves it.
        if (!IsAlive || !transform.IsChildOf(doomedRoot.transform)) return;
        BeginDestroying();
        foreach (var component in components)
            if (component.BeginDestroying()) component.Retire();
    }

    private void MarkTreeDestroyed()
    {
        foreach (var child in transform.Children) child.SceneObject.MarkTreeDestroyed();
        BeginDestroying();
        foreach (var component in components)
        {
            component.BeginDestroying();
            component.MarkDestroyed();
        }
        MarkDestroyed();
    }
}
