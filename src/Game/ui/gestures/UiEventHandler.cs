using Engine.Canvas;

namespace FrameWork;

/// <summary>Reports presses and releases.</summary>
public sealed class UiEventHandler : UiComponent, IPointerDownHandler, IPointerUpHandler
{
    public Action? onPointerDown, onPointerUp;

    public void OnPointerDown(PointerEvent pointer) => onPointerDown?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => onPointerUp?.Invoke();
}
