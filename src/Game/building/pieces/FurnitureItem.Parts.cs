namespace Game;

// What it shows and how it is reached; all of it is the info's work.
public sealed partial class FurnitureItem
{
    /// <summary>Its attackable checkee, or nil.</summary>
    public override Checkee? GetAtkable(int tag = 0) => TheInfo?.atkable;

    /// <summary>Its useable checkee of a tag, else its first, or nil.</summary>
    public override Checkee? GetUseable(int tag = 0) => TheInfo?.GetUseable(tag);

    /// <summary>Switches the useable checkees of a tag; below 0, all of them.</summary>
    public void SetCanUse(bool bUseable, int useTag) => TheInfo?.SetCanUse(bUseable, useTag);

    /// <summary>Switches its builder collider.</summary>
    public void ActiveCollider(bool active) => TheInfo?.ActiveCollider(active);

    /// <summary>Tints furniture 0xRRGGBB.</summary>
    public void SetColor(uint color) => TheInfo?.SetColor(color);

    /// <summary>Gives furniture a texture of the folder "textures"; nil gives it back its own.</summary>
    public void SetTexture(string? textureName) => TheInfo?.SetTexture(textureName);

    /// <summary>Shows this many of its collectible parts as collected.</summary>
    public void ShowMaxPart(int maxIndex) => TheInfo?.ShowMaxPart(maxIndex);

    /// <summary>Highlights an exhibited part, from 0, or with recover gives it its own look.</summary>
    public void SetInteractivePart(int index, bool recover) => TheInfo?.SetInteractivePart(index, recover);

    /// <summary>Shows or hides what it shows while it works.</summary>
    public void InitBench(bool isWorking) => SetWorkState(isWorking);

    /// <summary>Shows or hides what it shows while it works.</summary>
    public void SetWorkState(bool active) => TheInfo?.SetWorkState(active);

    /// <summary>Shows the plant of an index, from 0, while the count is above 0.</summary>
    public void SetPlantCount(int index, int count) => TheInfo?.SetPlantCount(index, count);

    /// <summary>Shows the corn of an index, from 0, while the count is above 0.</summary>
    public void SetCornCount(int index, int count) => TheInfo?.SetCornCount(index, count);

    /// <summary>Shows the pumpkin of an index, from 0, while the count is above 0.</summary>
    public void SetPumkinCount(int index, int count) => TheInfo?.SetPumkinCount(index, count);

    /// <summary>Shows only the drying stage num, from 0.</summary>
    public void InitAirdryer(int tid, int num) => TheInfo?.SetAirdryerState(tid, num);

    /// <summary>Stops its clips.</summary>
    public void StopAni() => animation?.Stop();

    /// <summary>Sticks a flying effect to a mount point, where it plays to its end.</summary>
    public void BallisticToEffectAtMount(Effect effect, int mount) => mountEffects.Catch(effect, GetMount(mount));
}
