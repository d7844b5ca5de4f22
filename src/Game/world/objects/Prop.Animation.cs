namespace Game;

// Each operation that plays a clip gives its length in seconds, or 0 when there is none.
public abstract partial class Prop
{
    /// <summary>Whether the model has a clip.</summary>
    public bool HasAni(string? act) => act is not null && clipLen is not null && clipLen.ContainsKey(act);

    /// <summary>The name of the first clip, or nil.</summary>
    public string? GetDefaultAnim() => clipLen?.UniqueAni;

    /// <summary>Plays a clip, without a fade, and gives its length.</summary>
    public float PlayAni(string? act)
    {
        if (!string.IsNullOrEmpty(act)) return PlayFrom(act, normalizedTime: null);
        Debugger.LogWarning("anim is Null!");
        return 0f;
    }

    /// <summary>Plays a clip from its start and gives its length.</summary>
    public float PlayAniAtFirstFrame(string? act) => PlayFrom(act, 0f);

    /// <summary>Shows the end of a clip and gives its length.</summary>
    public float PlayAniAtLastFrame(string? act) => PlayFrom(act, 1f);

    /// <summary>Plays the first clip and gives its length.</summary>
    public float PlayDefaultAnim() => PlayFrom(GetDefaultAnim(), normalizedTime: null);

    /// <summary>Plays the first clip from its start and gives its length.</summary>
    public float PlayDefaultAtFirstFrame() => PlayAniAtFirstFrame(GetDefaultAnim());

    /// <summary>Shows the end of the first clip and gives its length.</summary>
    public float PlayDefaultAtLastFrame() => PlayAniAtLastFrame(GetDefaultAnim());

    private float PlayFrom(string? act, float? normalizedTime)
    {
        if (animation is { } player && player[act] is { } state)
        {
            if (normalizedTime is { } time) state.NormalizedTime = time;
            player.Play(state.Name);
        }
        return HasAni(act) ? clipLen![act!] : 0f;
    }
}
