using System.Buffers.Binary;

namespace Lua.Modules;

/// <summary>Bytes of the wire format as they are written: varints, fixed-size values and length-delimited runs.</summary>
internal sealed class WireWriter
{
    /// <summary>The most that one writer holds, so that a script cannot take all memory with one message.</summary>
    public const int MaxLength = 1 << 30;

    private byte[] bytes = new byte[64];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => bytes.AsSpan(0, Length);

    public void Clear() => Length = 0;

    public void WriteVarint(ulong value)
    {
        var room = Room(10);
        int count = 0;
        for (; value >= 0x80; value >>= 7) room[count++] = (byte)(value | 0x80);
        room[count++] = (byte)value;
        Length += count;
    }

    public void WriteFixed32(uint value)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(Room(4), value);
        Length += 4;
    }

    public void WriteFixed64(ulong value)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(Room(8), value);
        Length += 8;
    }

    public void WriteBytes(ReadOnlySpan<byte> value)
    {
        value.CopyTo(Room(value.Length));
        Length += value.Length;
    }

    /// <summary>Puts the length of everything written since an offset in front of it, as a varint.</summary>
    public void Delimit(int start)
    {
        int count = Length - start;
        int size = VarintSize((ulong)count);
        Room(size);
        bytes.AsSpan(start, count).CopyTo(bytes.AsSpan(start + size));
        Length = start;
        WriteVarint((ulong)count);
        Length += count;
    }

    public static int VarintSize(ulong value)
    {
        int size = 1;
        for (; value >= 0x80; value >>= 7) size++;
        return size;
    }

    private Span<byte> Room(int count)
    {
        if (Length + count > bytes.Length)
        {
            if ((long)Length + count > MaxLength) throw new LuaException("out of memory: encoded data too large");
            Array.Resize(ref bytes, (int)Math.Min(MaxLength, Math.Max(bytes.Length * 2L, Length + count)));
        }
        return bytes.AsSpan(Length, count);
    }
}
