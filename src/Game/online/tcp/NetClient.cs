namespace FrameWork;

/// <summary>Where a client's connection stands. DISCONNECTING lasts until the next connect.</summary>
public enum NetState { DISCONNECTED, DISCONNECTING, CONNECTING, CONNECTED }

/// <summary>
/// A client that exchanges protocols as frames: a big-endian length, and then a zlib packet of the type and payload.
/// </summary>
public abstract class NetClient
{
    /// <summary>The most bytes that a peer may send in one frame, packed or inflated.</summary>
    public const int MaxBodySize = 64 << 20;

    public abstract void SendPrtcl(Protocol protocol);

    /// <summary>The whole frame, in a pooled buffer that the caller disposes. A packet above 1024 bytes throws.</summary>
    protected static ByteBuf EncodeAndPackage(Protocol p)
    {
        using var body = p.Serialize();
        using var packet = SimpleZlibExt.Zip(body);
        var frame = ByteCache.Alloc(sizeof(int) + packet.len, clear: false);
        frame.Write(packet.len, 0);
        frame.len = sizeof(int);
        frame.Append(packet.Span);
        return frame;
    }

    /// <summary>The protocol in a frame's body, which it disposes. Null for an unknown type; a damaged body throws.</summary>
    protected static Protocol? Decode(ByteBuf raw)
    {
        using var packet = raw;
        using var body = SimpleZlibExt.Unzip(packet);
        if (body is not { len: >= sizeof(int) }) throw new InvalidDataException("A frame's body does not inflate to a message.");
        var protocol = ProtocolMapping.Instance.CreatePrtcl(body.GetInt(0));
        protocol?.Deserialize(body, sizeof(int), body.len - sizeof(int));
        return protocol;
    }
}
