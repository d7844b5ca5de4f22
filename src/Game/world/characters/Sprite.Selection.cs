namespace Game;

public sealed partial class Sprite
{
    private CheckSelector? atkSelector => theInfo?.atkSelector.OrNull();
    private CheckSelector? useSelector => theInfo?.useSelector.OrNull();

    /// <summary>Its attackable checkee, or nil.</summary>
    public override Checkee? GetAtkable(int tag = 0) => theInfo?.atkable;

    /// <summary>Its useable checkee, or nil.</summary>
    public override Checkee? GetUseable(int tag = 0) => theInfo?.useable;

    /// <summary>Sets whether others can select it to use.</summary>
    public void SetCanUse(bool bUsable) => theInfo?.SetCanUse(bUsable);

    /// <summary>Sets whether others can select it to attack.</summary>
    public void SetAtkable(bool bAtkable) => theInfo?.SetAtkable(bAtkable);

    /// <summary>Reports each new nearest target as entity type, id and tag, or -1, nil, -1. Nil switches it off.</summary>
    public void BindAtkSelect(Action<int, string?, int>? onSelect) => (atkSelector as NearestSelector)?.Bind(onSelect);

    /// <summary>Keeps what it can use, and how far that is, in two tables by check id. A nil callback ends it.</summary>
    public void BindUseSelect(LuaTable? checkees, LuaTable? dists, Action? onChange) =>
        (useSelector as RangeSelector)?.Bind(checkees, dists, onChange);

    /// <summary>Keeps what it can attack, and how far that is, in two tables by check id. A nil callback ends it.</summary>
    public void BindRangeAtkSelect(LuaTable? checkees, LuaTable? dists, Action? onChange) =>
        (atkSelector as RangeSelector)?.Bind(checkees, dists, onChange);

    /// <summary>Sets how far it looks for targets.</summary>
    public void SetAtkSelectRadius(float radius) => atkSelector?.Radius = radius;

    /// <summary>Sets how far it looks for things to use.</summary>
    public void SetUseSelectRadius(float radius) => useSelector?.Radius = radius;

    /// <summary>Where a skill cast straight ahead ends. Attackable bodies stop it too, unless it goes through them.</summary>
    public void GetSkillReach(float skillRange, out float x, out float y, out float z, bool through = false) =>
        ReachAhead(through ? Const.VIEW_CHECK_LAYER_MASK : Const.ATK_SKILL_CHECK_LAYER_MASK, skillRange, out x, out y, out z);
}
