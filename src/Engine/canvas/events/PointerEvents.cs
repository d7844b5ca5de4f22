/*
 * Dispatch finds the graphic under each pointer, updates that pointer's lasting PointerEvent, and
 * sends hover, press, drag, release and wheel calls in that order. Each kind of call goes to the
 * nearest object at or above the hit that has an enabled handler for it. What a press chose is
 * kept in the state until the release. Keystrokes are delivered last, so they reach whatever this
 * frame's presses focused.
 */
using Engine.Input;

namespace Engine.Canvas;

/// <summary>Turns the mouse and the fingers into events for the objects of the canvases, at the start of each frame.</summary>
public static class PointerEvents
{
    /// <summary>Pixels that a pressed pointer moves before it drags.</summary>
    public const float DragThreshold = 10f;

    private const float DoubleClickSeconds = 0.3f;

    /// <summary>
    /// By pointer id. An entry outlives the finger's lift, so that a second tap with the same id
    /// can still count as a double click.
    /// </summary>
    private static readonly Dictionary<int, PointerEvent> states = [];

    static PointerEvents() => Statics.OnReset(states.Clear);

    /// <summary>
    /// Whether a pointer was over the UI at the start of this frame, before any handler could close what it hit.
    /// </summary>
    public static bool IsPointerOverUi(int pointerId = Pointers.MouseId) =>
        states.GetValueOrDefault(pointerId)?.Target is not null;

    /// <summary>The topmost graphic that takes pointer events at a screen point, among those last drawn.</summary>
    public static Graphic? GraphicAt(Vector2 screenPoint) => Canvases.GraphicAt(screenPoint);

    /// <summary>The object itself or its nearest ancestor with an enabled handler of a kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? from) where T : class
    {
        for (var node = from.OrNull()?.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
                if (component is T && component.IsActiveAndEnabled) return node.SceneObject;
        }
        return null;
    }

