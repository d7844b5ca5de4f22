namespace Engine.Canvas;

/// <summary>
/// A value in a range, shown by a fill and a handle. Without either taking pointer events it is a progress bar.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    /// <summary>Stretched over the filled part of its parent; a filled image gets its fill amount set instead.</summary>
    public RectTransform? Fill;

    /// <summary>Moved along its parent.</summary>
    public RectTransform? Handle;

    /// <summary>The way in which the value grows along the track.</summary>
    public SlideDirection Direction;

    /// <summary>Raised with the new value, whoever changed it.</summary>
    public UiEvent<float> OnValueChanged = new();

    private float current;

    // How far from the value the handle was taken hold of, so that it does not jump under the pointer.
    private float grip;

    [Authored]
    public float MinValue { get; set => SetRange(ref field, value); }

    [Authored]
    public float MaxValue { get; set => SetRange(ref field, value); } = 1f;

    [Authored]
    public bool WholeNumbers { get; set => SetRange(ref field, value); }

    /// <summary>Its value, held to its range.</summary>
    [Authored]
    public float Value
    {
        get => IsAwake ? current : Limit(current);
        set
        {
            // Before it wakes the range may be still to come.
            if (float.IsNaN(value) || !Change(ref current, IsAwake ? Limit(value) : value) || !IsAwake) return;
            ShowValue();
            OnValueChanged.Invoke(current);
        }
    }

    /// <summary>Its value as a fraction of its range.</summary>
    public float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, Value);
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    private Transform? Track => (Handle.OrNull() ?? Fill.OrNull())?.Parent;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        bool onHandle = Handle.OrNull()?.ContainsScreenPoint(pointer.Position, pointer.PressCamera) == true;
        grip = onHandle ? Direction.FractionAt(Track, pointer) - NormalizedValue ?? 0f : 0f;
        if (!onHandle) OnDrag(pointer);
    }

    public virtual void OnDragPossible(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsUsable && Direction.FractionAt(Track, pointer) is { } fraction) NormalizedValue = fraction - grip;
    }

    protected override void OnWake() => current = Limit(current);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue();
    }

    private float Limit(float value) => Maths.Clamp(WholeNumbers ? float.Round(value) : value, MinValue, MaxValue);

    private void SetRange<T>(ref T member, T value)
    {
        if (!Change(ref member, value) || !IsAwake) return;
        Value = current;
        ShowValue();
    }

    private void ShowValue()
    {
        float fraction = NormalizedValue;
        if (Handle is { IsAlive: true }) Direction.Anchor(Handle, fraction, fraction);
        if (Fill is not { IsAlive: true }) return;
        if (Fill.GetComponent<Image>() is { Type: ImageType.Filled } image) image.FillAmount = fraction;
        else Direction.Anchor(Fill, 0f, fraction);
    }
}
