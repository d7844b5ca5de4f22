namespace Game;

/// <summary>On an effect that sticks to a bone of whoever wears it.</summary>
public sealed class EffectMount : Component
{
    public MountPt? mountPt;

    public void Attach(Dictionary<string, Transform>? allBones) => mountPt?.Mount(allBones);

    /// <summary>For authoring: records the present bone and pose.</summary>
    public void SetCfg() => (mountPt ??= new()).RecMount(Transform);

    /// <summary>For authoring: goes back to the recorded pose.</summary>
    public void MountPtDo() => mountPt?.SetMountPos();
}
