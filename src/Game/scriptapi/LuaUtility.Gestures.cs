namespace Game;

public static partial class LuaUtility
{
    /// <summary>Adds a listener of a long press.</summary>
    public static void UiBindLongPress(Component but, Action longPress) =>
        Cast<LongPressEventTrigger>(but).onLongPress.AddListener(longPress);

    /// <summary>Removes all the long-press listeners that scripts added, then fires the authored ones once.</summary>
    public static void UiUnBindLongPress(Component but, Action? longPress) =>
        Unbind(Cast<LongPressEventTrigger>(but).onLongPress, longPress);

    /// <summary>Adds a listener of the end of a long press.</summary>
    public static void UiBindLongPressCancel(Component but, Action longPress) =>
        Cast<LongPressEventTrigger>(but).onLongPressCancel.AddListener(longPress);

    /// <summary>Removes all the listeners of a long press's end that scripts added, then fires the authored ones once.</summary>
    public static void UiUnBindLongPressCancel(Component but, Action? longPress) =>
        Unbind(Cast<LongPressEventTrigger>(but).onLongPressCancel, longPress);

    /// <summary>Sets the press callback of a UiEventHandler.</summary>
    public static void UiBindOnPointerDown(Component uiElement, Action? onPointerDown) =>
        Cast<UiEventHandler>(uiElement).onPointerDown = onPointerDown;

    /// <summary>Sets the release callback of a UiEventHandler.</summary>
    public static void UiBindOnPointerUp(Component uiElement, Action? onPointerUp) =>
        Cast<UiEventHandler>(uiElement).onPointerUp = onPointerUp;

    /// <summary>Sets an EventHandler's click, drag and drop callbacks; those of the drag get the pointer's movement.</summary>
    public static void BindDragEvents(Component eventHandler, Action? onClick, Action<float, float>? onBeginDrag,
        Action<float, float>? onDrag, Action<float, float>? onEndDrag, Action? onDrop)
    {
        var handler = Cast<EventHandler>(eventHandler);
        (handler.onBeginDrag, handler.onDrag, handler.onEndDrag) = (onBeginDrag, onDrag, onEndDrag);
        (handler.onClick, handler.onDrop) = (onClick, onDrop);
    }

    /// <summary>Sets the drag callbacks of an EventHandler that get the pointer's screen position.</summary>
    public static void BindDragEvent(Component component, Action<float, float>? onBeginDrag, Action<float, float>? onDrag,
        Action<float, float>? onEndDrag)
    {
        var handler = Cast<EventHandler>(component);
        (handler.OnBeginDragAction, handler.OnDragAction, handler.OnEndDragAction) = (onBeginDrag, onDrag, onEndDrag);
    }

    /// <summary>Sets the callback of an EventHandler that hears of a drag at once.</summary>
    public static void BindImmDragEvent(Component eventHandler, Action<float, float>? onImmBeginDrag) =>
        Cast<EventHandler>(eventHandler).onImmBeginDrag = onImmBeginDrag;

    /// <summary>Clears the callback of BindImmDragEvent.</summary>
    public static void UnBindImmDragEvent(Component eventHandler) => BindImmDragEvent(eventHandler, null);

    /// <summary>Sets an EventHandler's tap callback.</summary>
    public static void BindTapEvent(Component eventHandler, Action? onTap) => Cast<EventHandler>(eventHandler).onTap = onTap;

    /// <summary>Clears an EventHandler's tap callback.</summary>
    public static void UnBindTapEvent(Component eventHandler) => BindTapEvent(eventHandler, null);

    /// <summary>Sets an EventHandler's double-click callback.</summary>
    public static void BindDoubleClickEvent(Component eventHandler, Action? doubleClick) =>
        Cast<EventHandler>(eventHandler).onDoubleClick = doubleClick;

    /// <summary>Sets an EventHandler's click callback.</summary>
    public static void BindClickEvents(Component eventHandler, Action? onClick) =>
        Cast<EventHandler>(eventHandler).onClick = onClick;

    /// <summary>Sets a stick's callbacks; mov gets x, z and the frame time in every frame while it is held.</summary>
    public static void JoystickBind(Component joyStick, Action<float, float, float>? mov, Action? begin, Action? end)
    {
        var stick = Cast<JoyStick>(joyStick);
        (stick.move, stick.begin, stick.end) = (mov, begin, end);
    }

    /// <summary>Returns a stick to rest without calling its end callback.</summary>
    public static void JoystickReset(Component joyStick) => Cast<JoyStick>(joyStick).Init();
}
