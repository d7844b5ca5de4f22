/*
 * Tracks which tags are open while TextLayout walks a string from front to back. The caller resets
 * it, offers the rest of the string to TakeTag at each position, and skips as many chars as that
 * returns. On 0 it takes one character as text and reads IsBold, IsItalic, Color and Size for it.
 * Each kind of tag has its own count or stack, so tags of different kinds may close in any order.
 */
using System.Globalization;

namespace Engine.Canvas;

/// <summary>Follows the b, i, color and size tags through a text. Whatever is not such a tag is ordinary text.</summary>
internal sealed class MarkupReader
{
    /// <summary>
    /// Counts both brackets, so a stray '&lt;' costs a search of 24 chars at most.
    /// </summary>
    private const int LongestTag = 24;

    private readonly Stack<Color32> colors = [];
    private readonly Stack<float> sizes = [];
    /// <summary>
    /// Counts, not flags: in &lt;b&gt;&lt;b&gt;x&lt;/b&gt;y the y is still bold.
    /// </summary>
    private int bold, italic;

    public bool IsBold => bold > 0;
    public bool IsItalic => italic > 0;
    /// <summary>
    /// The innermost open tag wins; null leaves the choice to the caller.
    /// </summary>
    public Color32? Color => colors.Count > 0 ? colors.Peek() : null;
    public float? Size => sizes.Count > 0 ? sizes.Peek() : null;

    public void Reset()
    {
        colors.Clear();
        sizes.Clear();
        bold = italic = 0;
    }

    /// <returns>The length of the tag that the text starts with, which is now in force; 0 when it starts with none.</returns>
    public int TakeTag(ReadOnlySpan<char> text)
    {
        if (text is not ['<', ..]) return 0;
        int end = text[..int.Min(text.Length, LongestTag)].IndexOf('>');
        // For "<b>" end is 2, the tag is "b" and the result is 3.
        return end > 0 && Apply(text[1..end]) ? end + 1 : 0;
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        // A closing tag with nothing open is refused, so it shows as text and the counts never go
        // negative.
        switch (tag)
        {
            case "b": bold++; return true;
            case "i": italic++; return true;
            case "/b" when bold > 0: bold--; return true;
            case "/i" when italic > 0: italic--; return true;
            case "/color": return colors.TryPop(out _);
            case "/size": return sizes.TryPop(out _);
        }

        // Without '=' the index is -1, the name comes out empty and the tag is refused.
        int equals = tag.IndexOf('=');
        var value = tag[(equals + 1)..].Trim('"');
        switch (tag[..int.Max(equals, 0)])
        {
            case "color" when ColorOf(value) is { } color:
                colors.Push(color);
                return true;
            // Digits only: signs, blanks, 0 and sizes above the maximum leave the tag as text.
            case "size" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int size)
                && size is > 0 and <= Text.MaxFontSize:
                sizes.Push(size);
                return true;
            default:
                return false;
        }
    }

    private static Color32? ColorOf(ReadOnlySpan<char> name) => name switch
    {
        "white" => new(255, 255, 255),
        "black" => new(0, 0, 0),
        "grey" or "gray" => new(128, 128, 128),
        "red" => new(255, 0, 0),
        "green" => new(0, 128, 0),
        "lime" => new(0, 255, 0),
        "blue" => new(0, 0, 255),
        "yellow" => new(255, 255, 0),
        "orange" => new(255, 165, 0),
        "purple" => new(128, 0, 128),
        "cyan" => new(0, 255, 255),
        "magenta" => new(255, 0, 255),
        _ => Core.Color.TryParse(name, out var color) ? (Color32)color : null,
    };
}
