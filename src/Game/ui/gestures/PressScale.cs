using Engine.Canvas;
using Engine.Tweens;

namespace FrameWork;

/// <summary>Shrinks an element while it is pressed.</summary>
public sealed class PressScale : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float Seconds = 0.1f;

    /// <summary>The pressed size, as a share of the normal one.</summary>
    public Vector3 scale = new(0.9f);

    private Vector3? initScale;

    public Transform Trans => Transform;

    // Also taken on first use: a press can come before the first frame of an element that has just been shown.
    private Vector3 NormalScale => initScale ??= Trans.LocalScale;

    private Vector3 desScale => NormalScale * scale;

    public void OnPointerDown(PointerEvent pointer) => Trans.TweenScale(desScale, Seconds);

    public void OnPointerUp(PointerEvent pointer) => Trans.TweenScale(NormalScale, Seconds);

    protected override void OnFirstFrame() => initScale = NormalScale;
}
