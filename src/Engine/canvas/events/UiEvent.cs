namespace Engine.Canvas;

/// <summary>A widget's event that carries no value.</summary>
public sealed class UiEvent : UiEventBase
{
    /// <summary>Adds a listener; one added twice is called twice.</summary>
    public void AddListener(Action listener) => Add(listener);

    /// <summary>Removes a listener that was added at run time, as often as it was added.</summary>
    public void RemoveListener(Action? listener) => Remove(listener);

    /// <summary>Calls the authored listeners and then the others.</summary>
    public void Invoke() => Raise<object?>(null, static (listener, _) => ((Action)listener)());
}

/// <summary>A widget's event that carries a value.</summary>
public class UiEvent<T> : UiEventBase
{
    /// <summary>Adds a listener; one added twice is called twice.</summary>
    public void AddListener(Action<T> listener) => Add(listener);

    /// <summary>Removes a listener that was added at run time, as often as it was added.</summary>
    public void RemoveListener(Action<T>? listener) => Remove(listener);

    /// <summary>Calls the authored listeners and then the others.</summary>
    public void Invoke(T value) => Raise(value, static (listener, value) => ((Action<T>)listener)(value));

    private protected sealed override bool HasValue => true;
}

/// <summary>An event that carries two values. Its authored listeners get neither.</summary>
public class UiEvent<T0, T1> : UiEventBase
{
    public void AddListener(Action<T0, T1> listener) => Add(listener);

    public void RemoveListener(Action<T0, T1>? listener) => Remove(listener);

    public void Invoke(T0 first, T1 second) =>
        Raise((first, second), static (listener, pair) => ((Action<T0, T1>)listener)(pair.first, pair.second));
}
