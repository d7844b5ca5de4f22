namespace Engine.Canvas;

// An event goes to the object under the pointer or, if that has no enabled handler for it, to the nearest ancestor that has.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Goes to the object that took the press, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>
/// The pointer was released over the object that it was pressed on, and no other object took it over as a drag.
/// </summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Goes to the object under the pointer and to each of its ancestors.</summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}

public interface IDragHandler
{
    /// <summary>At the press that may become a drag of this object.</summary>
    void OnDragPossible(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    /// <summary>In each frame in which the pointer moves.</summary>
    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>A drag ended over the object. It comes before the dragged object's end of the drag.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
