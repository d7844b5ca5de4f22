using Engine.Canvas;

namespace ZarvExtend.ProcessBarPro;

/// <summary>A bar of the current value, continued by a preview of the next. Both are stretched by their anchors.</summary>
public sealed class ProgressBarPro : Component
{
    /// <summary>The current value's bar, the preview's, and the background's.</summary>
    public RectTransform _foreRect = null!, _preRect = null!, _amountRect = null!;

    private float _foreVal, _preVal;

    public float ForeVal
    {
        get => _foreVal;
        set
        {
            _foreVal = value;
            _foreRect.AnchorMax = new(float.Min(value, 1f), 1f);
            _preRect.AnchorMin = new(_foreRect.AnchorMax.X, 0f);
        }
    }

    /// <summary>Up to 2 it fills the bar; beyond that the preview stays as it is.</summary>
    public float PreVal
    {
        get => _preVal;
        set
        {
            _preVal = value;
            if (value <= 2f) _preRect.AnchorMax = new(float.Min(value, 1f), 1f);
        }
    }

    public RectTransform GetForeComponent => _foreRect;

    public RectTransform GetPreComponent => _preRect;

    protected override void OnWake()
    {
        foreach (var bar in (ReadOnlySpan<RectTransform>)[_foreRect, _preRect, _amountRect])
        {
            bar.SizeDelta = bar.AnchoredPosition = bar.AnchorMin = Vector2.Zero;
            bar.AnchorMax = Vector2.UnitY;
        }

        // A script may have filled it while its panel was still hidden.
        (ForeVal, PreVal) = (_foreVal, _preVal);
    }
}
