using System.Buffers.Binary;
using System.IO.Compression;

namespace FrameWork;

/// <summary>A deflate stream inside the one zlib wrapper that the TCP frames use: 78 9C, the data, and its Adler-32.</summary>
public sealed class SimpleZlib : DeflateStream
{
    public const byte HeaderByte1 = 0x78, HeaderByte2 = 0x9C;

    /// <summary>The Adler-32 of no bytes.</summary>
    internal const uint InitialChecksum = 1;

    private const uint AdlerModulus = 65521;

    private readonly Stream stream;
    private readonly CompressionMode mode;
    private readonly bool leaveOpen, nowrap;
    private uint checksum = InitialChecksum;
    private bool hasData, isClosed;

    /// <param name="nowrap">Raw deflate data, with neither header nor checksum.</param>
    /// <exception cref="InvalidDataException">A stream to decompress has another header.</exception>
    public SimpleZlib(Stream stream, CompressionMode mode, bool leaveOpen, bool nowrap) : base(stream, mode, leaveOpen: true)
    {
        (this.stream, this.mode, this.leaveOpen, this.nowrap) = (stream, mode, leaveOpen, nowrap);
        if (nowrap) return;
        if (mode == CompressionMode.Compress) stream.Write([HeaderByte1, HeaderByte2]);
        else if (stream.ReadByte() != HeaderByte1 || stream.ReadByte() != HeaderByte2)
            throw new InvalidDataException("Error zlib stream header");
    }

    private static ReadOnlySpan<byte> EmptyFinalBlock => [0x03, 0x00];

    // The base class leads every other way of writing, BeginWrite too, through one of these two.
    public override void Write(byte[] src, int src_offset, int count)
    {
        base.Write(src, src_offset, count);
        Note(src.AsSpan(src_offset, count));
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken)
    {
        Note(buffer.AsSpan(offset, count));
        return base.WriteAsync(buffer, offset, count, cancellationToken);
    }

    internal static uint Adler32(uint adler, ReadOnlySpan<byte> bytes)
    {
        uint a = adler & 0xFFFF, b = adler >> 16;
        foreach (byte x in bytes)
        {
            a = (a + x) % AdlerModulus;
            b = (b + a) % AdlerModulus;
        }
        return a | (b << 16);
    }

    protected override void Dispose(bool disposing)
    {
        if (!disposing || isClosed) return;
        isClosed = true;
        try
        {
            base.Dispose(disposing);
            if (mode == CompressionMode.Compress) WriteEnd();
        }
        finally
        {
            if (!leaveOpen) stream.Dispose();
        }
    }

    private void Note(ReadOnlySpan<byte> written)
    {
        hasData |= !written.IsEmpty;
        if (!nowrap) checksum = Adler32(checksum, written);
    }

    private void WriteEnd()
    {
        // The deflater writes nothing at all when it was given nothing.
        if (!hasData) stream.Write(EmptyFinalBlock);
        if (nowrap) return;
        Span<byte> trailer = stackalloc byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(trailer, checksum);
        stream.Write(trailer);
    }
}
