using Engine.Canvas;
using Game.UI;

namespace Quenby.Zarv.ScrollRectExtend;

/// <summary>
/// The scroll view of a <see cref="ScrollRectCenterProxy"/>: it glides to the proxy's target and says when it is there.
/// </summary>
public sealed class ScrollRectCenterExtend : ScrollView
{
    // In the content's units: near enough to stop sideways, and to report a pick.
    private const float StopDistance = 1f, RestDistance = 5f;

    private static readonly Vector3 StartPosition = new(0f, 6f, 0f);

    private Vector3 currentVelocity;

    private ScrollRectCenterProxy? scrollRectCenterProxy => GetComponent<ScrollRectCenterProxy>();

    internal void ResetContent() => Content.OrNull()?.LocalPosition = StartPosition;

    protected override void OnWake() => ResetContent();

    protected override void OnLateUpdate()
    {
        if (Content is not { IsAlive: true } || scrollRectCenterProxy is not { } proxy) return;
        if (Vertical ? proxy.hasSelect : float.Abs(Content.LocalPosition.X - proxy.targetPosition) <= StopDistance) return;
        proxy.OnUpdateItem();
        if (proxy.isDrag) return;

        var target = Content.LocalPosition;
        target[Carousels.AxisOf(this)] = proxy.targetPosition;
        Content.LocalPosition = Carousels.Glide(Content.LocalPosition, target, ref currentVelocity);
        if (!proxy.hasSelect && float.Abs(Content.LocalPosition.Y - target.Y) <= RestDistance) proxy.CallBackReCenter();
    }
}
