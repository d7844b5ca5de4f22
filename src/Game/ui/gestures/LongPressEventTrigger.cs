using Engine.Canvas;

namespace Game;

/// <summary>Reports a press that is held, and then its end.</summary>
public sealed class LongPressEventTrigger : UiComponent, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>The scroll view that the element's drags are passed on to, or nil.</summary>
    public ScrollView? _scrollRect;

    /// <summary>Seconds of game time until a press is long.</summary>
    public float durationOnPress = 0.2f;

    /// <summary>Fired once when the hold time is reached.</summary>
    public UiEvent onLongPress = new();

    /// <summary>Fired when a long press ends, by release or by a drag of more than 35 pixels.</summary>
    public UiEvent onLongPressCancel = new();

    private float timePress;
    private bool timeChecked, longPressed;
    private DragStart _beginDrag;

    /// <summary>Starts the hold timer.</summary>
    public void OnPointerDown(PointerEvent pointer) => (timePress, timeChecked, longPressed) = (0f, true, false);

    /// <summary>Ends the press.</summary>
    public void OnPointerUp(PointerEvent pointer) => EndPress();

    /// <summary>Handles the start of a drag.</summary>
    public void OnBeginDrag(PointerEvent pointer)
    {
        RecordBeginDrag(pointer);
        _scrollRect.OrNull()?.OnBeginDrag(pointer);
    }

    /// <summary>Handles a step of a drag.</summary>
    public void OnDrag(PointerEvent pointer)
    {
        if (_beginDrag.IsPassed(pointer.Position)) EndPress();
        _scrollRect.OrNull()?.OnDrag(pointer);
    }

    /// <summary>Handles the end of a drag.</summary>
    public void OnEndDrag(PointerEvent pointer) => _scrollRect.OrNull()?.OnEndDrag(pointer);

    protected override void OnUpdate()
    {
        if (!timeChecked || (timePress += Clock.DeltaTime) < durationOnPress) return;
        (timeChecked, longPressed) = (false, true);
        onLongPress.Invoke();
    }

    // A hidden element never hears of the release, and would go on timing when it is shown again.
    protected override void OnDisabled() => timeChecked = false;

    private void EndPress()
    {
        bool wasLong = longPressed;
        timeChecked = longPressed = false;
        if (wasLong) onLongPressCancel.Invoke();
        ResetBeginDrag();
    }

    private void RecordBeginDrag(PointerEvent pointer) => _beginDrag.Record(pointer.Position);

    private void ResetBeginDrag() => _beginDrag.Reset();
}
