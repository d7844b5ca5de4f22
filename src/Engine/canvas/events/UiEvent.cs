namespace Engine.Canvas;

/// <summary>A widget's event that carries no value.</summary>
public sealed class UiEvent : UiEventBase
{
    /// <summary>Adds a listener; one added twice is called twice.</summary>
    public void AddListener(Action listener) => Add(listener);

    /// <summary>Removes a listener that was added at run time.</summary>
    public void RemoveListener(Action? listener) => Remove(listener);

    /// <summary>Calls the authored listeners and then the others.</summary>
    public void Invoke() => Raise<object?>(null);
}

/// <summary>A widget's event that carries a value.</summary>
public class UiEvent<T> : UiEventBase
{
    /// <summary>Adds a listener; one added twice is called twice.</summary>
    public void AddListener(Action<T> listener) => Add(listener);

    /// <summary>Removes a listener that was added at run time.</summary>
    public void RemoveListener(Action<T>? listener) => Remove(listener);

    /// <summary>Calls the authored listeners and then the others.</summary>
    public void Invoke(T value) => Raise(value);
}
