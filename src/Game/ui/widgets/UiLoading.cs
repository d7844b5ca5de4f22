using Engine.Canvas;

namespace FrameWork;

/// <summary>A spinner that can be shown and hidden.</summary>
public sealed class UiLoading : Component
{
    private const float DegreesPerSecond = 90f;

    /// <summary>The rect that turns.</summary>
    public RectTransform spin = null!;

    /// <summary>What Show was last told.</summary>
    public bool isShow { get; private set; }

    /// <summary>Shows it, upright, or hides it.</summary>
    public void Show(bool bShow)
    {
        SceneObject.SetActive(isShow = bShow);
        if (bShow) spin.LocalRotation = Quaternion.Identity;
    }

    protected override void OnUpdate() => spin.OrNull()?.Rotate(Vector3.Forward, DegreesPerSecond * Clock.DeltaTime);
}
