using System.Buffers.Binary;
using System.IO.Compression;
using System.Net;
using System.Text;

namespace Game.Tests;

/// <summary>The frames of the TCP clients, as a peer makes and reads them with the base library alone.</summary>
internal static class TcpFrames
{
    public static byte[] BigEndian(int number) => BitConverter.GetBytes(IPAddress.HostToNetworkOrder(number));

    public static byte[] FrameOf(int type, string payload, CompressionLevel level = CompressionLevel.Optimal)
    {
        var packet = new MemoryStream();
        using (var zlib = new ZLibStream(packet, level, leaveOpen: true))
            zlib.Write([.. BigEndian(type), .. Encoding.UTF8.GetBytes(payload)]);
        return [.. BigEndian((int)packet.Length), .. packet.ToArray()];
    }

    /// <summary>The inflated body of the next frame: its type's four bytes, then the payload.</summary>
    public static string ReadBody(Stream stream)
    {
        var reader = new BinaryReader(stream);
        byte[] packet = reader.ReadBytes(BinaryPrimitives.ReadInt32BigEndian(reader.ReadBytes(4)));
        return new StreamReader(new ZLibStream(new MemoryStream(packet), CompressionMode.Decompress)).ReadToEnd();
    }
}
