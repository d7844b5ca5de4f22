namespace Engine.Canvas;

/// <summary>Keeps at most one of the toggles that name it on.</summary>
public class ToggleGroup : Component
{
    /// <summary>True lets the one that is on be switched off, leaving none.</summary>
    public bool AllowSwitchOff;

    internal List<Toggle> Members { get; } = [];

    internal bool MaySwitchOff(Toggle toggle) => AllowSwitchOff || Members.Exists(other => other != toggle && other.IsOn);

    internal void SwitchOthersOff(Toggle chosen)
    {
        foreach (var other in Members.ToArray())
            if (other != chosen && other.IsAlive) other.IsOn = false;
    }
}
