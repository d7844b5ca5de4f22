namespace Engine.Canvas;

/// <summary>Keeps the enabled canvases, and brings their layout and drawing up to date once a frame.</summary>
public static class Canvases
{
    // Once for the frame, once after the glyph atlas started afresh, once for each of its two growths, and one to spare.
    private const int MaxDrawingRounds = 5;

    private static readonly ActiveList<UiCanvas> enabled = new();

    static Canvases() => Statics.OnReset(() =>
    {
        enabled.Clear();
        MeshesBuilt = CanvasesBatched = 0;
    });

    /// <summary>How many times in this run a graphic's mesh was built.</summary>
    public static int MeshesBuilt { get; internal set; }

    /// <summary>How many times in this run a canvas's meshes were joined into batches.</summary>
    public static int CanvasesBatched { get; internal set; }

    internal static void Update()
    {
        foreach (var canvas in enabled) canvas.FitToScreen();
        Layout.RebuildMarked();
        for (int round = 0; round < MaxDrawingRounds; round++)
        {
            int version = GlyphAtlas.Version;
            foreach (var canvas in enabled) canvas.UpdateDrawing();
            if (version == GlyphAtlas.Version) break;
        }
    }

    internal static void Add(UiCanvas canvas) => enabled.Add(canvas);

    internal static void Remove(UiCanvas canvas) => enabled.Remove(canvas);

    /// <summary>Has the canvas that an object is on, if any, batched again.</summary>
    internal static void SetDirty(Transform transform) => RootOf(transform)?.SetDirty();

    internal static UiCanvas? RootOf(Transform transform)
    {
        UiCanvas? root = null;
        for (var node = transform; node is not null; node = node.Parent) root = node.GetComponent<UiCanvas>() ?? root;
        return root;
    }

    internal static Graphic? GraphicAt(Vector2 screenPoint)
    {
        (UiCanvas Canvas, Graphic Graphic)? top = null;
        foreach (var canvas in enabled)
        {
            if (top?.Canvas.Rank.CompareTo(canvas.Rank) > 0) continue;
            if (canvas.GraphicAt(screenPoint) is { } hit) top = (canvas, hit);
        }
        return top?.Graphic;
    }
}
