using Engine.Input;

namespace Engine.Canvas;

/// <summary>A component that takes the keyboard when it is pressed, until something else is.</summary>
public interface IFocusHandler
{
    void OnFocusChanged(bool hasFocus);

    void OnKeystroke(Keystroke stroke);
}
