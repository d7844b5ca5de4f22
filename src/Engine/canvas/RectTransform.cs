namespace Engine.Canvas;

/// <summary>A transform with a rectangle, placed by anchors within the rectangle of its parent.</summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle, anchorMax = Middle, pivot = Middle, anchoredPosition, sizeDelta = new(100f);
    private Rect rect = new(-50f, -50f, 100f, 100f);
    private bool isPlacing;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    [Authored]
    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }

    /// <summary>The upper right anchor, as a fraction of the parent's rectangle.</summary>
    [Authored]
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }

    /// <summary>The point that it is placed by, turns about and scales from, as a fraction of its own rectangle.</summary>
    [Authored]
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>Its size less the distance between its anchors: the size itself where the anchors are together.</summary>
    [Authored]
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>The offset of its pivot from its anchors.</summary>
    [Authored]
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition, LocalPosition.Z);
        set
        {
            AnchoredPosition = value.XY;
            MoveTo(LocalPosition with { Z = value.Z });
        }
    }

    /// <summary>The offset of its lower left corner from the lower left anchor.</summary>
    public Vector2 OffsetMin { get => anchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The offset of its upper right corner from the upper right anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>Its rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            ThrowIfDestroyed();
            return rect;
        }
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent.rect : default;

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    /// <summary>Gives it a width (axis 0) or height (axis 1), whatever its anchors are.</summary>
    public void SetSize(int axis, float size)
    {
        var delta = sizeDelta;
        delta[axis] = size - ParentRect.Size[axis] * (anchorMax - anchorMin)[axis];
        SizeDelta = delta;
    }

    /// <summary>Brings its anchors together at the lower left one and gives it a size.</summary>
    public void SetFixedSize(Vector2 size) => Place(anchorMin, anchorMin, anchoredPosition, size);

    /// <summary>Makes it cover its parent's rectangle.</summary>
    public void Stretch()
    {
        (anchorMin, anchorMax, anchoredPosition, sizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Place();
    }

    /// <summary>Its corners in the world: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = TransformPoint(new(rect.X, rect.Y, 0f));
        corners[1] = TransformPoint(new(rect.X, rect.YMax, 0f));
        corners[2] = TransformPoint(new(rect.XMax, rect.YMax, 0f));
        corners[3] = TransformPoint(new(rect.XMax, rect.Y, 0f));
    }

    /// <summary>Sets every member at once, so that its components and children hear of one change at most.</summary>
    internal void Place(Vector2 min, Vector2 max, Vector2 position, Vector2 size)
    {
        if (!IsFinite(position) || !IsFinite(size)) return;
        (anchorMin, anchorMax, anchoredPosition, sizeDelta) = (min, max, position, size);
        Place();
    }

    protected override void OnEnabled() => Layout.MarkForRebuild(this);

    protected override void OnDisabled() => Layout.MarkForRebuild(this);

    protected override void OnChildrenChanged()
    {
        if (IsActiveAndEnabled) Canvases.SetDirty(this);
    }

    private protected override void OnLocalPositionSet()
    {
        if (!isPlacing) anchoredPosition = LocalPosition.XY - AnchorPoint;
    }

    private protected override void OnParentSet() => Place();

    private static bool IsFinite(Vector2 value) => float.IsFinite(value.X) && float.IsFinite(value.Y);

    private void SetOffsets(Vector2 min, Vector2 max) => Place(anchorMin, anchorMax, min + (max - min) * pivot, max - min);

    private void Set(ref Vector2 member, Vector2 value)
    {
        ThrowIfDestroyed();
        if (!IsFinite(value))
        {
            EngineLog.Error($"{this} was given an anchor, position or size that is not a finite number, and keeps its own.");
            return;
        }
        if (member == value) return;
        member = value;
        Place();
    }

    private void MoveTo(Vector3 localPosition)
    {
        isPlacing = true;
        LocalPosition = localPosition;
        isPlacing = false;
    }

    private void Place()
    {
        MoveTo(new(AnchorPoint + anchoredPosition, LocalPosition.Z));
        var size = ParentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        var placed = new Rect(-size * pivot, size);
        if (placed == rect) return;

        rect = placed;
        if (IsActiveAndEnabled) Layout.MarkForRebuild(this);
        foreach (var child in Children) (child as RectTransform)?.Place();
        foreach (var component in SceneObject.Components)
            if (component is UiComponent { IsActiveAndEnabled: true } listener) listener.OnRectChanged();
    }
}
