namespace FrameWork;

/// <summary>Routes an event to the handlers of the type that it is published as. For one thread.</summary>
public sealed class EventBus
{
    /// <summary>Publishes nested deeper than this still go through, with a warning: it usually means a cycle.</summary>
    public const int MaxCallDepth = 5;

    private readonly HandlerTable<Type> events = new();
    private int eventsInCall;

    public delegate void EventHandler<T>(T eventMessage);

    public void Subscribe<T>(EventHandler<T>? handler) => events.Add(typeof(T), handler);

    /// <summary>Takes out the handler's last subscription.</summary>
    public void Unsubscribe<T>(EventHandler<T>? handler, bool keepEvent = false) => events.Remove(typeof(T), handler, keepEvent);

    public void UnsubscribeAll<T>(bool keepEvent = false) => events.RemoveAll(typeof(T), keepEvent);

    public void UnsubscribeAndClearAllEvents() => events.Clear();

    /// <summary>Calls the handlers in the order they subscribed. One that throws ends the publish.</summary>
    public void Publish<T>(T eventMessage)
    {
        if (events[typeof(T)] is not EventHandler<T> handlers) return;
        if (eventsInCall++ == MaxCallDepth) EngineLog.Warning($"Event {typeof(T).Name} is nested more than {MaxCallDepth} deep.");
        try { handlers(eventMessage); }
        finally { eventsInCall--; }
    }
}
