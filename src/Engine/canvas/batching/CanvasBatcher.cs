using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>
/// Walks the tree of one root canvas, and joins the meshes of its graphics into one with as few draw calls as it can.
/// </summary>
internal sealed class CanvasBatcher(UiCanvas canvas) : IDisposable
{
    private readonly Mesh mesh = new() { Name = canvas.Name };
    private readonly BatchSorter sorter = new();
    private readonly List<(Graphic Graphic, Rect Bounds)> drawn = [];
    private Matrix4x4 worldToCanvas;
    private bool snapsText;

    /// <summary>What the groups and masks above an object do to it.</summary>
    private readonly record struct Scope(float Alpha, Rect? Clip, int MaskDepth);

    public void Build(List<CanvasBatch> batches, bool snapsText)
    {
        Canvases.CanvasesBatched++;
        this.snapsText = snapsText;
        worldToCanvas = canvas.Transform.WorldToLocal;
        mesh.Clear();
        drawn.Clear();
        Visit(canvas.Transform, new(1f, null, 0));
        sorter.Finish(mesh, batches);
    }

    public Graphic? GraphicAt(Vector2 screenPoint, Camera? camera)
    {
        if (!canvas.RectTransform.ScreenToLocal(screenPoint, camera, out var point)) return null;
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            var (graphic, bounds) = drawn[i];
            if (!bounds.Contains(point)) continue;
            try
            {
                if (graphic.Raycast(screenPoint, camera)) return graphic;
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
        return null;
    }

    public void Dispose() => mesh.DestroyNow();

    private void Visit(Transform node, Scope scope)
    {
        if (!node.SceneObject.ActiveInHierarchy) return;
        Graphic? graphic = null;
        Mask? mask = null;
        foreach (var component in node.SceneObject.Components)
        {
            if (component is UiCanvas { Enabled: false }) return;
            if (!component.IsActiveAndEnabled) continue;
            switch (component)
            {
                case Graphic found when node is RectTransform: graphic ??= found; break;
                case Mask found: mask = found; break;
                case CanvasGroup group:
                    scope = scope with { Alpha = group.Alpha * (group.IgnoreParentGroups ? 1f : scope.Alpha) };
                    break;
                case RectMask when node is RectTransform rect:
                    var clip = BoundsOf(rect.Rect, rect.LocalToWorld * worldToCanvas);
                    scope = scope with { Clip = scope.Clip?.Intersection(clip) ?? clip };
                    break;
            }
        }

        var stencil = mask is null ? StencilAction.Draw : mask.ShowGraphic ? StencilAction.Push : StencilAction.PushHidden;
        var piece = graphic is null ? null : AddGraphic(graphic, scope, stencil);
        if (graphic is not null && mask is not null) scope = scope with { MaskDepth = scope.MaskDepth + 1 };

        // By index, because a subclass may change the tree while it fills its mesh.
        for (int i = 0; node.IsAlive && i < node.ChildCount; i++) Visit(node.Children[i], scope);
        if (mask is not null && piece is { } shape)
            sorter.Add(shape with { State = shape.State with { Stencil = StencilAction.Pop } });
    }

    /// <returns>Null when nothing of it shows.</returns>
    private BatchPiece? AddGraphic(Graphic graphic, Scope scope, StencilAction stencil)
    {
        graphic.DrawnBy = canvas;
        var toCanvas = graphic.Transform.LocalToWorld * worldToCanvas;
        drawn.Add((graphic, BoundsOf(graphic.RectTransform.Rect, toCanvas)));

        // The shape of a hidden mask must not fade away with its group before the graphics inside it have.
        var tint = stencil == StencilAction.PushHidden ? Color.White : graphic.Tint with { A = graphic.Tint.A * scope.Alpha };
        if (tint.A <= 0f || graphic.UpdateMesh() is not { Indices.IsEmpty: false } source) return null;
        if (graphic.Material is null && source.IsClear) return null;

        if (snapsText && graphic.SnapsToPixels) toCanvas.Translation = SnapToPixel(toCanvas.Translation);
        var bounds = BoundsOf(source.Bounds, toCanvas);
        if (scope.Clip is { } clip)
        {
            if (!clip.Overlaps(bounds)) return null;

            // What lies wholly inside needs no clipping, and so can share a batch with what lies outside the mask.
            if (Vector2.GreaterThanOrEqualAll(bounds.Min, clip.Min) && Vector2.LessThanOrEqualAll(bounds.Max, clip.Max))
                scope = scope with { Clip = null };
            else bounds = bounds.Intersection(clip);
        }

        var state =
            new CanvasBatch(mesh, 0, 0, graphic.MainTexture, graphic.Material.OrNull(), scope.Clip, scope.MaskDepth, stencil);
        var piece = new BatchPiece(state, bounds, source, AddVertices(source, toCanvas, tint));
        sorter.Add(piece);
        return piece;
    }

    private int AddVertices(UiMesh source, in Matrix4x4 toCanvas, Color tint)
    {
        int first = mesh.AddVertices(source.Vertices);
        bool isTinted = tint != Color.White;
        foreach (ref var vertex in mesh.EditVertices()[first..])
        {
            vertex.Position = Vector3.Transform(vertex.Position, toCanvas);
            if (isTinted) vertex.Color = tint * vertex.Color;
        }
        return first;
    }

    private Vector3 SnapToPixel(Vector3 point)
    {
        // Biased, so that a text on half a pixel does not flicker between two with the rounding error.
        var corner = canvas.RectTransform.Rect.Min;
        var pixel = Vector2.Round((point.XY - corner) * canvas.PixelsPerUnit + new Vector2(0.013f));
        return new(corner + pixel / canvas.PixelsPerUnit, point.Z);
    }

    private static Rect BoundsOf(Rect rect, in Matrix4x4 matrix)
    {
        var box = new Bounds(new(rect.Center, 0f), new(Vector2.Abs(rect.Size), 0f)).Transformed(matrix);
        return new(box.Min.XY, box.Size.XY);
    }
}
