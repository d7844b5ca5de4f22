using Engine.Canvas;

namespace Game.UI;

/// <summary>Grows by a share of another rect's size, on request.</summary>
public sealed class SyncSize : UiComponent
{
    public RectTransform target = null!;

    /// <summary>The shares of the target's width and height.</summary>
    public Vector2 offset;

    private Vector2? cachedSize;

    // Also taken on first use: a script may call before the element has been shown.
    private Vector2 OwnSize => cachedSize ??= RectTransform.SizeDelta;

    public void SyncSizeByTarget()
    {
        Layout.RebuildNow(target);
        RectTransform.SizeDelta = OwnSize + target.SizeDelta * offset;
    }

    public void Reset() => RectTransform.SizeDelta = OwnSize;

    protected override void OnWake() => cachedSize = OwnSize;
}
