using Engine.Canvas;

namespace FrameWork.MVVM;

// Each listener is wrapped, so that unbuilding leaves other bindings of the same action alone.

/// <summary>Connects a UI event without arguments.</summary>
public sealed class BindingBuilderWithOrlemEvent(UiEvent orlemEvent) : BindingBuilder
{
    private Action? handler;

    public void Handle(Action action) => handler = () => action();

    protected override void Connect(bool on)
    {
        if (!on) orlemEvent.RemoveListener(handler);
        else if (handler is not null) orlemEvent.AddListener(handler);
    }
}

/// <summary>Connects a UI event of one argument.</summary>
public sealed class BindingBuilderWithOrlemEvent<T0>(UiEvent<T0> orlemEvent) : BindingBuilder
{
    private Action<T0>? handler;

    public void Handle(Action<T0> action) => handler = value => action(value);

    protected override void Connect(bool on)
    {
        if (!on) orlemEvent.RemoveListener(handler);
        else if (handler is not null) orlemEvent.AddListener(handler);
    }
}

/// <summary>Connects a UI event of two arguments.</summary>
public sealed class BindingBuilderWithOrlemEvent<T0, T1>(UiEvent<T0, T1> orlemEvent) : BindingBuilder
{
    private Action<T0, T1>? handler;

    public void Handle(Action<T0, T1> action) => handler = (first, second) => action(first, second);

    protected override void Connect(bool on)
    {
        if (!on) orlemEvent.RemoveListener(handler);
        else if (handler is not null) orlemEvent.AddListener(handler);
    }
}
