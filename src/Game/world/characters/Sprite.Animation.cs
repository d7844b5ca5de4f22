using System.Diagnostics.CodeAnalysis;

namespace Game;

public sealed partial class Sprite
{
    /// <summary>Clips shorter than this many seconds start without a fade.</summary>
    public const float FADE_MIN_ACT_TIME = 0.5f;

    // Scripts ask again each time, so each missing clip of a model is reported once. Main thread only.
    private static readonly HashSet<(string?, string)> reportedMissing = [];

    /// <summary>Whether the model has a clip.</summary>
    public bool HasAni([NotNullWhen(true)] string? act) => act is not null && clipLen is not null && clipLen.ContainsKey(act);

    /// <summary>Plays a clip from its start, at once, and gives its length in seconds; 0 when there is none.</summary>
    public float PlayAni(string? act)
    {
        if (!RequireClip(act)) return 0f;
        animation?.Stop();
        animation?.Play(act);
        return LengthOf(act);
    }

    /// <summary>Fades to a clip and gives its length. After a random start the callback gets the seconds that remain.</summary>
    public float PlayAni(string? act, float fade, bool useRdmStart = false, Action<float>? startDelayCall = null)
    {
        if (!RequireClip(act)) return 0f;
        float length = LengthOf(act);
        if (animation is not { } player || player[act] is not { } state) return length;

        if (state.IsPlaying)
        {
            float phase = state.NormalizedTime;
            player.Stop();
            if (state.IsLooping) state.NormalizedTime = phase;
        }
        if (useRdmStart)
        {
            float start = Global.Random();
            state.NormalizedTime = start;
            startDelayCall?.Invoke(length - length * start);
        }
        player.CrossFade(act, length >= FADE_MIN_ACT_TIME ? fade : 0f);
        return length;
    }

    /// <summary>Fades to one clip, queues another after it, and gives the sum of their lengths.</summary>
    public float PlayAniQue(string? act1, string? act2, float fade)
    {
        if (clipLen is null || animation is not { } player) return 0f;
        if (act1 is not null) player.CrossFade(act1, fade);
        if (act2 is not null) player.PlayQueued(act2);
        return LengthOf(act1) + LengthOf(act2);
    }

    private float LengthOf(string? act) => HasAni(act) ? clipLen![act] : 0f;

    private bool RequireClip([NotNullWhen(true)] string? act)
    {
        if (string.IsNullOrEmpty(act)) return false;
        if (HasAni(act)) return true;
        if (!reportedMissing.Add((bodyRes, act))) return false;
        EngineLog.Warning(clipLen is { Count: > 0 }
            ? $"PlayAni : {bodyRes} has no {act}. Its clips: {string.Join(", ", clipLen.Keys)}."
            : $"PlayAni : {bodyRes} has no {act}, nor any clip. Its model needs an animation player that its "
                + "SpriteInfo names as animation.");
        return false;
    }
}
