namespace Game;

public sealed partial class Sprite
{
    // Made with the first mounted effect; many fighters never play one.
    private MountEffects? mountEffects;

    private MountEffects Mounted => mountEffects ??= new();

    private Equip? Weapon => equipWear?.GetEquip(EquipPart.WEAPON);

    /// <summary>Plays an effect where it stands, facing its way.</summary>
    public Effect PlayEffect(string? effectRes) => Effect.PlayAt(effectRes, GetPos(), GetForward());

    /// <summary>Plays an effect where a mount point is now, facing a direction.</summary>
    public void PlayEffectAtPoint(string? effectRes, int mount, float x, float y, float z)
    {
        if (GetMount(mount) is { } point) Effect.PlayAndForget(effectRes, point.Position, new(x, y, z));
    }

    /// <summary>
    /// Plays an effect at a mount point. A mounted one follows it, and is released with the character at the latest.
    /// </summary>
    public Effect? PlayEffectAtMount(string? effectRes, int mount, bool mounted)
    {
        ActiveBoneRoot(true);
        return Mounted.Play(effectRes, GetMount(mount), mounted);
    }

    /// <summary>Sticks a projectile on a mount point until its timer ends.</summary>
    public void BallisticToEffectAtMount(Effect effect, int mount)
    {
        ActiveBoneRoot(true);
        Mounted.Catch(effect, GetMount(mount));
    }

    /// <summary>Plays an effect on the bone that its template names; the callback gets it, or nil without an EquipWear.</summary>
    public void AttachEffect(string? effectRes, Effect.EType etype, Action<Effect?>? done)
    {
        if (equipWear is not { } wearer)
        {
            done?.Invoke(null);
            return;
        }
        var effect = new Effect(effectRes, etype);
        Mounted.Add(effect);
        effect.Load(() =>
        {
            effect.MountAttach(wearer.allBones);
            effect.Play();
            done?.Invoke(effect);
        });
    }

    /// <summary>Leaves an effect playing where it is; it is no longer released with the character.</summary>
    public void DetachEffect(Effect? effect)
    {
        if (effect is null) return;
        mountEffects?.Remove(effect);
        effect.SetParent(ObjLocator.Required.effectRoot, worldPosStay: true);
    }

    /// <summary>Plays an effect at the worn weapon's fire point; the mount is not used.</summary>
    public void PlayWeaponEffect(string? effectRes, int mount, bool mounted) => Weapon?.PlayEffectAtMount(effectRes, mounted);

    /// <summary>The worn weapon's fire point, or else the model's transform.</summary>
    public Transform? GetWeaponFireMount() => Weapon?.GetFireMount() ?? GetRootTrans();

    private void ReleaseEffects() => mountEffects?.ReleaseAll();
}
