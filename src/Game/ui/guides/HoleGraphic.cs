using Engine.Canvas;
using Engine.Rendering;

namespace FrameWork;

/// <summary>A graphic of the top canvas that catches every touch but those in a hole, which it lays over a UI element.</summary>
public abstract class HoleGraphic : Graphic, IRaycastFilter
{
    /// <summary>A child that is placed and sized over the target: the area that lets touches through.</summary>
    public RectTransform? hole;

    /// <summary>The element that the hole follows; none while it stands still.</summary>
    public RectTransform? target;

    /// <summary>The target's corners in the mask's own space.</summary>
    private protected Vector2 _targetMin, _targetMax;

    private protected bool isTargetOnTopUi;

    public RectTransform RectT => RectTransform;

    public SceneObject GameObj => SceneObject;

    /// <returns>True when the mask catches a touch there.</returns>
    public virtual bool IsRaycastLocationValid(Vector2 sp, Camera? eventCamera) =>
        hole.OrNull()?.ContainsScreenPoint(sp, eventCamera) != true;

    protected override void OnUpdate()
    {
        if (target is { IsAlive: true }) LocHoleToTarget(target);
    }

    private protected abstract void SetTarget(Vector2 tarMin, Vector2 tarMax);

    /// <summary>Shows the mask, and places the hole now or else in every frame from the next on.</summary>
    private protected void ShowOver(RectTransform _target, bool isTop, bool follow)
    {
        SceneObject.SetActive(true);
        isTargetOnTopUi = isTop;
        target = follow ? _target : null;
        if (!follow) LocHoleToTarget(_target);
    }

    private protected void Hide()
    {
        target = null;
        SceneObject.SetActive(false);
    }

    /// <summary>Where an element is on the screen; none without the global object.</summary>
    private protected Rect? ScreenRectOf(RectTransform element)
    {
        if (Global.Instance is not { } global) return null;
        var camera = isTargetOnTopUi ? global.TopUiCamera : global.UiCamera;
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        return Rect.FromCorners(RectPoints.WorldToScreen(camera, corners[0]), RectPoints.WorldToScreen(camera, corners[2]));
    }

    private protected Vector2 ToLocal(Vector2 screenPoint)
    {
        RectT.ScreenToLocal(screenPoint, Global.Instance?.TopUiCamera, out var local);
        return local;
    }

    private protected void PlaceHole(Vector2 min, Vector2 max) => Place(hole, (min + max) / 2f, Vector2.Abs(max - min));

    private protected static void Place(RectTransform? rect, Vector2 centre, Vector2 size)
    {
        if (rect is not { IsAlive: true }) return;
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
    }

    private void LocHoleToTarget(RectTransform element)
    {
        if (ScreenRectOf(element) is { } onScreen) SetTarget(ToLocal(onScreen.Min), ToLocal(onScreen.Max));
    }
}
