namespace FrameWork.MVVM;

/// <summary>The open views, in the order in which they were opened.</summary>
public sealed class ViewManager : Singleton<ViewManager>
{
    private readonly List<IView> views = [];

    public void AddView(IView view) => views.Add(view);

    public void RemoveView(IView view) => views.Remove(view);

    public T? FindView<T>() where T : class, IView => views.OfType<T>().FirstOrDefault();

    /// <summary>An open view of the kind, or else the one at a path under the view root.</summary>
    public T? ForceGetView<T>(string res) where T : class, IView => FindView<T>() ?? ViewLocator.Instance?.LoadView<T>(res);
}
