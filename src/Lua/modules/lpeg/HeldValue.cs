using System.Globalization;
using System.Text;

namespace Lua.Modules;

/// <summary>
/// Keeps a Lua value in a pattern so that it compares as in Lua. A string has one character for each of its bytes.
/// </summary>
internal static class HeldValue
{
    public static object? Hold(this LuaStack stack, int index) =>
        stack.IsString(index) ? Encoding.Latin1.GetString(stack.ToSpan(index)) : stack.ToAny(index);

    /// <summary>Every value from an index to the top.</summary>
    public static object?[] HoldFrom(this LuaStack stack, int first) =>
        [.. Enumerable.Range(first, Math.Max(0, stack.Top - first + 1)).Select(index => stack.Hold(index))];

    public static void PushHeld(this LuaStack stack, object? value)
    {
        switch (value)
        {
            // Functions and tables come first: a capture pushes one for each value it makes.
            case LuaReference reference:
                stack.Push(reference);
                break;
            case string text:
                const int Short = 256;
                var bytes = text.Length <= Short ? stackalloc byte[Short] : new byte[text.Length];
                stack.Push(bytes[..Encoding.Latin1.GetBytes(text, bytes)]);
                break;
            default:
                stack.PushAny(value);
                break;
        }
    }

    /// <summary>How an error message names a rule or a group: a string or number as its text, anything else by its kind.</summary>
    public static string Describe(object? value) => value switch
    {
        string text => text,
        long integer => integer.ToString(CultureInfo.InvariantCulture),
        double number => LuaNumberText(number),
        bool => "(a boolean)",
        LuaTable => "(a table)",
        LuaFunction => "(a function)",
        null => "(a nil)",
        _ => "(a userdata)",
    };

    // As Lua writes a float: 14 significant digits, and a point where it would look like an integer.
    private static string LuaNumberText(double number)
    {
        if (double.IsNaN(number)) return number > 0 ? "nan" : "-nan";
        if (double.IsInfinity(number)) return number > 0 ? "inf" : "-inf";
        string text = number.ToString("G14", CultureInfo.InvariantCulture).Replace("E", "e");
        return text.AsSpan().ContainsAny('.', 'e') ? text : text + ".0";
    }
}
