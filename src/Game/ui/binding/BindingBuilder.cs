namespace FrameWork.MVVM;

/// <summary>
/// A connection between a source and a handler that can be switched on and off. Give it its handler before building it.
/// </summary>
public abstract class BindingBuilder
{
    private bool builded;

    /// <returns>False when it is built already.</returns>
    public virtual bool Build() => Switch(true);

    /// <returns>False when it is not built.</returns>
    public virtual bool Unbuild() => Switch(false);

    protected abstract void Connect(bool on);

    private bool Switch(bool on)
    {
        if (builded == on) return false;
        Connect(builded = on);
        return true;
    }
}
