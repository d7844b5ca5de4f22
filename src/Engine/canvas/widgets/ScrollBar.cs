namespace Engine.Canvas;

/// <summary>A handle that is dragged along its parent. A press beside the handle brings the handle there.</summary>
public class ScrollBar : Selectable, IDragHandler
{
    /// <summary>Moved along its parent, which is the track.</summary>
    public RectTransform? Handle;

    /// <summary>The way in which the value grows along the track.</summary>
    public SlideDirection Direction;

    /// <summary>Raised with the new value, whoever changed it.</summary>
    public UiEvent<float> OnValueChanged = new();

    private float current, size = 0.2f;

    // From the start of the handle to where it was taken hold of, as a fraction of the track.
    private float grip;

    /// <summary>From 0 to 1.</summary>
    [Authored]
    public float Value
    {
        get => current;
        set
        {
            float old = current;
            Show(value, size);
            if (current != old && IsAwake) OnValueChanged.Invoke(current);
        }
    }

    /// <summary>The handle's share of the track.</summary>
    [Authored]
    public float Size { get => size; set => Show(current, value); }

    private float HandleStart => current * (1f - size);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        grip = Direction.FractionAt(Handle.OrNull()?.Parent, pointer) - HandleStart ?? 0f;
        if (grip < 0f || grip > size) grip = size / 2f;
        OnDrag(pointer);
    }

    public virtual void OnDragPossible(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsUsable && size < 1f && Direction.FractionAt(Handle.OrNull()?.Parent, pointer) is { } fraction)
            Value = (fraction - grip) / (1f - size);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show(current, size);
    }

    /// <summary>Sets both without telling the listeners, for the scroll view that they would only tell in turn.</summary>
    internal void Show(float value, float handleSize)
    {
        (current, size) = (Maths.Clamp01(value), Maths.Clamp01(handleSize));
        if (IsAwake && Handle is { IsAlive: true }) Direction.Anchor(Handle, HandleStart, HandleStart + size);
    }
}
