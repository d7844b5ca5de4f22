using Engine.Canvas;
using Engine.Rendering;

namespace FrameWork;

/// <summary>The view of one floating text. Any part may be absent; an operation on it then does nothing.</summary>
public sealed class BubbleItemCfg : Component
{
    public Text? lable;
    public Image? icon;

    /// <summary>What is moved, scaled and measured.</summary>
    public RectTransform? baseTrans;

    public CanvasGroup? canvasGroup;

    public void SetText(string text) => lable?.Value = text;

    public void SetTextColor(Color color) => lable?.Color = color;

    public void SetIcon(UiSprite? sprite) => icon?.Show(sprite, nativeSize: true);

    public void SetLocalScale(Vector3 scale) => baseTrans?.LocalScale = scale;

    public void SetLocalPos(Vector3 position) => baseTrans?.LocalPosition = position;

    public void SetAlpha(float alpha) => canvasGroup?.Alpha = alpha;

    /// <summary>Its height at its present scale.</summary>
    public float GetLocalHeight() => GetFinalHeight() * (baseTrans?.LocalScale.Y ?? 0f);

    /// <summary>Its height, unscaled.</summary>
    public float GetFinalHeight() => baseTrans?.Rect.Height ?? 0f;
}
