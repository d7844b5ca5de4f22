namespace Engine.Rendering;

public enum CanvasSpace
{
    /// <summary>Over everything that the cameras drew; its world is the screen, in pixels from the bottom left.</summary>
    Overlay,

    /// <summary>Drawn by one camera only, among its transparent things.</summary>
    Camera,

    /// <summary>Drawn by every camera that sees its layer, among the transparent things.</summary>
    World,
}

/// <summary>What a canvas hands to the renderer. It is drawn as it stands, every frame, for as long as it is shown.</summary>
public sealed class CanvasDrawing
{
    internal static readonly ActiveList<CanvasDrawing> Shown = new();

    static CanvasDrawing() => Statics.OnReset(Shown.Clear);

    public CanvasSpace Space { get; set; }

    /// <summary>For <see cref="CanvasSpace.Camera"/>.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The layer that a camera must see.</summary>
    public int Layer { get; set; }

    /// <summary>Higher draws later. Equals draw from far to near, then in the order they were shown.</summary>
    public int SortingOrder { get; set; }

    /// <summary>From the space of the vertices to the world.</summary>
    public Matrix4x4 LocalToWorld { get; set; } = Matrix4x4.Identity;

    /// <summary>In drawing order. The meshes stay their maker's to destroy.</summary>
    public List<CanvasBatch> Batches { get; } = [];

    public bool IsShown
    {
        get => Shown.Contains(this);
        set
        {
            if (value) Shown.Add(this);
            else Shown.Remove(this);
        }
    }
}
