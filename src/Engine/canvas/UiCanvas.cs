using Engine.Platform;
using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>
/// Draws the graphics of its object and below, parents before children. On the screen it places and sizes its own rect transform.
/// A canvas below another is a part of that one, and only switches its graphics on and off.
/// </summary>
public sealed class UiCanvas : UiComponent
{
    // Text on a canvas in the world is drawn this many times as fine as its units.
    private const float WorldPixelsPerUnit = 2f;

    private readonly CanvasDrawing drawing = new();
    private CanvasBatcher? batcher;
    private bool isDirty = true;
    private int atlasVersion;

    /// <summary>The scripts pass it by number. Without a camera, <see cref="CanvasSpace.Camera"/> acts as an overlay.</summary>
    [Authored]
    public CanvasSpace RenderMode { get; set => SetPlacement(ref field, value); }

    /// <summary>The camera that it stands in front of or, in the world, that the pointer is seen through.</summary>
    [Authored]
    public Camera? WorldCamera { get; set => SetPlacement(ref field, value); }

    /// <summary>How far in front of its camera it stands.</summary>
    [Authored]
    public float PlaneDistance { get; set => SetPlacement(ref field, value); } = 100f;

    /// <summary>Among the canvases of one camera, or the overlays, higher draws later and takes the pointer first.</summary>
    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>The topmost canvas on or above its object.</summary>
    public UiCanvas RootCanvas => Canvases.RootOf(Transform) ?? this;

    /// <summary>The camera to convert its points with; null for an overlay.</summary>
    public Camera? EventCamera => RootCanvas switch
    {
        { RenderMode: CanvasSpace.Overlay } => null,
        { RenderMode: CanvasSpace.Camera } root => root.WorldCamera.OrNull(),
        var root => root.WorldCamera.OrNull() ?? Camera.Main,
    };

    /// <summary>Screen pixels to one of its units, for a root canvas.</summary>
    public float PixelsPerUnit { get; private set; } = 1f;

    /// <summary>Its draw calls as last built; none for a canvas below another.</summary>
    public IReadOnlyList<CanvasBatch> Batches => drawing.Batches;

    /// <summary>How far towards the player it is drawn, to compare with other canvases.</summary>
    internal (bool IsOverlay, float CameraDepth, int Order, bool IsOnScreen) Rank =>
        (Space == CanvasSpace.Overlay, EventCamera?.Depth ?? 0f, SortingOrder, Space != CanvasSpace.World);

    private CanvasSpace Space =>
        RenderMode == CanvasSpace.Camera && WorldCamera.OrNull() is null ? CanvasSpace.Overlay : RenderMode;

    protected override void OnEnabled()
    {
        _ = RectTransform;
        Canvases.Add(this);
        OnParentChanged();
    }

    protected override void OnDisabled()
    {
        Canvases.Remove(this);
        Canvases.SetDirty(Transform);
        drawing.IsShown = false;
    }

    protected override void OnDestroyed() => batcher?.Dispose();

    protected override void OnParentChanged()
    {
        SetDirty();
        Canvases.SetDirty(Transform);
        FitToScreen();
    }

    internal void SetDirty() => isDirty = true;

    internal void FitToScreen()
    {
        if (!IsActiveAndEnabled || RootCanvas != this) return;
        if (Space == CanvasSpace.World)
        {
            SetPixelsPerUnit(WorldPixelsPerUnit);
            return;
        }

        var camera = EventCamera;
        var pixels = camera?.PixelSize ?? Screen.Size;
        SetPixelsPerUnit(GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(pixels) : 1f);
        var rect = RectTransform;
        var size = pixels / PixelsPerUnit;
        rect.Pivot = new(0.5f);
        rect.SetSize(0, size.X);
        rect.SetSize(1, size.Y);
        rect.Position =
            camera is null ? new(pixels / 2f, 0f) : camera.Transform.Position + camera.Transform.Forward * PlaneDistance;
        rect.Rotation = camera?.Transform.Rotation ?? Quaternion.Identity;
        float scale = camera is null ? PixelsPerUnit : camera.HalfSizeAt(PlaneDistance).Y * 2f / size.Y;
        rect.LocalScale = new Vector3(scale) / (rect.Parent?.WorldScale ?? Vector3.One);
    }

    /// <summary>Batches its graphics again if any of them changed, and hands the result to the renderer.</summary>
    internal void UpdateDrawing()
    {
        drawing.IsShown = RootCanvas == this;
        if (!drawing.IsShown)
        {
            drawing.Batches.Clear();
            return;
        }

        (drawing.Space, drawing.Camera, drawing.Layer, drawing.SortingOrder) =
            (Space, WorldCamera, SceneObject.Layer, SortingOrder);
        drawing.LocalToWorld = Transform.LocalToWorld;
        if (!isDirty && atlasVersion == GlyphAtlas.Version) return;
        (isDirty, atlasVersion) = (false, GlyphAtlas.Version);
        (batcher ??= new(this)).Build(drawing.Batches, snapsText: Space != CanvasSpace.World);
    }

    internal Graphic? GraphicAt(Vector2 screenPoint)
    {
        var camera = EventCamera;
        bool isSeen = Space == CanvasSpace.Overlay
            || (camera is { IsActiveAndEnabled: true } && Layers.InMask(SceneObject.Layer, camera.CullingMask));
        return drawing.IsShown && isSeen ? batcher?.GraphicAt(screenPoint, camera) : null;
    }

    private void SetPixelsPerUnit(float value)
    {
        if (PixelsPerUnit != value) SetDirty();
        PixelsPerUnit = value;
    }

    private void SetPlacement<T>(ref T member, T value)
    {
        if (!Change(ref member, value)) return;
        SetDirty();
        FitToScreen();
    }
}
