/*
 * Holds a value and passes the old and the new one to its handlers when an assignment changes it.
 */
namespace FrameWork.MVVM;

/// <summary>A value that announces its changes.</summary>
public sealed class BindableProperty<T>
{
    public delegate void ValueChangeHandler(T? lastValue, T? newValue);

    public ValueChangeHandler? onValueChanged;

    private T? _value;

    public T? Value
    {
        get => _value;
        set
        {
            // Equality is the type's default, so assigning 5 over 5 notifies nobody.
            if (EqualityComparer<T>.Default.Equals(_value, value)) return;
            (var last, _value) = (_value, value);
            // The new value is stored by now, so a handler that reads Value sees it.
            ValueChanged(last, value);
        }
    }

    public override string? ToString() => _value?.ToString();

    public override int GetHashCode() => _value?.GetHashCode() ?? 0;

    private void ValueChanged(T? lastValue, T? newValue) => onValueChanged?.Invoke(lastValue, newValue);
}
