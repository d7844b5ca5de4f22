namespace FrameWork;

/// <summary>Routes a <see cref="Message"/> to the handlers of its type number. For one thread.</summary>
public sealed class MessageDispatcher
{
    /// <inheritdoc cref="EventBus.MaxCallDepth"/>
    public const int MaxCallDepth = 5;

    private readonly HandlerTable<int> handlers = new();
    private int handleInCall;

    public delegate void MessageHandle(Message message);

    public void Subscribe(int msgType, MessageHandle? handle) => handlers.Add(msgType, handle);

    /// <summary>Takes out the handler's last subscription.</summary>
    public void Unsubscribe(int msgType, MessageHandle? handle, bool keepEvent = false) =>
        handlers.Remove(msgType, handle, keepEvent);

    public void UnsubscribeAll(int msgType, bool keepEvent = false) => handlers.RemoveAll(msgType, keepEvent);

    public void UnsubscribeAndClearAllEvents() => handlers.Clear();

    /// <summary>Calls the handlers in the order they subscribed. One that throws ends the publish.</summary>
    public void Publish(Message message)
    {
        if (handlers[message.type] is not MessageHandle handle) return;
        if (handleInCall++ == MaxCallDepth) EngineLog.Warning($"Message {message.type} is nested more than {MaxCallDepth} deep.");
        try { handle(message); }
        finally { handleInCall--; }
    }
}