    /// <summary>Calls each enabled handler of a kind on one object. An exception is logged.</summary>
    public static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call) where T : class
    {
        if (target is not { IsAlive: true }) return;
        foreach (var component in target.Components)
        {
            // Checked just before each call, so a handler that disables a later component of the
            // same object keeps it from being called.
            if (component is not T handler || !component.IsActiveAndEnabled) continue;
            try { call(handler, pointer); }
            catch (Exception exception) { EngineLog.Exception(exception); }
        }
    }

    internal static void Dispatch()
    {
        // A finger that is no longer listed gets no dispatch below, and its old target would keep
        // IsPointerOverUi true.
        foreach (var (id, state) in states)
            if (id != Pointers.MouseId) state.Target = null;

        foreach (var pointer in Pointers.All)
        {
            if (!states.TryGetValue(pointer.Id, out var state)) states[pointer.Id] = state = new() { PointerId = pointer.Id };
            Dispatch(pointer, state);
        }
        Focus.DeliverKeys();
    }

    private static void Dispatch(Pointer pointer, PointerEvent state)
    {
        (state.Position, state.Delta) = (pointer.Position, pointer.Delta);
        state.Wheel = pointer.IsMouse ? Pointers.Wheel : default;
        var hit = GraphicAt(pointer.Position);
        var camera = hit?.Canvas?.EventCamera;
        state.Target = hit?.SceneObject;
        Hover(state, state.Target);

        if (pointer.WasPressed) Press(state, camera);
        else if (pointer.WasReleased) Release(state);
        else if (pointer.IsDown && pointer.Delta != default) Drag(state);

        if (state.Wheel != default) Send<IWheelHandler>(FindHandler<IWheelHandler>(state.Target), state, (h, p) => h.OnWheel(p));
        // A lifted finger hovers over nothing, so everything it was over gets its exit. Target
        // stays, and IsPointerOverUi still answers for the rest of this frame.
        if (pointer.WasReleased && !pointer.IsMouse) Hover(state, null);
    }

    private static void Hover(PointerEvent state, SceneObject? target)
    {
        var hovered = state.HoveredObjects;
        // Exits go out first, from the innermost object outwards. Ancestors shared by the old and
        // new target stay in the list and hear nothing.
        for (int i = 0; i < hovered.Count; i++)
        {
            var old = hovered[i];
            if (old.IsAlive && target is { IsAlive: true } && target.Transform.IsChildOf(old.Transform)) continue;
            // Stepping back keeps the next object, which moves into this place, from being
            // skipped.
            hovered.RemoveAt(i--);
            Send<IPointerHoverHandler>(old, state, (h, p) => h.OnPointerExit(p));
        }

        // Keeps the list ordered from the target up: with [panel, canvas] hovered, entering a
        // button in the panel puts it at 0 and gives [button, panel, canvas].
        int place = 0;
        for (var entered = target.OrNull(); entered is not null; entered = entered.OrNull()?.Transform.Parent?.SceneObject)
        {
            if (hovered.Contains(entered)) continue;
            hovered.Insert(place++, entered);
            Send<IPointerHoverHandler>(entered, state, (h, p) => h.OnPointerEnter(p));
        }
    }

    private static void Press(PointerEvent state, Rendering.Camera? camera)
    {
        // Compares with the previous press, so it must come before the lines that overwrite it.
        // Three presses on one spot, 0.2 seconds apart, count 1, 2 and 3. The initial time of
        // negative infinity makes a pointer's first press count 1.
        bool repeats = Clock.UnscaledTime - state.PressTime <= DoubleClickSeconds
            && Vector2.Distance(state.Position, state.PressPosition) < DragThreshold;
        state.ClickCount = repeats ? state.ClickCount + 1 : 1;
        (state.PressTime, state.PressPosition, state.PressCamera) = (Clock.UnscaledTime, state.Position, camera);
        // Restored before OnDragPossible is sent, so a handler's choice lasts for one press only.
        state.UseDragThreshold = true;
        state.ClickCandidate = FindHandler<IPointerClickHandler>(state.Target);
        // Falls back to a click or release handler, so that an object without a press handler can
        // still be the pressed one and get OnPointerUp.
        state.Pressed = FindHandler<IPointerDownHandler>(state.Target) ?? state.ClickCandidate
            ?? FindHandler<IPointerUpHandler>(state.Target);
        state.Dragged = FindHandler<IDragHandler>(state.Target);

        // Null when nothing under the pointer takes keys, so a press elsewhere ends the typing.
        // Set before OnPointerDown, whose handlers can thus still move the focus.
        Focus.Current = FindHandler<IFocusHandler>(state.Target)?.GetComponent<IFocusHandler>();
        Send<IPointerDownHandler>(state.Pressed, state, (h, p) => h.OnPointerDown(p));
        Send<IDragHandler>(state.Dragged, state, (h, p) => h.OnDragPossible(p));
    }

    private static void Drag(PointerEvent state)
    {
        if (state.Dragged is null) return;
        if (!state.IsDragging)
        {
            // Measured straight from the place of the press, not along the path: 6 pixels out and
            // back do not add up to a drag.
            if (state.UseDragThreshold && Vector2.Distance(state.Position, state.PressPosition) < DragThreshold) return;
            Send<IDragHandler>(state.Dragged, state, (h, p) => h.OnBeginDrag(p));
            state.IsDragging = true;

            // A button in a list lets go when the list starts to scroll.
            if (state.Pressed != state.Dragged)
            {
                Send<IPointerUpHandler>(state.Pressed, state, (h, p) => h.OnPointerUp(p));
                // Without a candidate, the coming release sends no click.
                state.Pressed = state.ClickCandidate = null;
            }
        }
        Send<IDragHandler>(state.Dragged, state, (h, p) => h.OnDrag(p));
    }

    private static void Release(PointerEvent state)
    {
        Send<IPointerUpHandler>(state.Pressed, state, (h, p) => h.OnPointerUp(p));
        // A click needs press and release to lead to the same handler; sliding from a button's
        // label to its edge still clicks, sliding off it does not.
        if (state.ClickCandidate is not null && state.ClickCandidate == FindHandler<IPointerClickHandler>(state.Target))
            Send<IPointerClickHandler>(state.ClickCandidate, state, (h, p) => h.OnPointerClick(p));
        if (state.IsDragging)
        {
            // The drop comes before the end of the drag and before the clearing below, so its
            // handler can still read Dragged.
            Send<IDropHandler>(FindHandler<IDropHandler>(state.Target), state, (h, p) => h.OnDrop(p));
            Send<IDragHandler>(state.Dragged, state, (h, p) => h.OnEndDrag(p));
        }
        state.Pressed = state.ClickCandidate = state.Dragged = null;
        state.IsDragging = false;
    }
}
