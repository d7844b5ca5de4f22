namespace Engine.Canvas;

/// <summary>A component that sizes its own object or places its children when the layout is rebuilt.</summary>
public abstract class LayoutController : UiComponent
{
    /// <summary>Has its layout rebuilt before the next drawing.</summary>
    public void SetLayoutDirty()
    {
        if (IsActiveAndEnabled) Layout.MarkForRebuild(RectTransform);
    }

    /// <summary>Works out the sizes that it reports along an axis. Children are measured before their parents.</summary>
    protected internal virtual void Measure(int axis) { }

    /// <summary>Sets sizes and places along an axis. Parents are arranged before their children.</summary>
    protected internal abstract void Arrange(int axis);

    protected override void OnEnabled() => SetLayoutDirty();

    protected override void OnDisabled() => Layout.MarkForRebuild(RectTransform);

    protected override void OnParentChanged() => SetLayoutDirty();

    /// <summary>Stores a setting and, when it differs, has the layout rebuilt.</summary>
    protected void SetLayoutValue<T>(ref T member, T value)
    {
        if (Change(ref member, value)) SetLayoutDirty();
    }
}
