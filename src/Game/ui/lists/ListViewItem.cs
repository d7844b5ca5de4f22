using Engine.Canvas;

namespace FrameWork;

/// <summary>One view of a <see cref="ListView{TComponent, TItem}"/>. Its pivot is its top left corner.</summary>
public abstract class ListViewItem : UiComponent
{
    /// <summary>The data index that it shows; -1 for none.</summary>
    public int Index { get; set; } = -1;

    public abstract Vector2 Size { get; }
}
