namespace Game;

/// <summary>Selects the nearest enemy: of another camp, not neutral, and for an attack camp of no higher element level.</summary>
public sealed class AtkSelector : NearestSelector
{
    public int selfCamp => GetObj()?.Camp ?? -1;
    public int selfElementLv => GetObj()?.ElementLv ?? -1;
    public bool selfIsAtkCamp => GetObj()?.IsAtkCamp ?? false;

    public override bool IsSelectable(Checkee checkee)
    {
        if (checkee.GetObj() is not { } target) return false;
        if (!HasCamp(target)) return true;
        return IsHostile(target.Camp, selfCamp) && (!selfIsAtkCamp || selfElementLv >= target.ElementLv);
    }
}
