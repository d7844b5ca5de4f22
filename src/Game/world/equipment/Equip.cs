namespace Game;

/// <summary>A piece of equipment, skinned to its wearer's skeleton or hung on one bone.</summary>
public sealed class Equip(string? res, EquipPart epart) : ObjBase
{
    /// <summary>Whether it loads the exhibition model.</summary>
    public bool isExhibition;

    private readonly MountEffects mountEffects = new();
    private EquipInfo? loadedInfo;

    /// <summary>The resource name of its model.</summary>
    public string? res { get; } = res;

    /// <summary>The body part that it is worn on.</summary>
    public EquipPart epart { get; } = epart;

    /// <summary>O_EQUIP.</summary>
    public override ObjType objType => ObjType.O_EQUIP;

    /// <summary>The suit that it belongs to; 0 for none.</summary>
    public int SuitTag => equipInfo?.suitTag ?? 0;

    /// <summary>Whether it is worn as the weapon.</summary>
    public bool IsWeapon => epart == EquipPart.WEAPON;

    private EquipInfo? equipInfo => loadedInfo.OrNull();

    /// <summary>Loads the model and then calls back.</summary>
    public override void Load(Action? done) =>
        LoadModel(isExhibition ? AssetType.MODEL_EX_EQUIP : AssetType.MODEL_EQUIP, res, done);

    protected override void Wire(AssetModel model) => loadedInfo = model.GetComponent<EquipInfo>();

    /// <summary>Releases its effects and gives the model up.</summary>
    public override void Release(bool reserve = true)
    {
        mountEffects.ReleaseAll();
        base.Release(reserve);
        loadedInfo = null;
    }

    /// <summary>Binds it to a wearer's bones, given by name; a skinned piece goes under the root.</summary>
    public void PutOn(Dictionary<string, Transform> allBones, Transform? root) => equipInfo?.PutOn(allBones, root);

    /// <summary>Gives a skinned piece its own bones back.</summary>
    public void PutOff() => equipInfo?.PutOff();

    /// <summary>Shows or hides its skinned parts to suit what else is worn; true when it must be taken off.</summary>
    public bool OnEquipPartsChanged(EquipWear equipWear) => equipInfo?.OnEquipPartsChanged(equipWear, epart) ?? false;

    /// <summary>Where its effects start: the fire point, or else the model's transform.</summary>
    public Transform? GetFireMount() => equipInfo?.firePoint.OrNull() ?? GetRootTrans();

    /// <summary>Plays an effect at the fire point, which it follows when mounted.</summary>
    public void PlayEffectAtMount(string? effectRes, bool mounted) => mountEffects.Play(effectRes, GetFireMount(), mounted);
}
