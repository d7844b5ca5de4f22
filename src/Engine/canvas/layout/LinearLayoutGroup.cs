namespace Engine.Canvas;

/// <summary>Base of the groups that put their children in one row or one column.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    [Authored]
    public float Spacing { get; set => SetLayoutValue(ref field, value); }

    /// <summary>True sets the children's widths from their layout sizes; false leaves them their own.</summary>
    [Authored]
    public bool ControlChildWidth { get; set => SetLayoutValue(ref field, value); }

    [Authored]
    public bool ControlChildHeight { get; set => SetLayoutValue(ref field, value); }

    /// <summary>True shares the spare width out among all children, flexible or not.</summary>
    [Authored]
    public bool ForceExpandWidth { get; set => SetLayoutValue(ref field, value); }

    [Authored]
    public bool ForceExpandHeight { get; set => SetLayoutValue(ref field, value); }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int StackAxis { get; }

    /// <summary>Puts one child where the layout wants it; a subclass may take it there in its own way.</summary>
    /// <param name="size">Null when the group does not control the size along this axis.</param>
    protected virtual void SetChildAlongAxis(RectTransform child, int axis, float inset, float? size) =>
        PlaceChild(child, axis, inset, size);

    /// <summary>What a child counts for along an axis, given the control and expand settings.</summary>
    protected LayoutSizes GetChildSizes(RectTransform child, int axis)
    {
        var sizes = Controls(axis) ? Layout.SizesOf(child, axis) : new(child.SizeDelta[axis], child.SizeDelta[axis], 0f);
        bool expands = axis == 0 ? ForceExpandWidth : ForceExpandHeight;
        return expands ? sizes with { Flexible = float.Max(sizes.Flexible, 1f) } : sizes;
    }

    protected override LayoutSizes MeasureChildren(int axis)
    {
        var total = Vector3.Zero;
        foreach (var child in LaidOutChildren)
        {
            var (min, preferred, flexible) = GetChildSizes(child, axis);
            var sizes = new Vector3(min, preferred, flexible);
            total = axis == StackAxis ? total + sizes : Vector3.Max(total, sizes);
        }
        float gaps = Padding.Total(axis) + (axis == StackAxis ? Spacing * int.Max(LaidOutChildren.Count - 1, 0) : 0f);
        return new(total.X + gaps, float.Max(total.X, total.Y) + gaps, total.Z);
    }

    protected internal override void Arrange(int axis)
    {
        if (axis == StackAxis) ArrangeAlongStack(axis, RectTransform.Rect.Size[axis]);
        else ArrangeAcrossStack(axis, RectTransform.Rect.Size[axis]);
    }

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;

    private void ArrangeAcrossStack(int axis, float room)
    {
        foreach (var child in LaidOutChildren)
        {
            var (min, preferred, flexible) = GetChildSizes(child, axis);
            float length = Maths.Clamp(room - Padding.Total(axis), min, flexible > 0f ? room : preferred);
            FitInto(child, axis, StartOffset(axis, length), length);
        }
    }

    private void ArrangeAlongStack(int axis, float room)
    {
        var total = GetLayoutSizes(axis);
        float spare = room - total.Preferred;
        float inset =
            spare > 0f && total.Flexible == 0f ? StartOffset(axis, total.Preferred - Padding.Total(axis)) : Padding.Start(axis);
        float towardsPreferred = Maths.InverseLerp(total.Min, total.Preferred, room);
        float perFlexible = spare > 0f && total.Flexible > 0f ? spare / total.Flexible : 0f;
        foreach (var child in LaidOutChildren)
        {
            var (min, preferred, flexible) = GetChildSizes(child, axis);
            float length = float.Lerp(min, preferred, towardsPreferred) + flexible * perFlexible;
            FitInto(child, axis, inset, length);
            inset += length + Spacing;
        }
    }

    private void FitInto(RectTransform child, int axis, float inset, float length)
    {
        if (Controls(axis)) SetChildAlongAxis(child, axis, inset, length);
        else SetChildAlongAxis(child, axis, inset + (length - child.SizeDelta[axis]) * ChildAlignment.Fraction(axis), null);
    }
}
