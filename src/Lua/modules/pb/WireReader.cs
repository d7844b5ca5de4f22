using System.Buffers.Binary;
using WireType = Google.Protobuf.WireFormat.WireType;

namespace Lua.Modules;

/// <summary>
/// Reads the wire format in place. Damaged bytes are a script error that gives the offset, counted from 1 at the start of
/// the outermost message.
/// </summary>
internal ref struct WireReader(ReadOnlySpan<byte> bytes, int origin = 0)
{
    private readonly ReadOnlySpan<byte> all = bytes;
    private int position;

    public readonly bool AtEnd => position >= all.Length;

    /// <summary>From 1, in the outermost message.</summary>
    public readonly int Offset => origin + position + 1;

    public (int Number, WireType Wire) ReadTag()
    {
        int at = Offset;
        ulong tag = ReadVarint();
        if (tag >> 3 is 0 or > 0x1FFFFFFF || (tag & 7) > 5)
            throw new LuaException($"invalid tag {tag} (field {tag >> 3}, wire type {tag & 7}) at offset {at}");
        return ((int)(tag >> 3), (WireType)(tag & 7));
    }

    /// <summary>The raw bits of a varint or of a fixed-size value.</summary>
    public ulong ReadBits(WireType wire) => wire switch
    {
        WireType.Varint => ReadVarint(),
        WireType.Fixed32 => BinaryPrimitives.ReadUInt32LittleEndian(Take(4, "fixed32")),
        WireType.Fixed64 => BinaryPrimitives.ReadUInt64LittleEndian(Take(8, "fixed64")),
        _ => throw new LuaException($"invalid wire type {(int)wire} at offset {Offset}"),
    };

    /// <summary>A length-delimited value; <paramref name="start"/> is its offset for a reader of its own.</summary>
    public ReadOnlySpan<byte> ReadDelimited(out int start)
    {
        int at = Offset;
        ulong length = ReadVarint();
        if (length > (ulong)(all.Length - position)) throw new LuaException($"un-finished bytes (len {length} at offset {at})");
        start = origin + position;
        var taken = all.Slice(position, (int)length);
        position += (int)length;
        return taken;
    }

    public ReadOnlySpan<byte> ReadDelimited() => ReadDelimited(out _);

    /// <summary>The fields of a group whose start tag has been read, without its end tag.</summary>
    public ReadOnlySpan<byte> ReadGroup(int number, int depth, out int start)
    {
        if (depth > ProtoSchema.MaxDepth) throw new LuaException("message nested too deep");
        start = origin + position;
        int first = position;
        while (true)
        {
            if (AtEnd) throw new LuaException($"un-finished group (field {number} at offset {start + 1})");
            int length = position - first;
            var tag = ReadTag();
            if (tag == (number, WireType.EndGroup)) return all.Slice(first, length);
            Skip(tag.Number, tag.Wire, depth + 1);
        }
    }

    public void Skip(int number, WireType wire, int depth)
    {
        if (wire == WireType.LengthDelimited) ReadDelimited();
        else if (wire == WireType.StartGroup) ReadGroup(number, depth, out _);
        else if (wire == WireType.EndGroup) throw new LuaException($"unexpected end of group (field {number}) at offset {Offset}");
        else ReadBits(wire);
    }

    public ulong ReadVarint()
    {
        // The common case of one byte first: a repeated field of small numbers is mostly that.
        if (position < all.Length && all[position] < 0x80) return all[position++];
        ulong value = 0;
        for (int shift = 0, at = position; shift < 70; shift += 7, at++)
        {
            if (at >= all.Length) break;
            byte part = all[at];
            value |= (ulong)(part & 0x7F) << shift;
            if (part < 0x80)
            {
                position = at + 1;
                return value;
            }
        }
        throw new LuaException($"invalid varint value at offset {Offset}");
    }

    private ReadOnlySpan<byte> Take(int count, string what)
    {
        if (count > all.Length - position) throw new LuaException($"invalid {what} value at offset {Offset}");
        var taken = all.Slice(position, count);
        position += count;
        return taken;
    }

    public static string NameOf(WireType wire) => wire switch
    {
        WireType.Varint => "varint",
        WireType.Fixed64 => "64bit",
        WireType.LengthDelimited => "bytes",
        WireType.StartGroup => "gstart",
        WireType.EndGroup => "gend",
        _ => "32bit",
    };
}
