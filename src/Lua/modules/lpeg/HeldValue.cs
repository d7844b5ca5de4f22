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

    public static void PushHeld(this LuaStack stack, object? value) =>
        stack.PushAny(value is string text ? Encoding.Latin1.GetBytes(text) : value);
}
