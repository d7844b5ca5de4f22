using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>
/// One texture with the glyphs in use, of every font and size, each drawn when it is first needed. When it is full it starts
/// afresh, and when it fills twice in one frame it grows.
/// </summary>
internal static class GlyphAtlas
{
    private const int FirstSize = 1024, LargestSize = 4096;

    // Pixels to the em. Larger glyphs are scaled up from this size.
    private const float LargestGlyph = 256f;

    // A glyph is drawn for this many places between two pixels, and sizes are rounded this finely, so that spacing stays even.
    private const float Steps = 4f;

    private static readonly Dictionary<(Glyph Glyph, float Size, float Shift), (Rect Box, Rect Uv)> entries = [];
    private static readonly List<PixelRect> shelves = [];
    private static byte[] scratch = [];
    private static Texture? texture;
    private static int lastFullFrame = -1;

    static GlyphAtlas() => Statics.OnReset(() =>
    {
        texture?.DestroyNow();
        Forget();
        lastFullFrame = -1;
    });

    /// <summary>Changes when it starts afresh, which outdates every text's mesh.</summary>
    public static int Version { get; private set; }

    public static Texture Texture => texture =
        texture.OrNull() ?? new(FirstSize, FirstSize, TextureFormat.Alpha) { Name = "Glyphs", Wrap = TextureWrap.Clamp };

    /// <summary>
    /// The quad of a glyph, in pixels, and its part of the texture. It is empty for a glyph that shows nothing.
    /// </summary>
    /// <param name="pen">Its y is a whole number.</param>
    public static (Rect Pixels, Rect Uv) Place(Glyph glyph, float pixelSize, Vector2 pen)
    {
        if (glyph.Face is null) return (new(pen, Vector2.Zero), default);
        float size = Maths.Clamp(float.Round(pixelSize * Steps) / Steps, 1f, LargestGlyph);
        float x = pixelSize > LargestGlyph / Steps ? float.Round(pen.X) : float.Round(pen.X * Steps) / Steps;
        var key = (glyph, size, Shift: x - float.Floor(x));
        if (!entries.TryGetValue(key, out var entry))
        {
            entry = Draw(glyph, size, key.Shift);
            entries[key] = entry;
        }
        float scale = float.Max(pixelSize / LargestGlyph, 1f);
        return (new(new Vector2(float.Floor(x), pen.Y) + entry.Box.Min * scale, entry.Box.Size * scale), entry.Uv);
    }

    private static (Rect Box, Rect Uv) Draw(Glyph glyph, float size, float shift)
    {
        var (left, top, width, height) = glyph.Face!.BoxOf(glyph.Index, size, shift);
        float thickening = glyph.IsThickened ? size * Glyph.Thickening : 0f;
        int stride = width + (int)float.Ceiling(thickening);
        if (width <= 0 || height <= 0 || int.Max(stride, height) + 2 > FirstSize) return default;

        if (scratch.Length < stride * height) scratch = new byte[stride * height * 2];
        scratch.AsSpan(0, stride * height).Clear();
        glyph.Face.Draw(glyph.Index, size, shift, scratch, stride);

        // A clear pixel all round belongs to the quad, so that its edges are soft when it is turned or scaled.
        var place = Reserve(stride + 2, height + 2);
        for (int row = 0; row < height; row++)
        {
            var target = Texture.Bytes.Slice((place.YMax - 2 - row) * Texture.Width + place.X + 1, stride);
            CopyThickened(scratch.AsSpan(row * stride, stride), target, thickening);
        }
        Texture.Apply(place);
        var extent = new Vector2(place.Width, place.Height);
        return (new(new(left - 1, -top - height - 1), extent),
            new(new Vector2(place.X, place.Y) / Texture.Size, extent / Texture.Size));
    }

    private static void CopyThickened(ReadOnlySpan<byte> from, Span<byte> to, float pixels)
    {
        for (int x = 0; x < from.Length; x++)
        {
            float coverage = from[x];
            for (int back = 1; back <= x && back - 1 < pixels; back++)
                coverage += from[x - back] * float.Min(pixels - (back - 1), 1f);
            to[x] = (byte)float.Min(coverage, 255f);
        }
    }

    private static PixelRect Reserve(int width, int height)
    {
        const int ShelfStep = 4;
        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep, index = 0;
        while (index < shelves.Count && (shelves[index].Height != shelfHeight || shelves[index].Width + width > Texture.Width))
            index++;
        if (index == shelves.Count)
        {
            if (shelves is [.., var last] && last.YMax + shelfHeight > Texture.Height) StartAfresh();
            index = shelves.Count;
            shelves.Add(new(0, index > 0 ? shelves[^1].YMax : 0, 0, shelfHeight));
        }
        var shelf = shelves[index];
        shelves[index] = shelf with { Width = shelf.Width + width };
        return new(shelf.Width, shelf.Y, width, height);
    }

    private static void StartAfresh()
    {
        if (lastFullFrame == Clock.FrameCount && Texture.Width < LargestSize)
            Texture.Resize(Texture.Width * 2, Texture.Height * 2);
        lastFullFrame = Clock.FrameCount;
        Texture.Bytes.Clear();
        Texture.Apply();
        Forget();
    }

    private static void Forget()
    {
        entries.Clear();
        shelves.Clear();
        Version++;
    }
}
