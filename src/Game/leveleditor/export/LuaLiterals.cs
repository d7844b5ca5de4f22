using System.Globalization;
using System.Text.RegularExpressions;
using static System.FormattableString;

namespace LevelEditor;

/// <summary>Plain values and table keys as Lua source, whatever they hold and whatever the machine's culture.</summary>
internal static partial class LuaLiterals
{
    private static readonly HashSet<string> keywords =
    [
        "and", "break", "do", "else", "elseif", "end", "false", "for", "function", "goto", "if", "in", "local", "nil", "not",
        "or", "repeat", "return", "then", "true", "until", "while",
    ];

    /// <summary>The key and its "=".</summary>
    public static string Key(object key)
    {
        string text = Invariant($"{key}");
        if (LuaExporter.Serializer.isNumber(key)) return $"[{text}]=";
        return Name().IsMatch(text) && !keywords.Contains(text) ? $"{text}=" : $"[{Quoted(text)}]=";
    }

    /// <summary>Null for a value that is not plain. A text that reads as an integer becomes that number.</summary>
    public static string? Of(object value) => value switch
    {
        string text => IsInteger(text, out int number) ? Invariant($"{number}") : Quoted(text),
        bool flag => flag ? "true" : "false",
        float number => NotFinite(number) ?? Invariant($"{number}"),
        double number => NotFinite(number) ?? Invariant($"{number}"),
        Vector3 point => $"{{{Coordinate(point.X)},{Coordinate(point.Y)},{Coordinate(point.Z)},}}",
        Enum member => member.ToString("D"),
        _ => LuaExporter.Serializer.isNumber(value) ? Invariant($"{value}") : null,
    };

    // The base library's parser would let trailing zero bytes pass.
    private static bool IsInteger(string text, out int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number) && !text.Contains('\0');

    private static string? NotFinite(double number) =>
        double.IsFinite(number) ? null : number > 0 ? "1/0" : number < 0 ? "-1/0" : "0/0";

    private static string Coordinate(float value)
    {
        float thousandths = value * 1000f;
        return NotFinite(value) ?? Invariant($"{(float.Abs(thousandths) < int.MaxValue ? (int)thousandths / 1000f : value):G7}");
    }

    private static string Quoted(string text) => '"' + NeedsEscape().Replace(text, match => match.Value switch
    {
        "\n" => @"\n",
        "\\" or "\"" => '\\' + match.Value,
        var control => $"\\{(int)control[0]:D3}",
    }) + '"';

    [GeneratedRegex(@"\A[A-Za-z_][A-Za-z0-9_]*\z")]
    private static partial Regex Name();

    [GeneratedRegex("""[\\"\x00-\x1f\x7f]""")]
    private static partial Regex NeedsEscape();
}
