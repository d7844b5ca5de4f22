/*
 * Checks how a text breaks into lines, reads tags, picks glyphs and places them on the pixels of
 * the screen. All tests share one text of size 20, change it and read back measured widths, caret
 * places or the vertices of its mesh. WidthOf measures at once, while InkOf steps a frame first,
 * because it needs the built mesh and the atlas. Both leave their string in the text, so later
 * lines of a test see that value. The mesh has four vertices for each character, which is how
 * tests find a given letter.
 */
using Engine.Canvas;

namespace Engine.Tests.Canvas;

public sealed class TextTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly RectTransform canvas;
    private readonly Text text;

    public TextTests()
    {
        canvas = host.CreateCanvas();
        // The fractional position lies between pixels, so glyphs come out sharp only if they are
        // moved onto whole ones.
        text = host.AddUi<Text>(canvas, new(10.3f, 10.3f, 500, 200), t => t.FontSize = 20);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A space or a line feed stays on the line that it ends. The Chinese full stop may not begin a
    /// line, so it pulls the character before it down. At width 0 each line still takes one letter.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two |three")]
    [InlineData("well-known", "well-kno", "well-|known")]
    [InlineData("0000000", "000", "000|000|0")]
    [InlineData("a\n\nb", "wide enough", "a\n|\n|b")]
    [InlineData("前哨报告前哨", "前哨报告", "前哨报告|前哨")]
    [InlineData("前哨报告。前", "前哨报告", "前哨报|告。前")]
    [InlineData("ab", "", "a|b")]
    public void Lines_break_where_a_reader_expects(string value, string asWideAs, string expected)
    {
        // Must come before the value is set, since measuring replaces the text.
        float width = WidthOf(asWideAs);
        text.Value = value;
        text.RectTransform.SetSize(0, width);

        // Letters whose carets have the same height form a line. GroupBy keeps the order of first
        // appearance, so the lines come out from top to bottom.
        var lines = value.Index().GroupBy(letter => text.CaretAt(letter.Index).Y, letter => letter.Item);

        Assert.Equal(expected, string.Join('|', lines.Select(line => string.Concat(line))));
    }

    [Theory]
    [InlineData("<color=#ff0000>red</color>", "red")]
    [InlineData("<color=red>never closed", "never closed")]
    [InlineData("<size=20><i>x</i></size>", "x")]
    [InlineData("a < b </b> <color=nope> <size=-1> <", "a < b </b> <color=nope> <size=-1> <")]
    public void Tags_take_no_room_and_broken_ones_are_shown(string value, string shown)
    {
        float width = WidthOf(value);
        host.Step();
        // The letters of a tag keep their four vertices too, so a letter's index in the string
        // also finds its quad.
        Assert.Equal(value.Length * 4, text.Mesh.Vertices.Length);

        // With tags switched off, the string that should be visible is measured literally and must
        // be as wide as the tagged one.
        text.RichText = false;
        Assert.Equal(WidthOf(shown), width);
    }

    [Fact]
    public void A_colour_tag_fades_with_the_text()
    {
        (text.Value, text.Color) = ("<color=#ff0000>a</color>b", new Color32(0, 0, 255, 100));
        host.Step();
        // The opening tag has 15 characters, so the quad of "a" starts at vertex 15 x 4. The tag
        // gives the colour, while the alpha of 100 is still that of the text.
        Assert.Equal(new Color32(255, 0, 0, 100), text.Mesh.Vertices[15 * 4].Color);
        Assert.Equal(new Color32(0, 0, 255, 100), text.Mesh.Vertices[^1].Color);
    }

    [Fact]
    public void Pairs_are_kerned_and_a_font_without_a_bold_face_is_thickened()
    {
        // The pair must be at least half a unit narrower than its letters apart, more than
        // rounding would explain.
        Assert.True(WidthOf("AV") < WidthOf("A") + WidthOf("V") - 0.5f);

        // This font is made from a single file and has no bold face, so the extra ink must come
        // from thickening the normal one.
        text.Font = new Font(Font.Default.File);
        Assert.True(InkOf("<b>l</b>") > InkOf("l") * 1.3f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1921, 1080)]
    [InlineData(2340, 1080)]
    public void Each_pixel_of_a_glyph_lands_on_one_pixel_of_the_screen(int width, int height)
    {
        canvas.SceneObject.AddComponent<CanvasScaler>();
        text.Value = "Sharp";
        // Builds the text at the old size first, so the second step has to place it anew after the
        // resize. The odd width of 1921 puts the middle of the screen on half a pixel.
        host.Step();
        Platform.Screen.Resize(width, height);
        host.Step();

        var vertices = canvas.GetComponent<UiCanvas>()!.Batches[0].Mesh.Vertices.ToArray();
        foreach (var quad in vertices.Chunk(4))
        {
            Vector2 min = canvas.TransformPoint(quad[0].Position).XY, max = canvas.TransformPoint(quad[2].Position).XY;
            Assert.True(Vector2.Distance(min, Vector2.Round(min)) < 0.01f);
            // The part of the atlas that a quad shows, in pixels, must be as large as the quad on
            // the screen, or the glyph would be scaled and blurred.
            Assert.True(Vector2.Distance(max - min, (quad[2].Uv - quad[0].Uv) * text.MainTexture!.Size) < 0.01f);
        }
    }

    [Fact]
    public void Alignment_spacing_and_truncation_place_the_lines()
    {
        (text.Value, text.Alignment) = ("a", Alignment.LowerRight);
        float line = text.PreferredHeight;
        // The rectangle is 500 x 200 around its origin, so its lower right corner is (250, -100),
        // and the caret after the only letter touches it.
        Assert.True(Vector2.Distance(new(250, -100), text.CaretAt(1).Min) < 0.01f);

        (text.Value, text.LineSpacing, text.Truncate) = ("a\nb\nc", 2f, true);
        // The first line counts once and each further one twice: 1 + 2 + 2 = 5. In a height of 4
        // only two lines fit, as they take 3.
        Assert.Equal(5 * line, text.PreferredHeight, 0.01f);
        text.RectTransform.SetSize(1, 4 * line);
        host.Step();
        Assert.Equal("a\nb\n".Length * 4, text.Mesh.Vertices.Length);
    }

    [Fact]
    public void A_text_keeps_its_glyphs_when_others_overflow_the_atlas()
    {
        float ink = InkOf("Kept");
        int size = text.MainTexture!.Width;
        // 90 different characters at size 250 need more room than the atlas has, so it must grow.
        host.AddUi<Text>(canvas, new(0, 0, 900, 900),
            t => (t.FontSize, t.Value) = (250, string.Concat(Enumerable.Range(33, 90).Select(c => (char)c))));

        // The glyphs may have moved in the atlas, so the coverage is read again through the new
        // quads and must be exactly the same.
        Assert.Equal(ink, InkOf("Kept"));
        Assert.True(text.MainTexture.Width > size);
    }

    [Fact]
    public void A_lost_font_odd_characters_and_a_tiny_window_do_not_stop_the_frame()
    {
        text.Font = new Font(Font.Default.File);
        text.Font.DestroyNow();
        // Half a surrogate pair, a character without a glyph and control characters must not stop
        // the drawing, and something is still drawn although the font is destroyed.
        Assert.True(InkOf("\ud800 \U0010FFFD \0\t\r😀") > 0f);

        canvas.SceneObject.AddComponent<CanvasScaler>();
        // A window of no size gives the scaler nothing to divide by, and the click makes a frame
        // and a pointer search run with it.
        Platform.Screen.Resize(0, 0);
        host.Click(Vector2.Zero);
    }

    [Fact]
    public void A_character_that_the_font_lacks_comes_from_a_system_font_and_those_that_none_has_are_reported_once()
    {
        // The monospaced face has no Hebrew; the sans-serif one, which every system here has, does. No font has U+10FFFD.
        string mono = Directory.EnumerateFiles("/usr/share/fonts", "DejaVuSansMono.ttf", SearchOption.AllDirectories).First();
        text.Font = new Font(File.ReadAllBytes(mono)) { Name = "mono" };
        // Index 0 means that the face has no such glyph, which the rest of the test depends on.
        Assert.Equal(0, new FontFace(File.ReadAllBytes(mono)).Find(0x05D0).Index);

        text.Value = "a\u05D0\U0010FFFD\U0010FFFC";
        host.Step();
        // Another missing character after the report must not cause a second one.
        text.Value = "b\U0010FFFB";
        host.Step();

        // The font now gives a glyph for the Hebrew letter, so it came from elsewhere, and the
        // report below leaves that letter out.
        Assert.NotEqual(0, text.Font.GlyphOf(0x05D0, false).Index);
        var report =
            Assert.Single(host.Log, entry => entry.Message.StartsWith("The font 'mono' lacks", StringComparison.Ordinal));
        Assert.Contains("(U+10FFFD, U+10FFFC), and no font on this system has them", report.Message);
    }

    /// <summary>
    /// The cases are an empty file, one cut off after 5000 bytes and one that starts in the middle.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 5000)]
    [InlineData(100, 5000)]
    public void A_file_that_is_no_whole_font_is_refused(int start, int length) =>
        Assert.Throws<InvalidDataException>(() => new Font(Font.Default.File.Slice(start, length)));

    private float WidthOf(string value)
    {
        // PreferredWidth is read without a step, so it must follow the new value at once.
        text.Value = value;
        return text.PreferredWidth;
    }

    /// <summary>The coverage of the atlas under the text's quads, added up.</summary>
    private float InkOf(string value)
    {
        text.Value = value;
        host.Step();
        var atlas = text.MainTexture!;
        float ink = 0f;
        foreach (var quad in text.Mesh.Vertices.ToArray().Chunk(4))
        {
            // Texture coordinates times the atlas size give the box of the glyph in pixels. An
            // empty box adds nothing, as the loop below then doesn't run.
            var box = Rendering.PixelRect.Round(Rect.FromCorners(quad[0].Uv * atlas.Size, quad[2].Uv * atlas.Size));
            for (int i = 0; i < box.Width * box.Height; i++)
                ink += atlas.GetPixel(box.X + i % box.Width, box.Y + i / box.Width).A;
        }
        return ink;
    }
}
