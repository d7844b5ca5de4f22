using Engine.Canvas;
using Engine.Tweens;

namespace FrameWork;

/// <summary>Shrinks an element while it is pressed.</summary>
public sealed class PressScale : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float Seconds = 0.1f;

    /// <summary>The pressed size, as a share of the normal one.</summary>
    public Vector3 scale = new(0.9f);

    private Vector3 initScale, desScale;

    public Transform Trans => Transform;

    public void OnPointerDown(PointerEvent pointer) => Trans.TweenScale(desScale, Seconds);

    public void OnPointerUp(PointerEvent pointer) => Trans.TweenScale(initScale, Seconds);

    protected override void OnFirstFrame() => (initScale, desScale) = (Trans.LocalScale, Trans.LocalScale * scale);
}
