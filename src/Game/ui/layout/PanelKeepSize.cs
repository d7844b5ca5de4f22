using Engine.Canvas;

namespace FrameWork;

/// <summary>Gives a panel the size of the canvas, on request.</summary>
public sealed class PanelKeepSize : UiComponent
{
    /// <summary>Whether the application's canvas size counts, where there is one, or always the nearest canvas's.</summary>
    public bool userGlobalSize = true;

    /// <summary>Takes the canvas's size.</summary>
    public void KeepSize() => RectTransform.SizeDelta = userGlobalSize && Global.Instance is { } global
        ? global.CanvasSize
        : GetComponentInParent<UiCanvas>(includeInactive: true)!.RectTransform.SizeDelta;

    /// <summary>Anchors it in its parent's top left corner.</summary>
    public void ResetAnchor()
    {
        RectTransform.AnchorMin = RectTransform.AnchorMax = RectTransform.Pivot = Vector2.UnitY;
        RectTransform.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The same as KeepSize.</summary>
    public void OnStart() => KeepSize();
}
