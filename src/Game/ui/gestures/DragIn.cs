using Engine.Canvas;

namespace FrameWork;

/// <summary>The layer on which the copy of a dragged element follows the pointer. One drag runs at a time.</summary>
public sealed class DragIn : SingleBehavior<DragIn>
{
    private RectTransform? dragTrans;

    public RectTransform RTrans => (RectTransform)Transform;

    /// <summary>The source of the current drag.</summary>
    public SceneObject? DragOriginal { get; private set; }

    public bool isDragging { get; private set; }

    /// <summary>Whether a drop target took the current drag.</summary>
    public bool droped { get; internal set; }

    public void StartDrag(SceneObject go, PointerEvent pointer)
    {
        (DragOriginal, droped, isDragging) = (go, false, true);
        dragTrans = (RectTransform)go.Instantiate(RTrans).Transform;
        dragTrans.SizeDelta = ((RectTransform)go.Transform).SizeDelta;
        dragTrans.SetAsLastSibling();
        SetDraggedPosition(pointer);
    }

    public void SetDraggedPosition(PointerEvent pointer)
    {
        if (dragTrans is { IsAlive: true } && RTrans.ScreenToWorld(pointer.Position, pointer.PressCamera, out var point))
            dragTrans.Position = point;
    }

    public void StopDrag()
    {
        Debugger.Log("stopDrag");
        dragTrans.OrNull()?.SceneObject.Destroy();
        (DragOriginal, isDragging, dragTrans) = (null, false, null);
    }

    // The copy must not stand between the pointer and the drop targets.
    protected override void OnInit() => SceneObject.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
}
