namespace Engine.Canvas;

public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised when it is clicked.</summary>
    public UiEvent OnClick = new();

    /// <summary>Does what a click does: nothing unless it is usable.</summary>
    public void Click()
    {
        if (IsUsable) OnClick.Invoke();
    }

    public virtual void OnPointerClick(PointerEvent pointer) => Click();
}
