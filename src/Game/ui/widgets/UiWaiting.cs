namespace FrameWork;

/// <summary>The busy indicator.</summary>
public sealed class UiWaiting : Component
{
    /// <summary>Whether it is shown.</summary>
    public bool isShow { get; private set; }

    /// <summary>Shows it, over every other panel of its layer, or hides it.</summary>
    public void Show(bool bShow)
    {
        isShow = bShow;
        SceneObject.SetActive(bShow);
        if (bShow) Transform.SetAsLastSibling();
    }
}
