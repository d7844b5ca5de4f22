using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>
/// Cuts the graphics of its object and below to its rectangle, which must not be turned. Cheaper than a <see cref="Mask"/>.
/// </summary>
public class RectMask : UiComponent, IRaycastFilter, ITransformWatcher
{
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        RectTransform.ContainsScreenPoint(screenPoint, eventCamera);

    void ITransformWatcher.OnTransformMoved() => Canvases.SetDirty(Transform);

    protected internal override void OnRectChanged() => Canvases.SetDirty(Transform);

    protected override void OnEnabled()
    {
        Transform.Watch(this);
        Canvases.SetDirty(Transform);
    }

    protected override void OnDisabled()
    {
        Transform.Unwatch(this);
        Canvases.SetDirty(Transform);
    }
}
