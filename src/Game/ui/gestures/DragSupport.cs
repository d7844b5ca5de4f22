using Engine.Canvas;

namespace FrameWork;

/// <summary>A drag source: a copy of it follows the pointer on the DragIn layer. Without such a layer it does nothing.</summary>
public sealed class DragSupport : Component, IDragHandler
{
    /// <summary>Fired when a drag ends neither on a drop target nor over dragIgnore.</summary>
    public UiEvent onDropOff = new();

    /// <summary>Letting go over this object is no drop-off; nil means the source itself.</summary>
    public SceneObject? dragIgnore;

    /// <summary>Whether it can be dragged; false at first.</summary>
    public bool CanDrag { get; set; }

    private DragIn? LayerOfOwnDrag => DragIn.Instance is { } layer && layer.DragOriginal == SceneObject ? layer : null;

    /// <summary>Handles the start of a drag.</summary>
    public void OnBeginDrag(PointerEvent pointer)
    {
        if (CanDrag && DragIn.Instance is { isDragging: false } layer) layer.StartDrag(SceneObject, pointer);
    }

    /// <summary>Handles a step of a drag.</summary>
    public void OnDrag(PointerEvent pointer) => LayerOfOwnDrag?.SetDraggedPosition(pointer);

    /// <summary>Handles the end of a drag.</summary>
    public void OnEndDrag(PointerEvent pointer)
    {
        if (LayerOfOwnDrag is { droped: false } && !pointer.Hovered.Contains(dragIgnore.OrNull() ?? SceneObject))
            onDropOff.Invoke();
        LayerOfOwnDrag?.StopDrag();
    }

    // A source that is hidden or destroyed gets no end of its drag, which would block the layer for good.
    protected override void OnDisabled() => LayerOfOwnDrag?.StopDrag();
}
