using System.Runtime.InteropServices;
using StbImageWriteSharp;

namespace Outpost.Art;

/// <summary>A picture to paint on, clear at first. Points are pixels from the top left. Every painting method chains.</summary>
internal sealed class Picture(int width, int height)
{
    private readonly Color[] pixels = new Color[width * height];

    public int Width => width;
    public int Height => height;

    public ref Color this[int x, int y] => ref pixels[y * width + x];

    public Picture Fill(Color color) => Fill(_ => color);

    /// <summary>Paints every pixel with the colour for its centre.</summary>
    public Picture Fill(Func<Vector2, Color> paint) => Fill(new Shape(_ => -1f, Vector2.Zero, new(width, height)), paint);

    /// <param name="softness">The width in pixels over which the edge fades: 1 is crisp, more gives a glow or a shadow.</param>
    public Picture Fill(Shape shape, Color color, float softness = 1f) => Fill(shape, _ => color, softness);

    /// <summary>Fills a shape with a gradient from its top to its bottom.</summary>
    public Picture Fill(Shape shape, Color top, Color bottom) =>
        Fill(shape, point => Color.Lerp(top, bottom, Maths.InverseLerp(shape.Min.Y, shape.Max.Y, point.Y)));

    public Picture Fill(Shape shape, Func<Vector2, Color> paint, float softness = 1f)
    {
        var min = Vector2.Max(shape.Min - new Vector2(softness), Vector2.Zero);
        var max = Vector2.Min(shape.Max + new Vector2(softness), new(width, height));
        for (int y = (int)min.Y; y < max.Y; y++)
        {
            for (int x = (int)min.X; x < max.X; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                float cover = Maths.Clamp01(0.5f - shape.Distance(point) / softness);
                if (softness > 1f) cover *= cover * (3f - 2f * cover);
                if (cover > 0f) this[x, y] = Over(this[x, y], paint(point), cover);
            }
        }
        return this;
    }

    public byte[] ToPng()
    {
        var bytes = new Color32[pixels.Length];
        for (int i = 0; i < bytes.Length; i++) bytes[i] = pixels[i].A > 0f ? pixels[i] : ClearLikeNeighbour(i % width, i / width);

        using var stream = new MemoryStream();
        new ImageWriter().WritePng(
            MemoryMarshal.AsBytes(bytes.AsSpan()).ToArray(), width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    // Filtering mixes a clear pixel's colour into the edge beside it; black there would draw a dark fringe.
    private Color ClearLikeNeighbour(int x, int y)
    {
        var best = new Color(1f, 1f, 1f, 0f);
        for (int j = int.Max(y - 1, 0); j <= int.Min(y + 1, height - 1); j++)
        {
            for (int i = int.Max(x - 1, 0); i <= int.Min(x + 1, width - 1); i++)
                if (this[i, j].A > best.A) best = this[i, j];
        }
        return best.WithAlpha(0f);
    }

    private static Color Over(Color below, Color above, float cover)
    {
        float added = above.A * cover, alpha = added + below.A * (1f - added);
        return alpha <= 0f ? below : Color.Lerp(below, above, added / alpha).WithAlpha(alpha);
    }
}
