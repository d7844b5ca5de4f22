using Engine.Canvas;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>Loads a panel into the top layer or the normal one; the callback gets its view.</summary>
    public static void LoadView(string? res, Action<DlgView>? onLoaded, bool top) =>
        Service(ViewLocator.Inst, "U.LoadView",
                "Put a \"Game.ViewLocator\" with its layers on the application object, as docs/first-game.md shows.")
            ?.LoadView(res, onLoaded, top ? ViewLocator.TopLayer : ViewLocator.NormalLayer);

    /// <summary>Shows or hides every UI root.</summary>
    public static void ShowUI(bool bShow) => GlobalState.ShowUI(bShow);

    /// <summary>Blocks or frees the input to the UI.</summary>
    public static void MaskInput(bool enable) => Live(GlobalState.UiTopMask).SetActive(enable);

    /// <summary>Sets where the UI canvas is drawn: 0 over everything, 1 before its camera, 2 in the world.</summary>
    public static void SetUICanvas(int canvasMode) =>
        GlobalState.uicanvasRectTransform.GetComponent<UiCanvas>()?.RenderMode = (Engine.Rendering.CanvasSpace)canvasMode;
}
