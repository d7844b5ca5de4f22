namespace Engine.Canvas;

/// <summary>Base of the components that place their object's children.</summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    private readonly LayoutSizes[] totals = new LayoutSizes[2];

    [Authored]
    public Padding Padding { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Where the children go when they do not fill the group.</summary>
    [Authored]
    public Alignment ChildAlignment { get; set => SetLayoutValue(ref field, value); }

    /// <summary>The active children that do not ignore the layout, as of the current rebuild.</summary>
    protected List<RectTransform> LaidOutChildren { get; } = [];

    public LayoutSizes GetLayoutSizes(int axis) => totals[axis];

    /// <summary>Places a child by its distance from its parent's left edge (axis 0) or top edge (axis 1).</summary>
    /// <param name="size">Null keeps the child's size.</param>
    public static void PlaceChild(RectTransform child, int axis, float inset, float? size = null)
    {
        Vector2 position = child.AnchoredPosition, sizeDelta = child.SizeDelta;
        float length = sizeDelta[axis] = size ?? sizeDelta[axis];
        position[axis] = axis == 0 ? inset + length * child.Pivot.X : -inset - length * (1f - child.Pivot.Y);
        child.Place(Vector2.UnitY, Vector2.UnitY, position, sizeDelta);
    }

    /// <summary>What the children and the padding need together along an axis.</summary>
    protected abstract LayoutSizes MeasureChildren(int axis);

    /// <summary>The inset at which content of a length starts, given the padding and the alignment.</summary>
    protected float StartOffset(int axis, float contentLength) =>
        Padding.Start(axis)
        + (RectTransform.Rect.Size[axis] - Padding.Total(axis) - contentLength) * ChildAlignment.Fraction(axis);

    protected internal sealed override void Measure(int axis)
    {
        if (axis == 0) CollectChildren();
        totals[axis] = MeasureChildren(axis);
    }

    protected override void OnChildrenChanged() => SetLayoutDirty();

    private void CollectChildren()
    {
        LaidOutChildren.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform { SceneObject.ActiveInHierarchy: true } rect
                && rect.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
                LaidOutChildren.Add(rect);
        }
    }
}
