using System.IO.Compression;
using FrameWork.BaseUtil;

namespace FrameWork;

/// <summary>Whole-buffer zlib and gzip at level 6. Data that is damaged or cut short throws.</summary>
public static class DotNetZlibExt
{
    private static readonly ZLibCompressionOptions level = new() { CompressionLevel = 6 };
    private static readonly MemoryStream zipOut = new(), unzipOut = new();
    private static readonly byte[] endMark = "end of the gzip data"u8.ToArray();
    private static readonly byte[] endMarkMember = GZip(endMark, 0, endMark.Length);

    // The base library's compressors write nothing at all for no input, which no reader accepts.
    private static ReadOnlySpan<byte> EmptyZlib => [0x78, 0x9C, 3, 0, 0, 0, 0, 1];

    private static ReadOnlySpan<byte> EmptyGzip => [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 0xFF, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static byte[] Zip(byte[] buffer, int start, int count) => Collect(Deflate, new(buffer, start, count));

    public static byte[] Unzip(byte[] compressed, int start, int count) => Collect(Inflate, new(compressed, start, count));

    public static byte[] GZip(byte[] buffer, int start, int count)
    {
        if (count == 0) return EmptyGzip.ToArray();
        var output = new MemoryStream();
        using (var gzip = new GZipStream(output, level)) gzip.Write(buffer, start, count);
        return output.ToArray();
    }

    public static byte[] UnGzip(byte[] compressed, int start, int count)
    {
        // The inflater takes data that is cut short for complete. It reaches a member added at the end only when
        // the data is whole.
        using var gzip =
            new GZipStream(new MemoryStream([.. compressed.AsSpan(start, count), .. endMarkMember]), CompressionMode.Decompress);
        var output = new MemoryStream();
        gzip.CopyTo(output);
        var plain = output.GetBuffer().AsSpan(0, (int)output.Length);
        if (count == 0 || !plain.EndsWith(endMark)) throw new InvalidDataException("The compressed data ends early.");
        return plain[..^endMark.Length].ToArray();
    }

    /// <summary>Like <see cref="Zip"/>, into a pooled buffer that the caller disposes. One thread at a time.</summary>
    public static ByteBuf ZipUnsafe(ByteBuf toCompress) => CollectPooled(Deflate, toCompress, zipOut);

    /// <summary>Like <see cref="Unzip"/>, into a pooled buffer that the caller disposes. One thread at a time.</summary>
    public static ByteBuf UnzipUnsafe(ByteBuf data) => CollectPooled(Inflate, data, unzipOut);

    private static void Deflate(ArraySegment<byte> plain, Stream output)
    {
        if (plain.Count == 0)
        {
            output.Write(EmptyZlib);
            return;
        }
        using var zlib = new ZLibStream(output, level, leaveOpen: true);
        zlib.Write(plain);
    }

    private static void Inflate(ArraySegment<byte> packed, Stream output)
    {
        var source = new EndCheckedStream(new MemoryStream(packed.Array!, packed.Offset, packed.Count));
        using var zlib = new ZLibStream(source, CompressionMode.Decompress);
        Span<byte> chunk = stackalloc byte[4096];
        for (int read; (read = zlib.Read(chunk)) > 0;) output.Write(chunk[..read]);
    }

    private static byte[] Collect(Action<ArraySegment<byte>, Stream> transform, ArraySegment<byte> input)
    {
        var output = new MemoryStream();
        transform(input, output);
        return output.ToArray();
    }

    private static ByteBuf CollectPooled(Action<ArraySegment<byte>, Stream> transform, ByteBuf input, MemoryStream shared)
    {
        try
        {
            transform(new(input.buf, 0, input.len), shared);
            var result = ByteCache.Alloc((int)shared.Length, clear: false);
            result.Append(shared.GetBuffer().AsSpan(0, (int)shared.Length));
            return result;
        }
        finally { shared.SetLength(0); }
    }
}
