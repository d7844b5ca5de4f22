namespace Lua.Modules;

/// <summary>What <c>pb.option</c> sets: the form of decoded values and what encoding and decoding add.</summary>
internal sealed class ProtoOptions
{
    public enum WideForm { Number, Decimal, Hexadecimal }

    public enum DefaultsMode { Auto, None, Copy, Metatable }

    public bool EnumAsName { get; private set; } = true;

    /// <summary>The form of a 64-bit value that does not fit 32 bits; the two text forms start with "#".</summary>
    public WideForm Wide { get; private set; }

    /// <summary>Whether absent fields decode as their defaults; Auto means in proto3 only.</summary>
    public DefaultsMode Defaults { get; private set; }

    public bool DecodeHooks { get; private set; }

    public bool EncodeHooks { get; private set; }

    /// <summary>Whether a proto3 field that holds its zero is written all the same.</summary>
    public bool EncodeDefaultValues { get; private set; }

    /// <summary>Whether an absent list decodes as an empty table where no defaults are filled in.</summary>
    public bool DecodeDefaultArray { get; private set; }

    /// <summary>Whether an absent message field decodes as the empty message.</summary>
    public bool DecodeDefaultMessage { get; private set; }

    /// <summary>Counts the changes that alter how a default is shown, so that a table of them made before is made again.</summary>
    public int Version { get; private set; }

    public void Set(string option)
    {
        switch (option)
        {
            case "enum_as_name": EnumAsName = true; Version++; break;
            case "enum_as_value": EnumAsName = false; Version++; break;
            case "int64_as_number": Wide = WideForm.Number; Version++; break;
            case "int64_as_string": Wide = WideForm.Decimal; Version++; break;
            case "int64_as_hexstring": Wide = WideForm.Hexadecimal; Version++; break;
            case "auto_default_values": Defaults = DefaultsMode.Auto; break;
            case "no_default_values": Defaults = DefaultsMode.None; break;
            case "use_default_values": Defaults = DefaultsMode.Copy; break;
            case "use_default_metatable": Defaults = DefaultsMode.Metatable; break;
            case "enable_hooks": DecodeHooks = true; break;
            case "disable_hooks": DecodeHooks = false; break;
            case "enable_enchooks": EncodeHooks = true; break;
            case "disable_enchooks": EncodeHooks = false; break;
            case "encode_default_values": EncodeDefaultValues = true; break;
            case "no_encode_default_values": EncodeDefaultValues = false; break;
            case "decode_default_array": DecodeDefaultArray = true; break;
            case "no_decode_default_array": DecodeDefaultArray = false; break;
            case "decode_default_message": DecodeDefaultMessage = true; break;
            case "no_decode_default_message": DecodeDefaultMessage = false; break;
            // Fields are always written in the order of their numbers, which is what the first asks for.
            case "encode_order" or "no_encode_order": break;
            default: throw new LuaException($"invalid option '{option}'");
        }
    }
}
