using Engine.Navigation;
using Engine.Physics;

namespace Game;

/// <summary>A character: a player, monster, pet, NPC or robot.</summary>
public sealed partial class Sprite(string? bodyRes, EntityType entityType) : Combatant
{
    /// <summary>A value for the scripts' own use.</summary>
    public int atkPriority;

    private SpriteInfo? theInfo;
    private AniClipLen? clipLen;

    // For a load that places it, which a character has once: the parent of the model, and who is handed the character.
    private bool placing;
    private Transform? placeUnder;
    private Action<Sprite>? onPlaced;

    /// <summary>O_SPRITE.</summary>
    public override ObjType objType => ObjType.O_SPRITE;

    /// <summary>The entity type that it was made with.</summary>
    public override EntityType EntType => entityType;

    /// <summary>The model's SpriteInfo, or nil.</summary>
    public override ObjInfo? info => theInfo;

    protected override RadarController? radarMarker => theInfo?.radarCtrl;

    private bool IsExhibition => entityType == EntityType.PLAYER_EX;
    private CharacterController? cct => theInfo?.cct.OrNull();
    private NavigationAgent? agent => theInfo?.agent.OrNull();
    private EquipWear? equipWear => theInfo?.equipWear.OrNull();

    /// <summary>Loads the body and then calls back.</summary>
    public override void Load(Action? done) =>
        LoadModel(IsExhibition ? AssetType.MODEL_EX_AVATAR : AssetType.MODEL_AVATAR, bodyRes, done);

    /// <summary>Gives the model up. A parked model keeps its equipment, its follow and its selectors' bindings.</summary>
    public override void Release(bool reserve = true)
    {
        LeaveCombat();
        base.Release(reserve);
        // The pool may hand the model to another character, which this one must then be unable to reach.
        (theInfo, clipLen) = (null, null);
        (placing, placeUnder, onPlaced) = (false, null, null);
    }

    /// <summary>Loads the body, puts it under a parent and then hands itself to the callback, without a closure.</summary>
    internal void LoadUnder(Transform? root, Action<Sprite>? onLoaded)
    {
        if (IsLoaded) return;
        (placing, placeUnder, onPlaced) = (true, root, onLoaded);
        Load(null);
    }

    /// <summary>Enables or disables the controller and the agent. A dead character's bones are shown.</summary>
    public void Alive(bool alivable)
    {
        theInfo?.Alive(alivable);
        if (!alivable && theInfo is { hideBone: true }) ActiveBoneRoot(true);
    }

    /// <summary>Activates or deactivates the bone root, and so whatever hangs on the bones.</summary>
    public void ActiveBoneRoot(bool active) => theInfo?.ActiveBoneRoot(active);

    /// <summary>Does nothing: a character's marker turns with it.</summary>
    public override void ResetRadarAngle() { }

    /// <summary>The mount point of a tag, or else the model's transform.</summary>
    public Transform? GetMount(int mountTag) => MountOrRoot(theInfo?.mounts, mountTag);

    /// <summary>Puts a piece on a body part; the callback gets it once it is worn, unless it was worn already.</summary>
    public void WearOn(EquipPart partId, string? equipRes, Action<Equip?>? cb = null) =>
        equipWear?.PutOn(partId, equipRes, IsExhibition, cb);

    /// <summary>Takes off the piece on a body part.</summary>
    public void WearOff(EquipPart partId) => equipWear?.PutOff(partId, released: true);

    /// <summary>Takes off the pieces on two body parts.</summary>
    public void WearOff(EquipPart partId1, EquipPart partId2)
    {
        WearOff(partId1);
        WearOff(partId2);
    }

    /// <summary>Takes everything off.</summary>
    public void WearAllRemove() => equipWear?.ReleaseAllEquips();

    protected override void Wire(AssetModel model)
    {
        WireParts(model);
        // A placing load passes no callback of its own, so the character is handed over here, last.
        if (!placing) return;
        var (root, onLoaded) = (placeUnder, onPlaced);
        (placing, placeUnder, onPlaced) = (false, null, null);
        SetParent(root);
        onLoaded?.Invoke(this);
    }

    private void WireParts(AssetModel model)
    {
        theInfo = model.GetComponent<SpriteInfo>();
        if (theInfo is null)
        {
            Debugger.Log($"{bodyRes} has not set info");
            return;
        }
        InfoRef();
        clipLen = AniClipLenCfg.Instance.ForModel(model.ModelRes, animation);
        WireFollower(theInfo);
        ragdoll?.onCompelted = theInfo.OwnerRagdollComplete;
        if (theInfo.hideBone) ActiveBoneRoot(false);
    }
}
