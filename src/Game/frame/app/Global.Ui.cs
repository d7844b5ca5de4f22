using Engine.Canvas;
using Engine.Rendering;

namespace FrameWork;

public sealed partial class Global
{
    /// <summary>The rect of the top canvas.</summary>
    public RectTransform canvasRectTransform = null!;

    /// <summary>The rect of the UI canvas.</summary>
    public RectTransform uicanvasRectTransform = null!;

    /// <summary>The full-screen mask that blocks input while it is active.</summary>
    public SceneObject? UiTopMask;

    /// <summary>The camera of the UI canvas.</summary>
    public Camera? UiCamera;

    /// <summary>The camera of the top canvas.</summary>
    public Camera? TopUiCamera;

    /// <summary>The scalers that are fitted to the screen at wake.</summary>
    public CanvasScaler[] canvasScalers = [];

    /// <summary>The roots of the UI layers; they are inset on a wide screen.</summary>
    public RectTransform[] uiRoots = [];

    /// <summary>The busy indicator, or none.</summary>
    public UiWaiting? waiting;

    private Vector2? canvasSize;

    /// <summary>The size that the top canvas had when this was first read after the window took its present size.</summary>
    public Vector2 CanvasSize => canvasSize ??= canvasRectTransform.Rect.Size;

    /// <summary>Where the UI camera sees a world position in the UI canvas; zero when it cannot be told.</summary>
    public Vector2 GetPosInUiCanvas(Vector3 worldPos) => WorldToLocal(uicanvasRectTransform, worldPos, UiCamera);

    /// <summary>Where the top camera sees a world position in the top canvas; zero when it cannot be told.</summary>
    public Vector2 GetPosInTopUiCanvas(Vector3 worldPos) => WorldToLocal(canvasRectTransform, worldPos, TopUiCamera);

    /// <summary>Where a canvas's own camera sees a world position in that canvas; zero when it cannot be told.</summary>
    public Vector2 GetPosInUiCanvasAndCam(Vector3 worldPos, UiCanvas canvas) =>
        WorldToLocal((RectTransform)canvas.Transform, worldPos, canvas.EventCamera);

    /// <summary>A screen point in the top canvas, as the UI camera sees it; zero when it cannot be told.</summary>
    public Vector2 GetUiPosInCanvas(Vector3 screenPos) => ScreenToLocal(canvasRectTransform, screenPos.XY, UiCamera);

    /// <summary>Shows or hides the busy indicator, when there is one.</summary>
    public void EnableWaiting(bool enable) => waiting.OrNull()?.Show(enable);

    /// <summary>Shows or hides all the UI roots.</summary>
    public void ShowUI(bool show)
    {
        foreach (var root in uiRoots) root.SceneObject.SetActive(show);
    }

    private static Vector2 WorldToLocal(RectTransform rect, Vector3 worldPos, Camera? camera) =>
        ScreenToLocal(rect, RectPoints.WorldToScreen(camera, worldPos), camera);

    private static Vector2 ScreenToLocal(RectTransform rect, Vector2 screenPoint, Camera? camera) =>
        rect.ScreenToLocal(screenPoint, camera, out var local) ? local : Vector2.Zero;
}
