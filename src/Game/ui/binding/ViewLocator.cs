namespace FrameWork.MVVM;

/// <summary>Finds views among the objects below its own.</summary>
public class ViewLocator : SingleBehavior<ViewLocator>
{
    public Transform ViewRoot => Transform;

    public virtual T? LoadView<T>(string res) where T : class, IView => ViewRoot.Find(res)?.GetComponent<T>();
}
