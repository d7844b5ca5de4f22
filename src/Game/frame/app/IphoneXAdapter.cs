using Engine.Canvas;
using Engine.Platform;

namespace FrameWork;

/// <summary>Fits the UI to wide screens, whose ends a notch may hide.</summary>
public sealed class IphoneXAdapter : Singleton<IphoneXAdapter>
{
    // Just above 16:9.
    private const float WideRatio = 1.78f;

    private const float InsetShare = 22f / 812f;

    /// <summary>True once the screen has been found wide.</summary>
    public bool isIphoneX { get; private set; }

    /// <summary>Looks at the screen's shape.</summary>
    public void Check() => isIphoneX |= (float)Screen.Width / Screen.Height >= WideRatio;

    /// <summary>
    /// Makes the scalers match the height of a wide screen, and insets the roots there; otherwise they match the width.
    /// </summary>
    public void Adapt(CanvasScaler[] scalers, RectTransform[] roots)
    {
        Check();
        foreach (var scaler in scalers) scaler.MatchWidthOrHeight = isIphoneX ? 1f : 0f;
        if (isIphoneX) ApplySafeArea(roots);
    }

    /// <summary>
    /// Adapts again to a window that has been resized: its new shape is looked at afresh, so that the UI is laid out as it would
    /// be on a first start at that size, and the insets of a wide shape are taken back from a narrow one.
    /// </summary>
    public void Refit(CanvasScaler[] scalers, RectTransform[] roots)
    {
        isIphoneX = false;
        Adapt(scalers, roots);
        if (isIphoneX) return;
        foreach (var root in roots) root.OffsetMin = root.OffsetMax = Vector2.Zero;
    }

    /// <summary>Narrows each root on the left and on the right.</summary>
    public void ApplySafeArea(RectTransform[] roots)
    {
        float inset = Screen.SafeArea.Width * InsetShare;
        foreach (var root in roots)
        {
            root.OffsetMin = new(inset, 0f);
            root.OffsetMax = new(-inset, 0f);
        }
    }
}
