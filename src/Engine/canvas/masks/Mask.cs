using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>Shows the graphics below its object only where the graphic on its object is not transparent.</summary>
public class Mask : UiComponent, IRaycastFilter
{
    /// <summary>False uses the graphic for its shape alone.</summary>
    [Authored]
    public bool ShowGraphic
    {
        get;
        set
        {
            if (Change(ref field, value) && IsActiveAndEnabled) Canvases.SetDirty(Transform);
        }
    } = true;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        RectTransform.ContainsScreenPoint(screenPoint, eventCamera);

    protected override void OnEnabled() => Canvases.SetDirty(Transform);

    protected override void OnDisabled() => Canvases.SetDirty(Transform);
}
