using System.Globalization;

namespace Lua.Modules;

/// <summary>How decoded enumerations and 64-bit numbers are shown, by the options.</summary>
internal static class ValueForms
{
    /// <summary>An enumeration's value by its name, or one that has no name as a 64-bit number.</summary>
    public static void PushEnum(LuaStack stack, ProtoOptions options, ProtoType? type, long number)
    {
        if (options.EnumAsName && type?.NameOf(number) is { } name) stack.Push(name);
        else PushWide(stack, options, number);
    }

    // As a number, an unsigned value above the largest integer wraps around, as Lua's own unsigned operations expect.
    public static void PushWide(LuaStack stack, ProtoOptions options, Int128 value)
    {
        if (options.Wide == ProtoOptions.WideForm.Number || (value >= int.MinValue && value <= uint.MaxValue))
            stack.Push((long)value);
        else if (options.Wide == ProtoOptions.WideForm.Decimal)
            stack.Push(string.Create(CultureInfo.InvariantCulture, $"#{value}"));
        else stack.Push($"#{(value < 0 ? "-" : "")}0x{(ulong)Int128.Abs(value):X}");
    }
}
