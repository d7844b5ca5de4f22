using Engine.Canvas;

namespace FrameWork;

/// <summary>A target on which a DragSupport can be dropped.</summary>
public sealed class DropSupport : Component, IDropHandler
{
    /// <summary>An event that passes the dragged source.</summary>
    public sealed class DropOn : UiEvent<SceneObject>;

    /// <summary>Fired with the source object of a drag that ends here.</summary>
    public DropOn? dropOn = new();

    /// <summary>Handles a drop.</summary>
    public void OnDrop(PointerEvent pointer)
    {
        if (pointer.Dragged is null || DragIn.Instance is not { DragOriginal: { } source } layer) return;
        dropOn?.Invoke(source);
        layer.droped = true;
    }
}
