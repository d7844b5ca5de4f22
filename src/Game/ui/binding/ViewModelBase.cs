/*
 * Gives view models an initialisation hook that does nothing unless overridden.
 */
namespace FrameWork.MVVM;

public class ViewModelBase
{
    public virtual void Initialize() { }
}
