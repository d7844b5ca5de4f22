namespace Engine.Canvas;

/// <summary>Rebuilds the layouts that were marked: all widths from the leaves up and the root down, then all heights.</summary>
public static class Layout
{
    // Controllers that keep marking each other are left for the next frame.
    private const int MaxRounds = 8;

    private static readonly ActiveList<RectTransform> marked = new();
    private static readonly List<(int Depth, RectTransform Root)> round = [];
    private static RectTransform? rebuilding;

    static Layout() => Statics.OnReset(marked.Clear);

    /// <summary>Has the layout that a rectangle takes part in, if any, rebuilt before the next drawing.</summary>
    public static void MarkForRebuild(RectTransform rect)
    {
        var root = rect;
        while (root.Parent is RectTransform parent && Has<LayoutGroup>(parent)) root = parent;
        if (root != rebuilding && root.SceneObject.ActiveInHierarchy && Has<LayoutController>(root)) marked.Add(root);
    }

    /// <summary>Rebuilds the layout of a rectangle, and of the layouts nested in it, inside this call.</summary>
    public static void RebuildNow(RectTransform rect)
    {
        var outer = rebuilding;
        rebuilding = rect;
        marked.Remove(rect);
        try
        {
            for (int axis = 0; axis < 2; axis++)
            {
                Measure(rect, axis);
                Arrange(rect, axis);
            }
        }
        finally
        {
            rebuilding = outer;
        }
    }

    /// <summary>What the enabled components of an object want along an axis; zeros where none has an opinion.</summary>
    public static LayoutSizes SizesOf(RectTransform rect, int axis)
    {
        (int Priority, float Value) min = (int.MinValue, 0f), preferred = min, flexible = min;
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is not ILayoutElement element || !component.IsActiveAndEnabled) continue;
            var sizes = element.GetLayoutSizes(axis);
            Consider(ref min, element.LayoutPriority, sizes.Min);
            Consider(ref preferred, element.LayoutPriority, sizes.Preferred);
            Consider(ref flexible, element.LayoutPriority, sizes.Flexible);
        }
        return new(min.Value, float.Max(min.Value, preferred.Value), flexible.Value);

        static void Consider(ref (int Priority, float Value) best, int priority, float value)
        {
            if (value >= 0f && (priority > best.Priority || (priority == best.Priority && value > best.Value)))
                best = (priority, value);
        }
    }

    internal static void RebuildMarked()
    {
        for (int i = 0; i < MaxRounds && marked.Count > 0; i++)
        {
            foreach (var root in marked) round.Add((root.IsAlive ? DepthOf(root) : 0, root));
            round.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
            foreach (var (_, root) in round)
            {
                if (!root.IsAlive) marked.Remove(root);
                else if (marked.Contains(root)) RebuildLogging(root);
            }
            round.Clear();
        }
    }

    private static void RebuildLogging(RectTransform root)
    {
        try { RebuildNow(root); }
        catch (Exception exception) { EngineLog.Exception(exception); }
    }

    private static void Measure(RectTransform rect, int axis)
    {
        if (Has<LayoutGroup>(rect))
        {
            foreach (var child in rect.Children)
                if (child is RectTransform childRect) Measure(childRect, axis);
        }
        foreach (var component in rect.SceneObject.Components)
            if (component is LayoutController { IsActiveAndEnabled: true } controller) controller.Measure(axis);

        // Already here, because a group that leaves its children their sizes is about to measure this one.
        Fit(rect, axis);
    }

    private static void Arrange(RectTransform rect, int axis)
    {
        Fit(rect, axis);
        if (!Has<LayoutGroup>(rect)) return;

        foreach (var component in rect.SceneObject.Components)
            if (component is LayoutGroup { IsActiveAndEnabled: true } group) group.Arrange(axis);
        foreach (var child in rect.Children)
            if (child is RectTransform childRect) Arrange(childRect, axis);
    }

    private static void Fit(RectTransform rect, int axis)
    {
        foreach (var component in rect.SceneObject.Components)
            if (component is LayoutController { IsActiveAndEnabled: true } fitter and not LayoutGroup) fitter.Arrange(axis);
    }

    private static bool Has<T>(RectTransform rect) where T : Component
    {
        foreach (var component in rect.SceneObject.Components)
            if (component is T { IsActiveAndEnabled: true }) return true;
        return false;
    }

    private static int DepthOf(Transform transform) => transform.Parent is { } parent ? DepthOf(parent) + 1 : 0;
}
