/*
 * Draws a frame from start to end: it resets the statistics, clears the picture, renders the
 * active cameras and lays the overlay canvases on top. Captures are saved after that, so they
 * include the overlays. The static lists are reused from frame to frame, and the two that hold
 * cameras and canvases are filled, sorted and emptied within their own step.
 */
using Engine.Platform;

namespace Engine.Rendering;

/// <summary>The drawing of one frame: the cameras by depth, then the overlay canvases.</summary>
internal static class RenderLoop
{
    // Overlay vertices may stand out of the screen's plane by this many pixels, as those of a turning card do.
    private const float OverlayDepth = 10000f;

    private static readonly List<(float Depth, int Index, Camera Camera)> cameras = [];
    private static readonly List<(int Order, int Index, CanvasDrawing Canvas)> overlays = [];
    private static readonly DrawList list = new();
    private static readonly ShaderGlobals globals = new();

    public static void DrawFrame()
    {
        Graphics.Statistics.Reset();
        Gizmos.Gather();
        list.Submit(new(null) { ClearColor = Color.Black, ClearDepth = true }, globals);
        DrawCameras();
        DrawOverlays();
        ScreenCapture.SaveRequested();
        RenderTexture.AgeTemporaries();
    }

    private static void DrawCameras()
    {
        // The index keeps cameras of equal depth in their active order, as the sort is not stable.
        foreach (var camera in Camera.Active) cameras.Add((camera.Depth, cameras.Count, camera));
        cameras.Sort(static (a, b) => (a.Depth, a.Index).CompareTo((b.Depth, b.Index)));
        foreach (var (_, _, camera) in cameras)
        {
            try
            {
                // The list is a copy, so a camera may have been switched off while earlier ones
                // drew. One that throws is logged and the next still draws.
                if (camera.IsActiveAndEnabled) CameraRenderer.Render(camera, everyFrame: true);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
        cameras.Clear();
    }

    private static void DrawOverlays()
    {
        foreach (var canvas in CanvasDrawing.Shown)
            if (canvas.Space == CanvasSpace.Overlay) overlays.Add((canvas.SortingOrder, overlays.Count, canvas));
        if (overlays.Count == 0) return;
        overlays.Sort(static (a, b) => (a.Order, a.Index).CompareTo((b.Order, b.Index)));

        // Colour is not cleared, so the cameras' picture stays beneath.
        var pass = new RenderPass(null) { ClearDepth = true };
        // One unit is one pixel here. The clip rectangles and the shaders must get the same
        // projection.
        var projection = Projections.Orthographic(new(0f, 0f, -OverlayDepth), new(Screen.Size, OverlayDepth));
        foreach (var (_, _, canvas) in overlays) CanvasCommands.Write(list, canvas, projection, pass.Viewport);
        overlays.Clear();
        globals.SetView(projection);
        list.Submit(pass, globals);
    }
}
