namespace Game;

/// <summary>Lists every enemy in range: of another camp and not neutral, whatever its element level.</summary>
public sealed class RangeAtkSelector : RangeSelector
{
    public int selfCamp => GetObj()?.Camp ?? -1;

    public override bool IsSelectable(Checkee checkee) =>
        checkee.GetObj() is { } target && (!HasCamp(target) || IsHostile(target.Camp, selfCamp));
}
