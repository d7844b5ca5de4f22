using Engine.Canvas;

namespace Game;

/// <summary>Turns the pointer's events on an element into taps, clicks, double clicks, drags and drops.</summary>
public sealed class EventHandler : Component, IPointerDownHandler, IPointerClickHandler, IDragHandler, IDropHandler
{
    // Seconds of real time.
    private const float CLICKINTERVAL = 0.5f, TapTime = 0.5f;
    private const int CLICKCOUNT = 2;

    /// <summary>Whether the callbacks stay while it is hidden; if not, bind them again once shown.</summary>
    public bool _dontReleaseActionOnDisable;

    /// <summary>Gets the pointer's movement once, when a drag goes past 35 pixels.</summary>
    public Action<float, float>? onBeginDrag;

    /// <summary>Gets the pointer's movement in every frame of a drag.</summary>
    public Action<float, float>? onDrag;

    /// <summary>Gets the pointer's last movement when a drag ends.</summary>
    public Action<float, float>? onEndDrag;

    /// <summary>Gets the pointer's movement as soon as a drag begins.</summary>
    public Action<float, float>? onImmBeginDrag;

    /// <summary>Called on every click, also on one that ends a drag.</summary>
    public Action? onClick;

    /// <summary>Called when something is dropped on the element.</summary>
    public Action? onDrop;

    /// <summary>Called on the second of two clicks within half a second.</summary>
    public Action? onDoubleClick;

    /// <summary>Called on a click within half a second of its press, with no drag between.</summary>
    public Action? onTap;

    /// <summary>Gets the screen position at which a drag begins.</summary>
    public Action<float, float>? OnBeginDragAction;

    /// <summary>Gets the screen position in every frame of a drag.</summary>
    public Action<float, float>? OnDragAction;

    /// <summary>Gets the screen position at which a drag ends.</summary>
    public Action<float, float>? OnEndDragAction;

    private int clickCount;
    private float lastClickedTime, _pointDownTime;
    private bool _isTap;
    private DragStart _beginDrag;

    /// <summary>Handles a press.</summary>
    public void OnPointerDown(PointerEvent pointer) => (_pointDownTime, _isTap) = (Clock.RealTime, true);

    /// <summary>Handles the start of a drag.</summary>
    public void OnBeginDrag(PointerEvent pointer)
    {
        RecordBeginDrag(pointer);
        Report(OnBeginDragAction, pointer.Position);
        Report(onImmBeginDrag, pointer.Delta);
        _isTap = false;
    }

    /// <summary>Handles a step of a drag.</summary>
    public void OnDrag(PointerEvent pointer)
    {
        if (_beginDrag.IsPassed(pointer.Position))
        {
            Report(onBeginDrag, pointer.Delta);
            ResetBeginDrag();
        }
        Report(onDrag, pointer.Delta);
        Report(OnDragAction, pointer.Position);
    }

    /// <summary>Handles the end of a drag.</summary>
    public void OnEndDrag(PointerEvent pointer)
    {
        ResetBeginDrag();
        Report(onEndDrag, pointer.Delta);
        Report(OnEndDragAction, pointer.Position);
    }

    /// <summary>Handles a click.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        if (Clock.RealTime - _pointDownTime > TapTime) _isTap = false;
        if (_isTap) onTap?.Invoke();
        onClick?.Invoke();
        if (onDoubleClick is null) return;

        clickCount = Clock.RealTime - lastClickedTime <= CLICKINTERVAL ? clickCount + 1 : 1;
        lastClickedTime = Clock.RealTime;
        if (clickCount < CLICKCOUNT) return;
        clickCount = 0;
        onDoubleClick();
    }

    /// <summary>Handles a drop.</summary>
    public void OnDrop(PointerEvent pointer) => onDrop?.Invoke();

    protected override void OnDisabled()
    {
        ResetBeginDrag();
        if (_dontReleaseActionOnDisable) return;
        onBeginDrag = onDrag = onEndDrag = onImmBeginDrag = OnBeginDragAction = OnDragAction = OnEndDragAction = null;
        onClick = onDrop = onDoubleClick = onTap = null;
    }

    private static void Report(Action<float, float>? callback, Vector2 value) => callback?.Invoke(value.X, value.Y);

    private void RecordBeginDrag(PointerEvent pointer) => _beginDrag.Record(pointer.Position);

    private void ResetBeginDrag() => _beginDrag.Reset();
}
