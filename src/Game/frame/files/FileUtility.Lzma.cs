using System.Buffers.Binary;
using SharpCompress.Compressors.LZMA;

namespace FrameWork.BaseUtil;

// An LZMA container is 5 property bytes, the plain length as a little-endian 64-bit integer, and the stream
// without an end marker.
public static partial class FileUtility
{
    private const int LzmaPropertiesSize = 5, LzmaHeaderSize = 13, LzmaDictionarySize = 1 << 22, LzmaFastBytes = 32;

    // LZMA packs a run of one byte about 7,000 to 1, so a header that promises more is damaged and gets no memory.
    private const long LzmaMaxRatio = 10_000;

    /// <summary>The LZMA container of a stream that stands at its start. The result is left at its end.</summary>
    public static MemoryStream LZMACompress(Stream input)
    {
        Span<byte> length = stackalloc byte[sizeof(long)];
        BinaryPrimitives.WriteInt64LittleEndian(length, input.Length);

        var container = new MemoryStream();
        using var encoder =
            LzmaStream.Create(new LzmaEncoderProperties(false, LzmaDictionarySize, LzmaFastBytes), false, container);
        container.Write(encoder.Properties);
        container.Write(length);
        input.CopyTo(encoder);
        return container;
    }

    /// <summary>The length that the LZMA container at a stream's position gives for its content; the stream stays where it is.</summary>
    /// <exception cref="EndOfStreamException">The stream is shorter than the container's header.</exception>
    public static long LZMADeclaredLength(Stream input)
    {
        long start = input.Position;
        Span<byte> header = stackalloc byte[LzmaHeaderSize];
        input.ReadExactly(header);
        input.Position = start;
        return BinaryPrimitives.ReadInt64LittleEndian(header[LzmaPropertiesSize..]);
    }

    /// <summary>
    /// The content of the LZMA container that starts at a stream's position, left at its end. A damaged one throws.
    /// </summary>
    public static MemoryStream LZMADecompress(Stream input)
    {
        byte[] header = new byte[LzmaHeaderSize];
        input.ReadExactly(header);
        long length = BinaryPrimitives.ReadInt64LittleEndian(header.AsSpan(LzmaPropertiesSize));
        if (length is < 0 or > int.MaxValue || (input.CanSeek && length > (input.Length - input.Position) * LzmaMaxRatio))
            throw new InvalidDataException($"The LZMA container cannot hold the {length} bytes that its header gives.");

        var decoder = CreateLzmaDecoder(header[..LzmaPropertiesSize], length);
        var plain = new MemoryStream((int)length);
        try
        {
            if (length > 0) decoder.Code(new EndCheckedStream(input), plain, -1, length, null);
        }
        catch (SharpCompress.Common.SharpCompressException exception)
        {
            throw new InvalidDataException("The LZMA stream is damaged.", exception);
        }
        return plain.Length == length ? plain : throw new InvalidDataException("The LZMA stream ends early.");
    }

    // No match reaches further back than the content is long, so a larger dictionary would only cost memory.
    private static Decoder CreateLzmaDecoder(byte[] properties, long length)
    {
        const int firstInvalidProperties = 9 * 5 * 5, smallestDictionary = 4096;
        if (properties[0] >= firstInvalidProperties) throw new InvalidDataException("The LZMA properties are not valid.");
        var dictionary = properties.AsSpan(1);
        long needed = long.Min(BinaryPrimitives.ReadUInt32LittleEndian(dictionary), length);
        BinaryPrimitives.WriteUInt32LittleEndian(dictionary, (uint)long.Max(needed, smallestDictionary));
        var decoder = new Decoder();
        decoder.SetDecoderProperties(properties);
        return decoder;
    }
}
