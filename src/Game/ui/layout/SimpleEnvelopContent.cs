using Engine.Canvas;

namespace FrameWork;

/// <summary>Fits an outline around its other children, on request.</summary>
public sealed class SimpleEnvelopContent : UiComponent
{
    /// <summary>Its pivot is its top left corner.</summary>
    public RectTransform? outline;

    /// <summary>Whether the outline is moved as well as sized.</summary>
    public bool changePos = true;

    /// <summary>Room added on the right and at the bottom.</summary>
    public Vector2 gaping;

    private Rect bound;

    public RectTransform RectT => RectTransform;

    /// <summary>The size that the last <see cref="Execute"/> found.</summary>
    public Vector2 Size => bound.Size;

    public void Execute()
    {
        bound = ImageUtil.GetChildBound(RectT, gaping.X, gaping.Y, outline);
        if (outline is not { IsAlive: true }) return;
        if (changePos) outline.LocalPosition = new(bound.X, bound.YMax, 0f);
        outline.SizeDelta = bound.Size;
    }
}
