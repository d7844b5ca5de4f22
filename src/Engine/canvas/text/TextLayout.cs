using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Canvas;

/// <summary>
/// Turns a string into glyphs on lines. It works in the text's own units with unhinted metrics, so that lines break at the same
/// places in every window.
/// </summary>
internal sealed class TextLayout
{
    private const int SpacesPerTab = 4;

    // So that a rectangle fitted to a text's own width holds that text despite rounding.
    private const float WidthSlack = 0.01f;

    private static readonly MarkupReader markup = new();

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private readonly List<int> missing = [];
    private Settings settings;
    private float wrappedAt = float.NaN;

    public readonly record struct Settings(string Text, Font Font, float Size, FontStyle Style, bool HasTags, float LineSpacing);

    /// <summary>One for each char of the string. Those of a tag, and the second of a surrogate pair, have code point 0.</summary>
    public record struct Letter(int CodePoint, Glyph Glyph, float Size, float Advance, bool IsItalic, Color32? Color)
    {
        /// <summary>From the start of its line.</summary>
        public float X;
    }

    /// <param name="End">Past its last letter, which may be the line feed.</param>
    /// <param name="Width">Without the spaces at which it was wrapped.</param>
    /// <param name="Top">Down from the top of the first line.</param>
    public readonly record struct Line(int Start, int End, float Width, float Top, float Ascent, float Height)
    {
        public float Bottom => Top + Height;
    }

    public Span<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    /// <summary>Never empty once it has been laid out.</summary>
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The width of the longest line if none were wrapped.</summary>
    public float UnwrappedWidth { get; private set; }

    /// <summary>Does nothing when nothing differs from the last call.</summary>
    public void Update(in Settings wanted, float maxWidth)
    {
        if (wanted != settings)
        {
            settings = wanted;
            Shape();
            Wrap(float.PositiveInfinity);
            UnwrappedWidth = 0f;
            foreach (var line in lines) UnwrappedWidth = float.Max(UnwrappedWidth, line.Width);
        }
        if (maxWidth >= UnwrappedWidth) maxWidth = float.PositiveInfinity;
        if (maxWidth != wrappedAt) Wrap(maxWidth);
    }

    private void Shape()
    {
        letters.Clear();
        markup.Reset();
        missing.Clear();
        int previous = -1;
        for (var rest = settings.Text.AsSpan(); !rest.IsEmpty; rest = settings.Text.AsSpan(letters.Count))
        {
            int length = settings.HasTags ? markup.TakeTag(rest) : 0;
            if (length == 0)
            {
                Rune.DecodeFromUtf16(rest, out var rune, out length);
                letters.Add(LetterOf(rune));
                if (previous >= 0) Kern(ref Letters[previous], Letters[^1]);
                previous = letters.Count - 1;
                length--;
            }
            for (; length > 0; length--) letters.Add(default);
        }
        settings.Font.ReportMissing(missing);
    }

    private Letter LetterOf(Rune rune)
    {
        float size = markup.Size ?? settings.Size;
        bool isBold = markup.IsBold || (settings.Style & FontStyle.Bold) != 0;
        var glyph = rune.Value == '\t' ? new(null, 0, settings.Font.GlyphOf(' ', isBold).Advance * SpacesPerTab, false)
            : Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == System.Globalization.UnicodeCategory.Format ? default
            : settings.Font.GlyphOf(rune.Value, isBold);
        // Glyph 0 of a face is its box for what it lacks; with no face at all, the font has warned already.
        if (glyph is { Index: 0, Face: not null } && !Rune.IsWhiteSpace(rune)) missing.Add(rune.Value);
        return new(rune.Value, glyph, size, glyph.Advance * size, markup.IsItalic || (settings.Style & FontStyle.Italic) != 0,
            markup.Color);
    }

    private static void Kern(ref Letter left, in Letter right)
    {
        if (left.Glyph.Face is { } face && face == right.Glyph.Face && left.Size == right.Size)
            left.Advance += face.Kerning(left.Glyph.Index, right.Glyph.Index) * left.Size;
    }

    private void Wrap(float maxWidth)
    {
        wrappedAt = maxWidth;
        lines.Clear();
        int start = 0;
        do
        {
            int end = EndOfLine(start, maxWidth + WidthSlack);
            AddLine(start, end);
            start = end;
        }
        while (start < letters.Count);
        if (Letters is [.., { CodePoint: '\n' }]) AddLine(start, start);
    }

    private int EndOfLine(int start, float maxWidth)
    {
        float x = 0f;
        int lastBreak = 0, before = 0;
        for (int i = start; i < letters.Count; i++)
        {
            ref var letter = ref Letters[i];
            if (letter.CodePoint == '\n') return i + 1;
            if (letter.CodePoint == 0) continue;
            if (before != 0 && LineBreaks.IsAllowed(before, letter.CodePoint)) lastBreak = i;
            x += letter.Advance;

            // A word that is wider than the line is cut where the line ends.
            if (x > maxWidth && before != 0 && letter.Advance > 0f && !LineBreaks.IsSpace(letter.CodePoint))
                return lastBreak > 0 ? lastBreak : i;
            before = letter.CodePoint;
        }
        return letters.Count;
    }

    private void AddLine(int start, int end)
    {
        float x = 0f, inkWidth = 0f, size = 0f;
        foreach (ref var letter in Letters[start..end])
        {
            letter.X = x;
            x += letter.Advance;
            size = float.Max(size, letter.Size);
            if (letter.CodePoint != 0 && !LineBreaks.IsSpace(letter.CodePoint)) inkWidth = x;
        }
        if (size == 0f) size = settings.Size;
        float top = Lines is [.., var above] ? above.Top + above.Height * settings.LineSpacing : 0f;
        float width = end < letters.Count ? inkWidth : x;
        lines.Add(new(start, end, width, top, settings.Font.Ascent * size, settings.Font.LineHeight * size));
    }
}
