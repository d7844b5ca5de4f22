using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>
/// Draws a string. Its mesh has one quad for each char of the lines that it shows, empty for those that show nothing.
/// </summary>
public partial class Text : Graphic, ILayoutElement
{
    public const int MaxFontSize = 1000;

    private readonly TextLayout layout = new();

    /// <summary>The string that it shows; null counts as empty.</summary>
    [Authored]
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual string Value { get; set => SetContent(ref field, value ?? ""); } = "";

    /// <summary>Null draws it in the system's sans-serif.</summary>
    [Authored]
    public Font? Font { get; set => SetContent(ref field, value); }

    /// <summary>The height of an em, in the units of its rectangle.</summary>
    [Authored]
    public int FontSize { get; set => SetContent(ref field, int.Clamp(value, 1, MaxFontSize)); } = 14;

    [Authored]
    public FontStyle FontStyle { get; set => SetContent(ref field, value); }

    [Authored]
    public Alignment Alignment { get; set => SetLook(ref field, value); }

    /// <summary>The distance between lines, as a multiple of the font's own.</summary>
    [Authored]
    public float LineSpacing { get; set => SetContent(ref field, value); } = 1f;

    /// <summary>Whether the b, i, color and size tags are obeyed. Switch it off for what players write.</summary>
    [Authored]
    public bool RichText { get; set => SetContent(ref field, value); } = true;

    /// <summary>False lets lines run out of the rectangle.</summary>
    [Authored]
    public bool Wrap { get; set => SetContent(ref field, value); } = true;

    /// <summary>True leaves out the lines that do not fit in the rectangle, but never the first.</summary>
    [Authored]
    public bool Truncate { get; set => SetLook(ref field, value); }

    /// <summary>The width that it needs not to wrap.</summary>
    public float PreferredWidth => LaidOut.UnwrappedWidth;

    /// <summary>The height that it needs at its current width.</summary>
    public float PreferredHeight => LaidOut.Lines[^1].Bottom;

    /// <summary>The font that it is drawn in.</summary>
    public Font ActiveFont => Font.OrNull() ?? Font.Default;

    public override Texture? MainTexture => GlyphAtlas.Texture;

    internal override bool SnapsToPixels => true;

    private TextLayout LaidOut
    {
        get
        {
            layout.Update(new(Value, ActiveFont, FontSize, FontStyle, RichText, LineSpacing),
                Wrap ? RectTransform.Rect.Width : float.PositiveInfinity);
            return layout;
        }
    }

    public LayoutSizes GetLayoutSizes(int axis) => new(0f, axis == 0 ? PreferredWidth : PreferredHeight, -1f);

    /// <summary>The caret before a char, as a rectangle without width in the text's own space.</summary>
    internal Rect CaretAt(int index)
    {
        var lines = LaidOut.Lines;
        int number = 0;
        while (number < lines.Length - 1 && index >= lines[number].End) number++;
        var line = lines[number];
        float x = index < line.End ? layout.Letters[index].X : line.Width;
        return new(LeftOf(line) + x, TopOf(lines) - line.Bottom, 0f, line.Height);
    }

    /// <summary>The place between two chars that is nearest to a point of the text's own space.</summary>
    internal int IndexAt(Vector2 point)
    {
        var lines = LaidOut.Lines;
        int number = 0;
        while (number < lines.Length - 1 && point.Y < TopOf(lines) - lines[number + 1].Top) number++;
        var line = lines[number];
        for (int i = line.Start; i < line.End; i++)
        {
            var letter = layout.Letters[i];
            if (letter.CodePoint != 0 && point.X < LeftOf(line) + letter.X + letter.Advance / 2f) return i;
        }
        return number == lines.Length - 1 ? line.End : line.End - (char.IsLowSurrogate(Value[line.End - 1]) ? 2 : 1);
    }

    private float LeftOf(in TextLayout.Line line) =>
        RectTransform.Rect.X + (RectTransform.Rect.Width - line.Width) * Alignment.Fraction(0);

    private float TopOf(ReadOnlySpan<TextLayout.Line> lines) =>
        RectTransform.Rect.YMax - (RectTransform.Rect.Height - lines[^1].Bottom) * Alignment.Fraction(1);
}
