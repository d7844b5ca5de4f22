namespace Engine.Canvas;

/// <summary>An event of a widget: first the calls that content lists, then the listeners added at run time.</summary>
[Authored]
public abstract class UiEventBase
{
    /// <summary>The authored listeners. Removing listeners never touches them.</summary>
    public List<UiCall> Calls = [];

    // Replaced, never changed, so that a listener may add or remove listeners.
    private Delegate[] listeners = [];

    /// <summary>Whether the authored listeners are handed a value.</summary>
    private protected virtual bool HasValue => false;

    /// <summary>Removes the listeners that were added at run time.</summary>
    public void RemoveAllListeners() => listeners = [];

    /// <summary>Why each authored listener that cannot be called cannot.</summary>
    public IEnumerable<string> FindFaults() => Calls.Select(call => call.FindFault(HasValue)).OfType<string>();

    private protected void Add(Delegate listener) =>
        listeners = [.. listeners, listener ?? throw new ArgumentNullException(nameof(listener))];

    private protected void Remove(Delegate? listener) => listeners = Array.FindAll(listeners, other => !other.Equals(listener));

    /// <summary>A listener that throws is logged, and the others still run.</summary>
    private protected void Raise<T>(T value, Action<Delegate, T> call)
    {
        var current = listeners;
        for (int i = 0; i < Calls.Count; i++) Calls[i].Invoke(HasValue ? value : null);
        foreach (var listener in current)
        {
            try
            {
                call(listener, value);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }
}
