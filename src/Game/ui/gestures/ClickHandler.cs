using Engine.Canvas;

namespace Game;

/// <summary>Reports clicks, and leaves drags to the scroll view around it.</summary>
public sealed class ClickHandler : Component, IPointerClickHandler
{
    /// <summary>Called on every click.</summary>
    public Action? onClick;

    /// <summary>Handles a click.</summary>
    public void OnPointerClick(PointerEvent pointer) => onClick?.Invoke();
}
