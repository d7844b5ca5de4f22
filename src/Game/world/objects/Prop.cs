namespace Game;

/// <summary>What scene items and built pieces share: checkees, an obstacle, mount points and simple clips.</summary>
public abstract partial class Prop : Combatant
{
    private protected readonly MountEffects mountEffects = new();
    private AniClipLen? clipLen;

    private PropInfo? Parts => info as PropInfo;

    protected override RadarController? radarMarker => Parts?.radarCtrl;

    /// <summary>Its damageable checkee, or nil.</summary>
    public override Checkee? GetDmgable(int tag = 0) => Parts?.dmgable;

    /// <summary>Sets whether it can be damaged.</summary>
    public void SetDmgable(bool bDmgable) => Parts?.SetDmgable(bDmgable);

    /// <summary>Sets whether it can be selected to attack.</summary>
    public void SetAtkable(bool bAtkable) => Parts?.SetAtkable(bAtkable);

    /// <summary>Sets whether it blocks the way.</summary>
    public void EnableObstacle(bool bEnable) => Parts?.EnableObstacle(bEnable);

    /// <summary>Reports each new nearest target as entity type, id and tag, or -1, nil, -1. Nil switches it off.</summary>
    public void BindAtkSelect(Action<int, string?, int>? onSelect) => Parts?.atkSelector.OrNull()?.Bind(onSelect);

    /// <summary>Sets how far it looks for targets.</summary>
    public void SetAtkSelectRadius(float radius) => Parts?.atkSelector.OrNull()?.Radius = radius;

    /// <summary>The mount point of a tag, or else the model's transform.</summary>
    public Transform? GetMount(int mountTag) => MountOrRoot(Parts?.mounts, mountTag);

    /// <summary>Where a skill cast straight ahead ends. Only big obstacles stop it.</summary>
    public void GetSkillReach(float skillRange, out float x, out float y, out float z) =>
        ReachAhead(Const.VIEW_CHECK_LAYER_MASK, skillRange, out x, out y, out z);

    /// <summary>Plays an effect where it stands.</summary>
    public void PlayEffect(string? effectRes) => Effect.PlayAt(effectRes, GetPos(), GetForward());

    /// <summary>Plays an effect at a mount point, which it follows when mounted; nil without a model.</summary>
    public Effect? PlayEffectAtMount(string? effectRes, int mount, bool mounted) =>
        mountEffects.Play(effectRes, GetMount(mount), mounted);

    /// <summary>Gives the model up.</summary>
    public override void Release(bool reserve = true)
    {
        base.Release(reserve);
        clipLen = null;
    }

    /// <summary>Takes the clip lengths of a model that has arrived.</summary>
    protected void CheckGetActionSet(string? res) => clipLen = AniClipLenCfg.Instance.ForModel(res ?? "", animation);
}
