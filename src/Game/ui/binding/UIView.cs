using Engine.Canvas;

namespace FrameWork.MVVM;

/// <summary>
/// Base of views written in C#. A subclass connects its view model through the binding set, which closing drops.
/// </summary>
public abstract class UIView<T> : UiComponent, IView
{
    protected readonly BindingSet bindingSet = new();

    private bool opened;

    public T? viewModel { get; set; }

    public virtual CanvasGroup CanvasGroup => SceneObject.GetOrAddComponent<CanvasGroup>();

    public virtual float Alpha { get => CanvasGroup.Alpha; set => CanvasGroup.Alpha = value; }

    public virtual bool Interactable { get => CanvasGroup.Interactable; set => CanvasGroup.Interactable = value; }

    public virtual bool Visibility { get => SceneObject.ActiveSelf; set => SceneObject.SetActive(value); }

    public void Open()
    {
        if (!opened)
        {
            opened = true;
            ViewManager.Instance.AddView(this);
            OnOpen();
        }
        Visibility = true;
    }

    public void Close()
    {
        Visibility = false;
        if (Leave()) OnClose();
    }

    protected virtual void OnOpen() { }

    protected virtual void OnClose()
    {
        bindingSet.Unbuild();
        bindingSet.Clear();
        viewModel = default;
    }

    // The manager would otherwise go on handing out a view that went with its scene.
    protected override void OnDestroyed()
    {
        if (Leave()) bindingSet.Unbuild();
    }

    private bool Leave()
    {
        if (!opened) return false;
        opened = false;
        ViewManager.Instance.RemoveView(this);
        return true;
    }
}
