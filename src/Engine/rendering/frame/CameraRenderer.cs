/*
 * Renders one camera, from finding what it sees to the finished picture on its target. The static
 * Render takes an idle instance, raises the camera's hooks around Draw, then empties the instance
 * and puts it back in the pool. Draw keeps a fixed order: Cull fills the visible list, Collect
 * queues it together with the canvases, shadow and depth passes follow if wanted, and the main
 * pass comes last with the globals they have added to. One draw list serves the passes in turn,
 * since submitting empties it.
 */
namespace Engine.Rendering;

/// <summary>Draws the view of one camera.</summary>
internal sealed class CameraRenderer
{
    // A hook may render another camera, so each level of nesting has its own.
    private static readonly Stack<CameraRenderer> idle = [];
    /// <summary>
    /// The cameras being rendered now, outermost first; none is in it twice.
    /// </summary>
    private static readonly List<Camera> rendering = [];

    private readonly List<Renderer> visible = [];
    private readonly DrawQueue queue = new(), depthQueue = new();
    private readonly DrawList list = new();
    private readonly ShaderGlobals globals = new();
    private readonly SceneLights lights = new();
    private readonly ShadowMapper shadows = new();
    private readonly Mesh dynamicMesh = new() { Name = "Dynamic geometry" };

    /// <summary>Whether the camera being rendered is one of the frame's own, whose passes come again next frame.</summary>
    public static bool IsDrawingFrame { get; private set; }

    static CameraRenderer() => Statics.OnReset(() =>
    {
        while (idle.TryPop(out var renderer)) renderer.dynamicMesh.DestroyNow();
    });

    /// <param name="everyFrame">The frame's own drawing of the cameras, which comes again next frame.</param>
    public static void Render(Camera camera, bool everyFrame = false)
    {
        // Checked before the try, so that a refused call does not take the outer call's entry out
        // of the list in the finally block.
        if (rendering.Contains(camera))
            throw new InvalidOperationException($"{camera} was asked to render from inside its own rendering.");
        var renderer = idle.TryPop(out var spare) ? spare : new();
        rendering.Add(camera);
        bool outer = IsDrawingFrame;
        // A camera that a hook renders with the default argument turns this off for its own blits;
        // the finally block then gives the outer camera its value back.
        IsDrawingFrame = everyFrame;
        try
        {
            // Settled before the hook, which may change the target, so a camera sent to a texture
            // there still counts as drawing to the screen.
            bool showsGizmos = camera is { TargetTexture: null, StartsPicture: true };
            camera.RaiseBeforeCull();
            // Either hook may destroy the camera, and so may one raised while drawing, hence a
            // check before each step.
            if (camera.IsAlive) renderer.Draw(camera, showsGizmos, everyFrame);
            if (camera.IsAlive) camera.RaiseAfterRender();
        }
        finally
        {
            IsDrawingFrame = outer;
            renderer.Forget();
            rendering.Remove(camera);
            idle.Push(renderer);
        }
    }

    private void Draw(Camera camera, bool showsGizmos, bool everyFrame)
    {
        var view = new View(camera, camera.View * camera.Projection);
        Cull(view);
        Collect(view);

        // Needs Cull and Collect first, as the choice depends on the visible list and on queued
        // canvases.
        var buffer = BorrowSceneBuffer(camera);
        var pass = new RenderPass(buffer ?? camera.TargetTexture)
        {
            ClearColor = camera.Clear == ClearMode.Color ? camera.BackgroundColor : null,
            ClearDepth = camera.Clear != ClearMode.Nothing,
            Repeats = everyFrame,
        };
        var features = lights.Gather(view, globals) | Atmosphere.Describe(view, globals) | DetailFeatures();
        SightLines.Describe(view, globals);
        if (queue.WantsShadows) features |= shadows.Draw(view, lights.Sun, LowestReceiver(), depthQueue, list, globals, everyFrame);
        var depth = queue.WantsDepth && camera.DepthTextureMode == DepthTextureMode.Depth
            ? DrawDepth(view, pass.Viewport, everyFrame)
            : null;
        if (depth is not null) features |= ShaderFeatures.CameraDepth;

        // Emptied once for both writers below, which share the mesh, and left alone until the list
        // is submitted.
        dynamicMesh.Clear();
        queue.WriteTo(
            list, features, pass.Viewport, dynamicMesh, camera.Clear == ClearMode.Sky ? DefaultMaterials.Of("Sky") : null);
        if (showsGizmos) Gizmos.WriteTo(list, view, dynamicMesh);
        globals.SetView(view.ViewProjection);
        list.Submit(pass, globals);

        if (buffer is not null) Graphics.Blit(buffer, null, SmoothsEdges ? DefaultMaterials.Of("SmoothEdges") : null);
        RenderTexture.ReleaseTemporary(buffer);
        RenderTexture.ReleaseTemporary(depth);
    }

