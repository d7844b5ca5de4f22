using Engine.Canvas;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>Adds a listener of a button's clicks.</summary>
    public static void ButtonBindOnClick(Component but, Action onClick) => Cast<Button>(but).OnClick.AddListener(onClick);

    /// <summary>Removes all the listeners that scripts gave a button, then fires its authored ones once.</summary>
    public static void ButtonUnBindOnClick(Component but, Action? onClick) => Unbind(Cast<Button>(but).OnClick, onClick);

    private static void Unbind(UiEvent uiEvent, Action? listener)
    {
        uiEvent.RemoveListener(listener);
        uiEvent.RemoveAllListeners();
        uiEvent.Invoke();
    }
}
