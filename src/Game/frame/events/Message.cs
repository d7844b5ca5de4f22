namespace FrameWork;

/// <summary>Something that a <see cref="MessageDispatcher"/> routes by number.</summary>
public abstract class Message
{
    public abstract int type { get; }
}
