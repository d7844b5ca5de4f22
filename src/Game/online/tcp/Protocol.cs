namespace FrameWork;

/// <summary>A message that crosses the wire.</summary>
public abstract class Protocol : Message
{
    /// <summary>The type, big-endian, and then the payload, in a pooled buffer that the caller disposes.</summary>
    public abstract ByteBuf Serialize();

    /// <summary>Fills the message from its payload.</summary>
    public abstract void Deserialize(ByteBuf buf, int start, int count);
}
