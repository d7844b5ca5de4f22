using System.Buffers.Binary;

namespace Packer;

/// <summary>
/// The pages of an Ogg file, each checked against its checksum. A decoder skips a damaged page, or ends the sound there,
/// without saying so; this finds where.
/// </summary>
internal static class OggPages
{
    private const int HeaderSize = 27, ChecksumAt = 22, GranuleAt = 6;

    // In the first page, which holds only Vorbis's identification header: type, "vorbis", version, channels, then this.
    private const int SampleRateAt = HeaderSize + 1 + 12;

    private static readonly uint[] table = MakeTable();

    /// <summary>The first page that is damaged or missing, as the byte where it should start; -1 when there is none.</summary>
    /// <param name="lastGranule">The granule position of the last sound page before that: its end, in samples of one
    /// channel.</param>
    /// <param name="sampleRate">From the first page, if that is whole; else 0.</param>
    public static long FirstFault(ReadOnlySpan<byte> file, out long lastGranule, out int sampleRate)
    {
        lastGranule = 0;
        sampleRate = PageLength(file) > SampleRateAt + 4 ? BinaryPrimitives.ReadInt32LittleEndian(file[SampleRateAt..]) : 0;
        for (int at = 0; at < file.Length;)
        {
            if (PageLength(file[at..]) is not (> 0 and var length)) return at;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(file[(at + GranuleAt)..]);
            // -1 marks a page on which no packet ends.
            if (granule >= 0) lastGranule = granule;
            at += length;
        }
        return -1;
    }

    // 0 for a page that is cut short, is no page, or fails its checksum.
    private static int PageLength(ReadOnlySpan<byte> rest)
    {
        if (rest.Length < HeaderSize || !rest.StartsWith("OggS"u8)) return 0;
        int segments = rest[HeaderSize - 1], length = HeaderSize + segments;
        if (rest.Length < length) return 0;
        foreach (byte lacing in rest.Slice(HeaderSize, segments)) length += lacing;
        if (rest.Length < length) return 0;

        uint stated = BinaryPrimitives.ReadUInt32LittleEndian(rest[ChecksumAt..]), sum = 0;
        for (int i = 0; i < length; i++)
        {
            byte value = i is >= ChecksumAt and < ChecksumAt + 4 ? (byte)0 : rest[i];
            sum = sum << 8 ^ table[(byte)(sum >> 24) ^ value];
        }
        return sum == stated ? length : 0;
    }

    // Ogg's CRC-32: polynomial 0x04C11DB7, most significant bit first, starting at 0.
    private static uint[] MakeTable()
    {
        var made = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint value = i << 24;
            for (int bit = 0; bit < 8; bit++) value = (value & 0x80000000) != 0 ? value << 1 ^ 0x04C11DB7 : value << 1;
            made[i] = value;
        }
        return made;
    }
}
