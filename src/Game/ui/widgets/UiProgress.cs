using Engine.Canvas;

namespace FrameWork;

/// <summary>The start-up progress bar: a slider that shows what a progress source answers, every frame.</summary>
public sealed class UiProgress : Component
{
    /// <summary>The bar.</summary>
    public Slider slider = null!;

    /// <summary>The progress source, in the slider's own range.</summary>
    public Func<float>? getProgress;

    /// <summary>Shows the bar, empty, and follows a source from now on.</summary>
    public void StartProgress(Func<float>? getProgress)
    {
        this.getProgress = getProgress;
        slider.Value = 0f;
        slider.SceneObject.SetActive(true);
    }

    /// <summary>Hides the bar; the source stays.</summary>
    public void ProgressOver() => slider.SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        if (getProgress is not null) slider.Value = getProgress();
    }
}
