namespace Game;

/// <summary>On the root of a piece of equipment: how it is worn.</summary>
public sealed partial class EquipInfo : Component
{
    /// <summary>The skinned parts. A piece without any is hung by <see cref="mountPt"/>.</summary>
    public EquipSki[] skis = [];

    /// <summary>Pieces of one suit never conflict. 0 is no suit: such a piece gives way to nothing.</summary>
    public int suitTag;

    public MountPt? mountPt;

    /// <summary>Where a weapon's effects start.</summary>
    public Transform? firePoint;

    /// <summary>A mark for the model's author.</summary>
    public Transform? bodyPoint;

    /// <summary>What a skinned part does while a conflicting piece is worn.</summary>
    public enum ConflitOp
    {
        NONE,

        /// <summary>The whole piece is taken off.</summary>
        REMOVE,
        HIDE,

        /// <summary>The part is shown only then.</summary>
        SHOW,
    }

    public void PutOn(Dictionary<string, Transform> allBones, Transform? root)
    {
        foreach (var ski in skis) ski.PutOn(allBones);
        if (skis.Length > 0) Utils.SetParentIndentical(Transform, root);
        else mountPt?.Mount(allBones);
    }

    public void PutOff()
    {
        foreach (var ski in skis) ski.PutOff();
    }

    /// <returns>Whether the piece must be taken off.</returns>
    public bool OnEquipPartsChanged(EquipWear equipWear, EquipPart equipPart)
    {
        bool remove = false;
        foreach (var ski in skis) remove |= ski.OnEquipPartsChanged(equipWear, equipPart, suitTag);
        return remove;
    }

    /// <summary>For authoring: records the present bone and pose.</summary>
    public void SetCfg() => (mountPt ??= new()).RecMount(Transform);

    /// <summary>For authoring: goes back to the recorded pose.</summary>
    public void MountPtDo() => mountPt?.SetMountPos();
}
