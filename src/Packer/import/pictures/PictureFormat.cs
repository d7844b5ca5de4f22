using System.Buffers.Binary;

namespace Packer;

/// <summary>
/// Tells a picture of a kind that the packer cannot read, a JPEG file coded in a way that it cannot read, or a PNG file that is
/// empty or cut short, before decoding it.
/// </summary>
internal static class PictureFormat
{
    private const int PngSignatureSize = 8, ChunkOverhead = 12;

    private static readonly (byte[] Start, int At, string Name)[] unreadable =
    [
        ("WEBP"u8.ToArray(), 8, "a WebP picture"),
        ([0xAB, (byte)'K', (byte)'T', (byte)'X'], 0, "a KTX texture"),
        ("DDS "u8.ToArray(), 0, "a DDS texture"),
        ("8BPS"u8.ToArray(), 0, "a Photoshop document"),
        ("\0\0\0\x0cjP  "u8.ToArray(), 0, "a JPEG 2000 picture"),
        ("ftypavif"u8.ToArray(), 4, "an AVIF picture"),
        ("II*\0"u8.ToArray(), 0, "a TIFF picture"),
        ("MM\0*"u8.ToArray(), 0, "a TIFF picture"),
        ("v/1\x01"u8.ToArray(), 0, "an OpenEXR picture"),
    ];

    // The frames of JPEG that are not Huffman-coded 8-bit sequential or progressive pictures, by their markers.
    private static readonly Dictionary<byte, string> unreadableJpeg = new()
    {
        [0xC3] = "a lossless", [0xC5] = "a hierarchical", [0xC6] = "a hierarchical", [0xC7] = "a hierarchical",
        [0xC9] = "an arithmetic-coded", [0xCA] = "an arithmetic-coded", [0xCB] = "an arithmetic-coded",
        [0xCD] = "an arithmetic-coded", [0xCE] = "an arithmetic-coded", [0xCF] = "an arithmetic-coded",
    };

    /// <exception cref="InvalidDataException">What the bytes are, when that is no kind that can be read.</exception>
    public static void Check(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty) throw new InvalidDataException("The file is empty: it holds no picture. Save the picture again.");
        foreach (var (start, at, name) in unreadable)
        {
            if (bytes.Length >= at + start.Length && bytes.Slice(at, start.Length).SequenceEqual(start))
                throw new InvalidDataException($"This is {name}, which cannot be packed. Save it as PNG or JPEG.");
        }
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]))
            CheckPngChunks(bytes);
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8])) CheckJpegFrame(bytes);
    }

    private static void CheckJpegFrame(ReadOnlySpan<byte> bytes)
    {
        foreach (var (marker, segment) in ColourProfile.JpegSegments(bytes))
        {
            if (unreadableJpeg.TryGetValue(marker, out string? kind))
                throw new InvalidDataException($"This is {kind} JPEG picture, which cannot be packed. Save it again as a "
                    + "baseline or progressive JPEG (jpegtran IN.jpg > OUT.jpg does so without loss for an arithmetic-coded "
                    + "one), or as PNG.");
            if (marker is 0xC0 or 0xC1 or 0xC2 && segment is [not 8, ..])
                throw new InvalidDataException($"This JPEG picture has {segment[0]} bits a sample, which cannot be packed. "
                    + "Save it again with 8 bits a sample, or as PNG.");
        }
    }

    /// <summary>A decoder's message, without the unprintable bytes that some end in.</summary>
    public static string Readable(string message) =>
        string.Concat(message.Where(letter => !char.IsControl(letter))).Trim() is { Length: > 0 } text ? text : "damaged";

    // A PNG file is its chunks up to IEND; a file cut short lacks the rest.
    private static void CheckPngChunks(ReadOnlySpan<byte> bytes)
    {
        int at = PngSignatureSize;
        if (bytes.Length <= at + ChunkOverhead || !bytes.Slice(at + 4, 4).SequenceEqual("IHDR"u8))
            throw new InvalidDataException("This PNG file holds no picture: it has no header chunk. Save the picture again.");
        while (at + ChunkOverhead <= bytes.Length)
        {
            long length = BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]);
            if (bytes.Slice(at + 4, 4).SequenceEqual("IEND"u8)) return;
            at = (int)long.Min(at + ChunkOverhead + length, int.MaxValue);
        }
        throw new InvalidDataException(
            $"This PNG file is cut short: it ends after {bytes.Length} bytes, before its last chunk. Save it again.");
    }
}
