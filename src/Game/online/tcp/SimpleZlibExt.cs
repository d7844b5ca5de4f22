using System.Buffers.Binary;
using System.IO.Compression;

namespace FrameWork;

/// <summary>Whole zlib packets in pooled buffers. The caller disposes both the argument and the result. Any thread.</summary>
public static class SimpleZlibExt
{
    private const int MaxPacketSize = 1024, ChunkSize = 1024;

    /// <exception cref="NotSupportedException">The packet would be longer than 1024 bytes.</exception>
    public static ByteBuf Zip(ByteBuf toCompress)
    {
        using var room = ByteCache.Alloc(MaxPacketSize, clear: false);
        var carrier = room.GetStream();
        using (var zlib = new SimpleZlib(carrier, CompressionMode.Compress, leaveOpen: true, nowrap: false))
            zlib.Write(toCompress.buf, 0, toCompress.len);
        room.len = (int)carrier.Position;
        return room.Clone();
    }

    /// <returns>
    /// Null for a packet of no bytes; and, after an error line, for a damaged one or one that holds above 64 MiB.
    /// </returns>
    public static ByteBuf? Unzip(ByteBuf data)
    {
        var plain = ByteCache.Alloc(ChunkSize, clear: false);
        try
        {
            Inflate(data, ref plain);
            if (!plain.IsEmpty) return plain;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            Debugger.LogError(exception.Message);
        }
        plain.Dispose();
        return null;
    }

    private static void Inflate(ByteBuf packet, ref ByteBuf plain)
    {
        var carrier = new MemoryStream(packet.buf, 0, packet.len);
        using var zlib = new SimpleZlib(carrier, CompressionMode.Decompress, leaveOpen: false, nowrap: false);
        using var chunk = ByteCache.Alloc(ChunkSize, clear: false);
        while ((chunk.len = zlib.Read(chunk.buf, 0, ChunkSize)) > 0)
        {
            int needed = plain.len + chunk.len;
            if (needed > NetClient.MaxBodySize) throw new InvalidDataException("The zlib packet holds more than 64 MiB.");
            if (needed > plain.maxSize) plain = ByteCache.Reserve(plain, needed);
            plain.Append(chunk.Span);
        }

        // This also finds a packet that is cut short, which the inflater does not.
        uint checksum = SimpleZlib.Adler32(SimpleZlib.InitialChecksum, plain.Span);
        if (packet.len < sizeof(uint) || BinaryPrimitives.ReadUInt32BigEndian(packet.Span[^sizeof(uint)..]) != checksum)
            throw new InvalidDataException("The zlib packet does not match its checksum.");
    }
}
