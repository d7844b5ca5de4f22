using Engine.Canvas;

namespace FrameWork;

/// <summary>A slider's fill that crops its texture to the filled part, where a plain one would squeeze it.</summary>
public sealed class SubImage : RawImage
{
    /// <summary>The slider on the parent of its parent, when none is set.</summary>
    public Slider? _BloodSlider;

    protected override void OnRectChanged()
    {
        base.OnRectChanged();
        _BloodSlider = _BloodSlider.OrNull() ?? Transform.Parent?.Parent?.GetComponent<Slider>();
        if (_BloodSlider is not null) UvRect = new(0f, 0f, _BloodSlider.Value, 1f);
    }
}
