/*
 * Lets ViewManager and ViewLocator handle views without knowing their view model type.
 */
namespace FrameWork.MVVM;

public interface IView
{
    string Name { get; set; }

    void Open();

    void Close();
}
