/*
 * Moves the content towards the world coordinate that the helper beside it derives from its centre
 * index. In each late update, while the content is further off than the stop distance, it has the
 * helper restyle the children and, unless a drag is on, glides one step. The helper also calls in
 * directly to jump to a child at once, and hands over its drag switch on waking.
 */
using Engine.Canvas;
using Engine.Rendering;

namespace Game.UI;

/// <summary>
/// The scroll view of a <see cref="ScrollRectCenterHelper"/>: it glides to the helper's target, with no inertia of its own.
/// </summary>
public sealed class ScrollRectCenter : ScrollView
{
    private const float DefaultCanvasScale = 0.014f;

    private float scaleDelta;   // one canvas unit in the world: near enough to stop
    private Vector3 currentVelocity;

    public bool disableDrag { get; set; }

    private ScrollRectCenterHelper? scrollHelper => GetComponent<ScrollRectCenterHelper>();

    public void SetContentPos(bool immediate)
    {
        if (!(Horizontal || Vertical) || Content is not { IsAlive: true } || scrollHelper is not { } helper) return;
        var target = Content.Position;
        // Only the scroll axis is replaced, so the content keeps its place across it.
        target[Carousels.AxisOf(this)] = helper.targetPosition;
        Content.Position = immediate ? target : Carousels.Glide(Content.Position, target, ref currentVelocity);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (!disableDrag) base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (!disableDrag) base.OnDrag(pointer);
    }

    protected override void OnWake() => scaleDelta = Global.Instance?.uicanvasRectTransform.LocalScale.X ?? DefaultCanvasScale;

    protected override void OnLateUpdate()
    {
        if (Content is not { IsAlive: true } || scrollHelper is not { } helper) return;
        // With the default scale, a gap of 0.014 or less counts as arrived, and the children are
        // not restyled either.
        if (float.Abs(Content.Position[Carousels.AxisOf(this)] - helper.targetPosition) <= scaleDelta) return;
        helper.OnUpdateItem();
        // Gliding during a drag would pull the content away from the pointer.
        if (!helper.isDrag) SetContentPos(immediate: false);
    }

    protected override void OnDrawGizmos()
    {
        if (Content is not { IsAlive: true } || scrollHelper?.centerTransform is not { IsAlive: true } center) return;
        Gizmos.Color = Color.Red;
        foreach (var child in Content.Children) Gizmos.DrawLine(center.Position, child.Position);
    }
}
