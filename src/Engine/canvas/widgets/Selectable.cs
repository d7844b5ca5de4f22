using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>Base of the widgets: shows on one graphic whether the pointer is over it, presses it, or cannot use it.</summary>
public class Selectable : UiComponent, IPointerDownHandler, IPointerUpHandler, IPointerHoverHandler
{
    /// <summary>The graphic that shows the state; the one on its own object when none is set.</summary>
    public Graphic? TargetGraphic;

    /// <summary>Multiplies the graphic in that state, unless the state has a sprite.</summary>
    public Color NormalTint = Color.White, HoverTint = new(0.93f, 0.93f, 0.93f);

    /// <inheritdoc cref="NormalTint"/>
    public Color PressedTint = new(0.78f, 0.78f, 0.78f), DisabledTint = new(0.7f, 0.7f, 0.7f, 0.5f);

    /// <summary>Stands in for the image's sprite in that state.</summary>
    public UiSprite? HoverSprite, PressedSprite, DisabledSprite;

    private bool isHovered, isPressed;

    /// <summary>False greys it out and makes it ignore the pointer.</summary>
    [Authored]
    public bool Interactable
    {
        get;
        set
        {
            if (Change(ref field, value)) ShowState();
        }
    } = true;

    /// <summary>True when it is enabled and interactable, and no canvas group switches it off.</summary>
    public bool IsUsable =>
        IsActiveAndEnabled && Interactable && CanvasGroup.AllAllow(Transform, static group => group.Interactable);

    public virtual void OnPointerDown(PointerEvent pointer) => SetState(ref isPressed, true);

    public virtual void OnPointerUp(PointerEvent pointer) => SetState(ref isPressed, false);

    public virtual void OnPointerEnter(PointerEvent pointer) => SetState(ref isHovered, true);

    public virtual void OnPointerExit(PointerEvent pointer) => SetState(ref isHovered, false);

    protected override void OnEnabled() => ShowState();

    protected override void OnDisabled()
    {
        isHovered = isPressed = false;
        ShowState();
    }

    protected override void OnParentChanged() => ShowState();

    internal void ShowState()
    {
        if (!IsAwake || (TargetGraphic ?? GetComponent<Graphic>()) is not { IsAlive: true } graphic) return;
        var (tint, sprite) = !IsActiveAndEnabled ? (Color.White, null)
            : !IsUsable ? (DisabledTint, DisabledSprite)
            : isPressed ? (PressedTint, PressedSprite)
            : isHovered ? (HoverTint, HoverSprite)
            : (NormalTint, null);
        if (graphic is Image image) image.OverrideSprite = sprite;
        graphic.Tint = sprite is not null && graphic is Image ? Color.White : tint;
    }

    private void SetState(ref bool state, bool value)
    {
        state = value;
        ShowState();
    }
}
