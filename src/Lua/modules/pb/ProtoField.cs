using System.Globalization;
using System.Text;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;
using WireType = Google.Protobuf.WireFormat.WireType;

namespace Lua.Modules;

/// <summary>A field of a message, or an extension added to one. Its type may be set only once the set is resolved.</summary>
internal sealed class ProtoField
{
    public required byte[] Key { get; init; }

    /// <summary>Its name as a table key, decoded for messages.</summary>
    public string Name => name ??= Encoding.UTF8.GetString(Key);

    public required int Number { get; init; }

    public FieldType Type { get; set; }

    /// <summary>The full name of its message or enumeration, with its leading dot; null for a scalar.</summary>
    public string? TypeRef { get; init; }

    /// <summary>The full name of its message or enumeration, or a scalar's name such as "sint32".</summary>
    public string TypeName => TypeRef ?? ScalarName(Type);

    /// <summary>As the .proto file spells it; null when it has none.</summary>
    public string? Default { get; init; }

    public string? Oneof { get; init; }

    public int OneofIndex { get; init; }

    public bool IsRepeated { get; init; }

    /// <summary>Whether the set says that it is packed, or says that it is not; null when it says nothing.</summary>
    public bool? Packed { get; init; }

    public bool IsProto3 { get; init; }

    /// <summary>An optional field of proto3, which keeps its presence.</summary>
    public bool IsProto3Optional { get; init; }

    private string? name;

    public bool IsMessage => Type is FieldType.Message or FieldType.Group;

    public bool CanBePacked => IsRepeated && Wire is WireType.Varint or WireType.Fixed32 or WireType.Fixed64;

    public bool IsPacked => CanBePacked && (Packed ?? IsProto3);

    /// <summary>Whether being unset differs from holding zero.</summary>
    public bool HasPresence => !IsProto3 || IsMessage || Oneof is not null || IsProto3Optional;

    public WireType Wire => WireOf(Type);

    public static WireType WireOf(FieldType type) => type switch
    {
        FieldType.Double or FieldType.Fixed64 or FieldType.Sfixed64 => WireType.Fixed64,
        FieldType.Float or FieldType.Fixed32 or FieldType.Sfixed32 => WireType.Fixed32,
        FieldType.String or FieldType.Bytes or FieldType.Message => WireType.LengthDelimited,
        FieldType.Group => WireType.StartGroup,
        _ => WireType.Varint,
    };

    public static string ScalarName(FieldType type) => type switch
    {
        0 => "unknown",
        _ => type.ToString().ToLowerInvariant(),
    };

    /// <summary>A default as a compiler writes it: "inf", "-inf", "nan" or a number. Anything else is no number.</summary>
    public static bool TryReadFloat(string? text, out double value)
    {
        value = 0;
        if (text is null) return false;
        switch (text.Trim().ToLowerInvariant())
        {
            case "inf" or "+inf" or "infinity": value = double.PositiveInfinity; return true;
            case "-inf" or "-infinity": value = double.NegativeInfinity; return true;
            case "nan" or "-nan" or "+nan": value = double.NaN; return true;
        }
        if (TryReadInteger(text, out var whole) && whole >= long.MinValue && whole <= ulong.MaxValue)
        {
            value = (double)whole;
            return true;
        }
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A number without a fraction, as the 64 bits of an int64, or of a uint64 above the largest int64.</summary>
    public static bool TryWhole(double number, out long bits)
    {
        const double TwoTo63 = 9223372036854775808.0;
        bits = !double.IsInteger(number) || number < -TwoTo63 || number >= 2 * TwoTo63 ? 0
            : number < TwoTo63 ? (long)number : (long)(ulong)number;
        return double.IsInteger(number) && number >= -TwoTo63 && number < 2 * TwoTo63;
    }

    /// <summary>Text that <see cref="TryReadInteger"/> reads, as 64 bits in the way of <see cref="TryWhole"/>.</summary>
    public static bool TryWhole(string? text, out long bits)
    {
        bits = 0;
        if (!TryReadInteger(text, out var value) || value < long.MinValue || value > ulong.MaxValue) return false;
        bits = value > long.MaxValue ? (long)(ulong)value : (long)value;
        return true;
    }

    /// <summary>An integer, a number without a fraction or such text, from the stack.</summary>
    public static bool TryWhole(LuaStack stack, int index, out long bits)
    {
        bits = 0;
        if (stack.IsInteger(index))
        {
            bits = stack.ToInteger(index);
            return true;
        }
        return stack.IsNumber(index) ? TryWhole(stack.ToNumber(index), out bits) : stack.IsString(index) && TryWhole(stack.ToText(index), out bits);
    }

    /// <summary>
    /// Why a value is not what <see cref="TryWhole(LuaStack, int, out long)"/> takes: text that is no whole number says so, as
    /// the library does; any other value gives the type error, which has a {0} for the value's type.
    /// </summary>
    public static LuaException NotWhole(LuaStack stack, int index, string typeError) => stack.IsString(index)
        ? new LuaException($"integer format error: '{stack.ToText(index)}'")
        : new LuaException(string.Format(CultureInfo.InvariantCulture, typeError, stack.ScriptTypeName(index)));

    /// <summary>A whole number in decimal or "0x" hexadecimal, after an optional "#" and sign, as scripts and sets give it.</summary>
    public static bool TryReadInteger(ReadOnlySpan<char> text, out Int128 value)
    {
        value = 0;
        text = text.Trim();
        if (text.StartsWith('#')) text = text[1..];
        bool isNegative = text.StartsWith('-');
        if (isNegative || text.StartsWith('+')) text = text[1..];
        bool isHex = text.StartsWith("0x", StringComparison.OrdinalIgnoreCase);
        if (isHex) text = text[2..];
        if (text.IsEmpty || !UInt128.TryParse(text, isHex ? NumberStyles.AllowHexSpecifier : NumberStyles.None,
                CultureInfo.InvariantCulture, out var magnitude) || magnitude > (UInt128)ulong.MaxValue + 1) return false;
        value = isNegative ? -(Int128)magnitude : (Int128)magnitude;
        return true;
    }
}
