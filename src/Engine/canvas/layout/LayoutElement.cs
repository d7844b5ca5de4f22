namespace Engine.Canvas;

/// <summary>
/// Overrides the sizes that its object reports to layouts. A negative size leaves that one to the other components.
/// </summary>
public class LayoutElement : UiComponent, ILayoutElement
{
    /// <summary>True makes the parent's layout group leave the object alone.</summary>
    [Authored]
    public bool IgnoreLayout { get; set => Set(ref field, value); }

    [Authored]
    public float MinWidth { get; set => Set(ref field, value); } = -1f;

    [Authored]
    public float MinHeight { get; set => Set(ref field, value); } = -1f;

    [Authored]
    public float PreferredWidth { get; set => Set(ref field, value); } = -1f;

    [Authored]
    public float PreferredHeight { get; set => Set(ref field, value); } = -1f;

    [Authored]
    public float FlexibleWidth { get; set => Set(ref field, value); } = -1f;

    [Authored]
    public float FlexibleHeight { get; set => Set(ref field, value); } = -1f;

    int ILayoutElement.LayoutPriority => 1;

    public LayoutSizes GetLayoutSizes(int axis) =>
        axis == 0 ? new(MinWidth, PreferredWidth, FlexibleWidth) : new(MinHeight, PreferredHeight, FlexibleHeight);

    protected override void OnEnabled() => Layout.MarkForRebuild(RectTransform);

    protected override void OnDisabled() => Layout.MarkForRebuild(RectTransform);

    private void Set<T>(ref T member, T value)
    {
        if (Change(ref member, value) && IsActiveAndEnabled) Layout.MarkForRebuild(RectTransform);
    }
}
