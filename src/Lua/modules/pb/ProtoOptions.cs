namespace Lua.Modules;

/// <summary>What <c>pb.option</c> sets: the form of decoded values.</summary>
internal sealed class ProtoOptions
{
    public enum WideForm { Number, Decimal, Hexadecimal }

    public bool EnumAsName { get; private set; } = true;

    /// <summary>The form of a 64-bit value that does not fit 32 bits; the two text forms start with "#".</summary>
    public WideForm Wide { get; private set; }

    /// <summary>Whether absent fields decode as their defaults; null means in proto3 only.</summary>
    public bool? FillDefaults { get; private set; }

    public void Set(string option)
    {
        switch (option)
        {
            case "enum_as_name": EnumAsName = true; break;
            case "enum_as_value": EnumAsName = false; break;
            case "int64_as_number": Wide = WideForm.Number; break;
            case "int64_as_string": Wide = WideForm.Decimal; break;
            case "int64_as_hexstring": Wide = WideForm.Hexadecimal; break;
            case "auto_default_values": FillDefaults = null; break;
            case "use_default_values": FillDefaults = true; break;
            case "no_default_values": FillDefaults = false; break;
            default: throw new LuaException($"invalid option '{option}'");
        }
    }
}
