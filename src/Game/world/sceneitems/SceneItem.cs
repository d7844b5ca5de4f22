namespace Game;

/// <summary>A prop that the scripts place and drive: a chest, a barrel, a trap.</summary>
public sealed partial class SceneItem(string? res) : Combatant
{
    /// <summary>A value for the scripts' own use.</summary>
    public int ownerId;

    private readonly MountEffects mountEffects = new();
    private SceneItemInfo? theInfo;
    private AniClipLen? clipLen;

    /// <summary>O_SCENE_ITEM.</summary>
    public override ObjType objType => ObjType.O_SCENE_ITEM;

    /// <summary>SCENE_ITEM.</summary>
    public override EntityType EntType => EntityType.SCENE_ITEM;

    /// <summary>The model's SceneItemInfo, or nil.</summary>
    public override ObjInfo? info => theInfo;

    protected override RadarController? radarMarker => theInfo?.radarCtrl;

    /// <summary>Loads the model and then calls back.</summary>
    public override void Load(Action? done) => LoadModel(AssetType.MODEL_SCENEITEM, res, OnLoaded, done);

    /// <summary>Gives the model up. Effects on its mounts go with the model.</summary>
    public override void Release(bool reserve = true)
    {
        base.Release(reserve);
        (theInfo, clipLen) = (null, null);
    }

    /// <summary>Its damageable checkee, or nil.</summary>
    public override Checkee? GetDmgable(int tag = 0) => theInfo?.dmgable;

    /// <summary>Its useable checkee, or nil.</summary>
    public override Checkee? GetUseable(int tag = 0) => theInfo?.useable;

    /// <summary>Sets whether it can be selected to use.</summary>
    public void SetCanUse(bool bUsable) => theInfo?.SetCanUse(bUsable);

    /// <summary>Sets whether it can be damaged.</summary>
    public void SetDmgable(bool bDmgable) => theInfo?.SetDmgable(bDmgable);

    /// <summary>Sets whether it can be selected to attack.</summary>
    public void SetAtkable(bool bAtkable) => theInfo?.SetAtkable(bAtkable);

    /// <summary>Sets whether it blocks the way.</summary>
    public void EnableObstacle(bool bEnable) => theInfo?.EnableObstacle(bEnable);

    /// <summary>Reports each change of the nearest target as entity type, id and tag, or -1, nil, -1. Nil switches it off.</summary>
    public void BindAtkSelect(Action<int, string?, int>? onSelect) => theInfo?.atkSelector.OrNull()?.Bind(onSelect);

    /// <summary>Sets how far it looks for targets.</summary>
    public void SetAtkSelectRadius(float radius) => theInfo?.atkSelector.OrNull()?.Radius = radius;

    /// <summary>The mount point of a tag, or else the model's transform.</summary>
    public Transform? GetMount(int mountTag) => MountOrRoot(theInfo?.mounts, mountTag);

    /// <summary>Where a skill cast straight ahead ends. Only big obstacles stop it.</summary>
    public void GetSkillReach(float skillRange, out float x, out float y, out float z) =>
        ReachAhead(Const.VIEW_CHECK_LAYER_MASK, skillRange, out x, out y, out z);

    /// <summary>Plays an effect where it stands.</summary>
    public void PlayEffect(string? effectRes) => Effect.PlayAt(effectRes, GetPos(), GetForward());

    /// <summary>Plays an effect at a mount point, which it follows when mounted; nil without a model.</summary>
    public Effect? PlayEffectAtMount(string? effectRes, int mount, bool mounted) =>
        mountEffects.Play(effectRes, GetMount(mount), mounted);

    private void OnLoaded(AssetModel model)
    {
        theInfo = model.GetComponent<SceneItemInfo>();
        InfoRef();
        clipLen = AniClipLenCfg.Instance.ForModel(res ?? "", animation);
    }
}
