using System.Buffers.Binary;
using static StbTrueTypeSharp.StbTrueType;

namespace Engine.Canvas;

/// <summary>The outlines and metrics of one font file. Lengths are in ems: multiply them by the font size.</summary>
internal sealed unsafe class FontFace
{
    private readonly Dictionary<int, (int Index, float Advance)> glyphs = [];
    private readonly Dictionary<int, float> kerning = [];
    private readonly stbtt_fontinfo info = new();

    // Pinned, because the reader keeps a pointer into it.
    private readonly byte[] data;
    private readonly float emsPerUnit;

    /// <exception cref="InvalidDataException">It is no TrueType or OpenType font, or is cut short.</exception>
    public FontFace(ReadOnlySpan<byte> file)
    {
        int start = CheckTables(file);
        data = GC.AllocateUninitializedArray<byte>(file.Length, pinned: true);
        file.CopyTo(data);
        fixed (byte* bytes = data)
        {
            if (stbtt_InitFont(info, bytes, start) == 0)
                throw new InvalidDataException("The font lacks a table that drawing needs.");
        }

        int ascent, descent, gap;
        stbtt_GetFontVMetrics(info, &ascent, &descent, &gap);
        emsPerUnit = stbtt_ScaleForMappingEmToPixels(info, 1f);
        (Ascent, LineHeight) = ((ascent + gap / 2f) * emsPerUnit, (ascent - descent + gap) * emsPerUnit);
    }

    public ReadOnlySpan<byte> File => data;

    /// <summary>From the top of a line to its baseline.</summary>
    public float Ascent { get; }

    public float LineHeight { get; }

    /// <returns>Index 0, the face's "missing" box, when it has no such character.</returns>
    public (int Index, float Advance) Find(int codePoint)
    {
        if (glyphs.TryGetValue(codePoint, out var glyph)) return glyph;
        int index = stbtt_FindGlyphIndex(info, codePoint), advance, bearing;
        stbtt_GetGlyphHMetrics(info, index, &advance, &bearing);
        return glyphs[codePoint] = (index, advance * emsPerUnit);
    }

    public float Kerning(int leftGlyph, int rightGlyph)
    {
        int pair = leftGlyph << 16 | rightGlyph;
        if (!kerning.TryGetValue(pair, out float amount))
            kerning[pair] = amount = stbtt_GetGlyphKernAdvance(info, leftGlyph, rightGlyph) * emsPerUnit;
        return amount;
    }

    /// <summary>The pixels that a glyph covers, from the pen on the baseline, with y down.</summary>
    public (int Left, int Top, int Width, int Height) BoxOf(int glyph, float pixelSize, float shiftX)
    {
        int left, top, right, bottom;
        float scale = pixelSize * emsPerUnit;
        stbtt_GetGlyphBitmapBoxSubpixel(info, glyph, scale, scale, shiftX, 0f, &left, &top, &right, &bottom);
        return (left, top, right - left, bottom - top);
    }

    /// <summary>Draws a glyph's coverage into rows of <paramref name="stride"/> bytes, the top row first.</summary>
    public void Draw(int glyph, float pixelSize, float shiftX, Span<byte> rows, int stride)
    {
        var box = BoxOf(glyph, pixelSize, shiftX);
        float scale = pixelSize * emsPerUnit;
        fixed (byte* pixels = rows)
            stbtt_MakeGlyphBitmapSubpixel(info, pixels, box.Width, box.Height, stride, scale, scale, shiftX, 0f, glyph);
    }

    // The reader trusts its input, so a file that is cut short must not reach it. Returns where the (first) font starts.
    private static int CheckTables(ReadOnlySpan<byte> file)
    {
        const int HeaderSize = 12, EntrySize = 16;
        const uint TrueType = 0x00010000, OldTrueType = 0x74727565, OpenType = 0x4F54544F;
        long start = file.StartsWith("ttcf"u8) ? Read(file, HeaderSize) : 0;
        if (Read(file, start) is not (TrueType or OldTrueType or OpenType))
            throw new InvalidDataException("The file is not a TrueType or OpenType font.");
        HashSet<uint> tags = [];
        for (long table = 0, count = Read(file, start + 4) >> 16; table < count; table++)
        {
            long entry = start + HeaderSize + table * EntrySize;
            tags.Add(Read(file, entry));
            if ((long)Read(file, entry + 8) + Read(file, entry + 12) > file.Length) throw CutShort();
        }
        if (!tags.Contains(Tag("glyf")) && !tags.Contains(Tag("CFF ")))
        {
            // Colour emoji fonts keep their glyphs as pictures, in one of these, and have no outlines at all.
            string? pictures = new[] { "CBDT", "sbix", "SVG " }.FirstOrDefault(name => tags.Contains(Tag(name)));
            throw new InvalidDataException(pictures is not null
                ? $"This is a colour emoji font: its glyphs are pictures (in its table '{pictures.Trim()}'), with no outlines "
                    + "to draw. Use a font with outlines (TrueType or OpenType), and show colour emoji as pictures."
                : tags.Contains(Tag("CFF2"))
                ? "This is a variable OpenType font with CFF2 outlines, which cannot be drawn. Use a static instance of it "
                    + "(a TTF or OTF file of one weight)."
                : "The font has no outlines (no table 'glyf' or 'CFF'). Use a TrueType or OpenType font with outlines.");
        }
        return (int)start;

        static uint Tag(string name) => BinaryPrimitives.ReadUInt32BigEndian(System.Text.Encoding.ASCII.GetBytes(name));

        static uint Read(ReadOnlySpan<byte> file, long at) =>
            at + 4 <= file.Length ? BinaryPrimitives.ReadUInt32BigEndian(file[(int)at..]) : throw CutShort();

        static InvalidDataException CutShort() => new("The font file is cut short.");
    }
}
