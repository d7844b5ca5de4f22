/*
 * Builds the text's quads from its layout. PopulateMesh picks the lines to show and rounds each
 * line's start and baseline to whole pixels; AddLetter gets each quad from the atlas in pixels and
 * divides it back into the rectangle's units. The quads point into the atlas, so the mesh holds
 * only for the scale and atlas version noted when it was built.
 */
namespace Engine.Canvas;

// Glyphs are drawn into the atlas at the size they have on screen and put on whole pixels, which is what keeps them sharp.
public partial class Text
{
    private const float ItalicSlant = 0.2f;

    private float builtPixelsPerUnit;
    private int builtAtlasVersion;

    private protected override bool IsMeshOutdated =>
        builtPixelsPerUnit != PixelsPerUnit || builtAtlasVersion != GlyphAtlas.Version;

    /// <summary>
    /// The version is noted before any glyph is placed. If placing one makes the atlas start
    /// afresh, the version moves on and this mesh counts as outdated.
    /// </summary>
    protected override void PopulateMesh(UiMesh mesh)
    {
        (builtPixelsPerUnit, builtAtlasVersion) = (PixelsPerUnit, GlyphAtlas.Version);
        var lines = LaidOut.Lines;
        while (Truncate && lines.Length > 1 && lines[^1].Bottom > RectTransform.Rect.Height + 0.01f) lines = lines[..^1];

        // Measured after truncation, so that the lines left are the ones aligned.
        float top = TopOf(lines);
        foreach (var line in lines)
        {
            float left = float.Round(LeftOf(line) * builtPixelsPerUnit);
            float baseline = float.Round((top - line.Top - line.Ascent) * builtPixelsPerUnit);
            foreach (ref var letter in layout.Letters[line.Start..line.End])
                AddLetter(mesh, letter, new(left + letter.X * builtPixelsPerUnit, baseline));
        }
    }

    /// <param name="pen">In pixels from the pivot.</param>
    private void AddLetter(UiMesh mesh, in TextLayout.Letter letter, Vector2 pen)
    {
        var (pixels, uv) = GlyphAtlas.Place(letter.Glyph, letter.Size * builtPixelsPerUnit, pen);
        // The two alphas multiply: a tag's 128 under a Color.A of 0.5 gives about 0.25.
        var color = letter.Color is { } tagged ? (Color)tagged with { A = tagged.A / 255f * Color.A } : Color;
        mesh.AddQuad(new Rect(pixels.Min / builtPixelsPerUnit, pixels.Size / builtPixelsPerUnit), color, uv);
        if (!letter.IsItalic) return;
        // Slants the four vertices just added about the baseline: one 10 units above it moves 2 to
        // the right, one 5 below moves 1 to the left.
        foreach (ref var vertex in mesh.Vertices[^4..])
            vertex.Position.X += (vertex.Position.Y - pen.Y / builtPixelsPerUnit) * ItalicSlant;
    }
}
