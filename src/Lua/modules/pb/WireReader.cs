using System.Buffers.Binary;
using WireType = Google.Protobuf.WireFormat.WireType;

namespace Lua.Modules;

/// <summary>Reads the wire format in place, from a Lua string. Damaged bytes are a script error.</summary>
internal ref struct WireReader(ReadOnlySpan<byte> bytes)
{
    private ReadOnlySpan<byte> rest = bytes;

    public readonly bool AtEnd => rest.IsEmpty;

    public (int Number, WireType Wire) ReadTag()
    {
        ulong tag = ReadVarint();
        if (tag is < 8 or > uint.MaxValue) throw new LuaException("invalid field number");
        return ((int)(tag >> 3), (WireType)(tag & 7));
    }

    /// <summary>The raw bits of a varint or of a fixed-size value.</summary>
    public ulong ReadBits(WireType wire) => wire switch
    {
        WireType.Varint => ReadVarint(),
        WireType.Fixed32 => BinaryPrimitives.ReadUInt32LittleEndian(Take(4)),
        WireType.Fixed64 => BinaryPrimitives.ReadUInt64LittleEndian(Take(8)),
        _ => throw new LuaException($"invalid wire type {(int)wire}"),
    };

    public ReadOnlySpan<byte> ReadDelimited() => Take(ReadVarint());

    /// <summary>The fields of a group whose start tag has been read.</summary>
    public ReadOnlySpan<byte> ReadGroup(int number, int depth)
    {
        if (depth > ProtoSchema.MaxDepth) throw new LuaException("message nested too deep");
        var start = rest;
        while (true)
        {
            int length = start.Length - rest.Length;
            var tag = ReadTag();
            if (tag == (number, WireType.EndGroup)) return start[..length];
            Skip(tag.Number, tag.Wire, depth + 1);
        }
    }

    public void Skip(int number, WireType wire, int depth)
    {
        if (wire == WireType.LengthDelimited) ReadDelimited();
        else if (wire == WireType.StartGroup) ReadGroup(number, depth);
        else ReadBits(wire);
    }

    private ulong ReadVarint()
    {
        ulong value = 0;
        for (int shift = 0; shift < 64; shift += 7)
        {
            byte part = Take(1)[0];
            value |= (ulong)(part & 0x7F) << shift;
            if (part < 0x80) return value;
        }
        throw new LuaException("invalid varint value");
    }

    private ReadOnlySpan<byte> Take(ulong count)
    {
        if (count > (ulong)rest.Length) throw new LuaException("unfinished data: the message ends inside a field");
        var taken = rest[..(int)count];
        rest = rest[(int)count..];
        return taken;
    }
}
