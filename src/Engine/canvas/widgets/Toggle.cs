namespace Engine.Canvas;

/// <summary>A check box, or one of a set of tabs or radio buttons when it has a group.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>Seen only while it is on.</summary>
    public Graphic? Mark;

    /// <summary>Raised with the new state, whoever changed it.</summary>
    public UiEvent<bool> OnValueChanged = new();

    private bool isOn;

    /// <summary>Its state. Switching it on switches the others of its group off.</summary>
    [Authored]
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (!value && isOn && IsActiveAndEnabled && Group.OrNull()?.MaySwitchOff(this) == false) return;
            if (!Change(ref isOn, value) || !IsAwake) return;
            ShowMark();
            if (value && IsActiveAndEnabled) Group.OrNull()?.SwitchOthersOff(this);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>The set of toggles that it belongs to while it is enabled.</summary>
    [Authored]
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            if (IsActiveAndEnabled) JoinGroup();
        }
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable) IsOn = !IsOn;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowMark();
        JoinGroup();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Group?.Members.Remove(this);
    }

    private void JoinGroup()
    {
        Group?.Members.Add(this);
        if (isOn) Group?.SwitchOthersOff(this);
    }

    private void ShowMark() => Mark.OrNull()?.Tint = isOn ? Color.White : Color.Clear;
}