    private static bool SmoothsEdges => Quality.ShaderDetail >= Quality.HighDetail;

    /// <summary>
    /// The first match wins: 500 gives DetailHigh, 450 gives None and 399 gives DetailLow.
    /// </summary>
    private static ShaderFeatures DetailFeatures() => Quality.ShaderDetail switch
    {
        >= Quality.HighDetail => ShaderFeatures.DetailHigh,
        >= Quality.MediumDetail => ShaderFeatures.None,
        _ => ShaderFeatures.DetailLow,
    };

    private void Cull(in View view)
    {
        int mask = view.Camera.CullingMask;
        foreach (var renderer in Renderer.All)
        {
            if (!renderer.IsDrawnIn(mask) || !view.Sees(renderer.Bounds)) continue;
            visible.Add(renderer);
            renderer.RaiseWillRender(view.Camera);
        }

        // The hooks may have switched some off.
        visible.RemoveAll(static renderer => !renderer.IsActiveAndEnabled || !renderer.HasContent);
        // Added up over cameras, so a renderer seen by two counts twice.
        Graphics.Statistics.VisibleRenderers += visible.Count;
    }

    private float LowestReceiver()
    {
        // Stays at this value when nothing visible receives shadows.
        float lowest = float.MaxValue;
        foreach (var renderer in visible)
            if (renderer is { ReceiveShadows: true } and not DynamicRenderer) lowest = float.Min(lowest, renderer.Bounds.Min.Y);
        return lowest;
    }

    private void Collect(in View view)
    {
        queue.Begin(view, depthOnly: false);
        foreach (var renderer in visible) renderer.Collect(queue);
        foreach (var canvas in CanvasDrawing.Shown)
        {
            // A canvas in any other space is left out here, as is one tied to another camera.
            bool isForCamera =
                canvas.Space == CanvasSpace.World || (canvas.Space == CanvasSpace.Camera && canvas.Camera == view.Camera);
            if (isForCamera && Layers.InMask(canvas.Layer, view.Camera.CullingMask)) queue.AddCanvas(canvas);
        }
    }

    /// <summary>
    /// The world goes through a buffer to be scaled or smoothed. A camera with a canvas does not, so that text stays sharp.
    /// </summary>
    private RenderTexture? BorrowSceneBuffer(Camera camera)
    {
        // Null means drawing straight to the camera's own target.
        if (camera is not { TargetTexture: null, StartsPicture: true } || queue.HasCanvas || visible.Count == 0) return null;
        var (width, height) = Quality.Resolution;
        // A scale of 0.5 on a 1920 by 1080 screen borrows 960 by 540, which Draw stretches back
        // over the screen.
        return Quality.RenderScale < 1f || SmoothsEdges ? RenderTexture.GetTemporary(width, height) : null;
    }

    private RenderTexture DrawDepth(in View view, PixelRect viewport, bool everyFrame)
    {
        // As large as the main pass's viewport, so it shrinks with the scene buffer.
        var depth = RenderTexture.GetTemporary(viewport.Width, viewport.Height, TextureFormat.Depth);
        depthQueue.Begin(view, depthOnly: true);
        foreach (var renderer in visible) renderer.Collect(depthQueue);
        depthQueue.WriteTo(list, ShaderFeatures.None, viewport);
        globals.SetView(view.ViewProjection);
        list.Submit(new(depth) { ClearDepth = true, Repeats = everyFrame }, globals);

        var camera = view.Camera;
        globals.Set(Uniforms.CameraDepthTexture, depth);
        // A perspective camera with the default clip distances gives (0.3, 1000, 0, 0).
        globals.Set(Uniforms.DepthRange, new Vector3(camera.Near, camera.FarClip, camera.Orthographic ? 1f : 0f));
        return depth;
    }

    /// <summary>
    /// Runs even after an exception, so a pooled instance carries no half-filled lists into its
    /// next camera.
    /// </summary>
    private void Forget()
    {
        visible.Clear();
        queue.Clear();
        depthQueue.Clear();
        list.Clear();
        lights.Forget();
        shadows.ReleaseMap();
    }
}
