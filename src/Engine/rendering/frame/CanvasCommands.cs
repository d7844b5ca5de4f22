/*
 * Draws a canvas with one command per batch, in the batches' own order. Write gives each batch an
 * instance with the canvas's matrix and its material's colour, and has PixelsOf turn the batch's
 * clip rectangle into pixels. Nothing is kept between calls, and submitting the list is left to
 * the caller.
 */
namespace Engine.Rendering;

/// <summary>Turns the batches of a canvas into draw commands.</summary>
internal static class CanvasCommands
{
    public static void Write(DrawList list, CanvasDrawing canvas, in Matrix4x4 viewProjection, PixelRect viewport)
    {
        var matrix = AffineMatrix.From(canvas.LocalToWorld);
        var toClipSpace = canvas.LocalToWorld * viewProjection;
        foreach (var batch in canvas.Batches)
        {
            var material = batch.Material.OrNull() ?? DefaultMaterials.Ui;
            var command = new DrawCommand
            {
                Mesh = batch.Mesh, Indices = new(batch.IndexStart, batch.IndexCount), MainTexture = batch.Texture.OrNull(),
                FirstInstance = list.AddInstance(new(matrix, material.ForDrawing.Color)), InstanceCount = 1,
                Clip = batch.Clip is { } clip ? PixelsOf(clip, toClipSpace, viewport) : null,
                MaskDepth = batch.MaskDepth, Stencil = batch.Stencil,
            };
            if (batch.Stencil == StencilAction.Draw) list.AddPasses(command, material, ShaderFeatures.None);
            else list.AddPass(command, material, ShaderFeatures.AlphaClip, 0);
        }
    }

    /// <summary>The upright box round a rectangle as it is seen; null when a corner lies behind the camera.</summary>
    private static PixelRect? PixelsOf(Rect rect, in Matrix4x4 toClipSpace, PixelRect viewport)
    {
        // An empty result hides the batch, while null leaves it unclipped. Without this test, min
        // and max would turn a rectangle of negative size into a real box.
        if (rect.Width <= 0f || rect.Height <= 0f) return default(PixelRect);
        Vector2 min = Vector2.One, max = -Vector2.One;
        foreach (var corner in (ReadOnlySpan<Vector2>)[rect.Min, rect.Max, new(rect.X, rect.YMax), new(rect.XMax, rect.Y)])
        {
            var point = Vector4.Transform(corner, toClipSpace);
            // Dividing by a negative W would mirror the point, and by zero has no result.
            if (point.W <= 0f) return null;
            var seen = Vector2.Clamp(point.AsVector2() / point.W, -Vector2.One, Vector2.One);
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }
        // From -1..1 to pixels: in a viewport 800 wide, 0.5 becomes 0.5 * 400 + 400 = 600.
        var half = new Vector2(viewport.Width, viewport.Height) / 2f;
        return PixelRect.Round(Rect.FromCorners(min * half + half, max * half + half));
    }
}
