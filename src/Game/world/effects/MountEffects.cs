namespace Game;

/// <summary>The effects that hang on one world object. Each is released when it ends, or with the rest.</summary>
internal sealed class MountEffects
{
    // Made with the first effect: most characters never wear one.
    private Dictionary<int, Effect>? effects;

    /// <summary>The end callback of an effect that belongs here.</summary>
    public Action<Effect> onEffectOver => field ??= OnEffectOver;

    public void Add(Effect effect) => (effects ??= []).TryAdd(effect.oid, effect);

    public void Remove(Effect effect) => effects?.Remove(effect.oid);

    /// <summary>Plays an effect that follows a mount and belongs here, or else one that stays where the mount is now.</summary>
    /// <returns>Null without a mount.</returns>
    public Effect? Play(string? res, Transform? mount, bool mounted)
    {
        if (mount is null) return null;
        if (!mounted) return Effect.PlayAt(res, mount.Position, mount.Forward);
        var effect = Effect.PlayAttach(res, mount, onLoaded: null, onEffectOver);
        Add(effect);
        return effect;
    }

    /// <summary>Sticks a flying effect to a mount, where it plays to its end.</summary>
    public void Catch(Effect effect, Transform? mount)
    {
        Add(effect);
        effect.SetOnOver(onEffectOver);
        effect.SetParent(mount, worldPosStay: true);
        effect.SetPos(Vector3.Zero, local: true);
        effect.SetScale(1f, 1f, 1f);
        effect.BallisticToTimed();
    }

    public void ReleaseAll()
    {
        if (effects is null) return;
        foreach (var effect in effects.Values) effect.Release(reserve: true);
        effects.Clear();
    }

    private void OnEffectOver(Effect effect)
    {
        Remove(effect);
        effect.Release(reserve: true);
    }
}
