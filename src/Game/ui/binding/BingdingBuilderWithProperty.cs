/*
 * Adds its handler to the property's change delegate when built and removes it when unbuilt;
 * building does not send the current value.
 */
namespace FrameWork.MVVM;

/// <summary>Connects the changes of a bindable property.</summary>
public sealed class BingdingBuilderWithProperty<T>(BindableProperty<T> src) : BindingBuilder
{
    private BindableProperty<T>.ValueChangeHandler? handler;

    public void Handle(BindableProperty<T>.ValueChangeHandler onChange) => handler = onChange;

    protected override void Connect(bool on)
    {
        if (on) src.onValueChanged += handler;
        else src.onValueChanged -= handler;
    }
}
