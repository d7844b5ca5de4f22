using Engine.Animation;

namespace Game.SimpleEvent;

/// <summary>Plays a clip and calls back once, when the clip's own event calls <see cref="CallBack"/>.</summary>
public sealed class SimpleAnim : Component
{
    public AnimationPlayer _animation = null!;

    /// <summary>The clip that plays when none is named; the player's default clip when none is set.</summary>
    public AnimationClip? _clip;

    /// <summary>True leaves the pose as it is when the object is hidden; false returns to the first frame.</summary>
    public bool _dontNeedReset;

    private Action? callBack;
    private string tempAnimName = "";

    public void PlayAnim(Action? cb, float animSpd) => PlayAnim((_clip ?? _animation.DefaultClip)?.Name, cb, animSpd);

    /// <param name="animSpd">A factor on the clip's duration; below 0 it plays backwards from its end.</param>
    public void PlayAnim(string? animName, Action? cb, float animSpd)
    {
        var state = _animation[animName] ?? throw new ArgumentException($"{Name} has no clip '{animName}'.", nameof(animName));
        if (animSpd < 0f) state.Time = state.Length;
        state.Speed = 1f / animSpd;
        _animation.Play(state.Name);
        (callBack, tempAnimName) = (cb, state.Name);
    }

    public void CallBack()
    {
        // Cleared first, so that the callback may play the next clip.
        (var armed, callBack) = (callBack, null);
        armed?.Invoke();
    }

    protected override void OnEnabled() => tempAnimName = "";

    protected override void OnDisabled()
    {
        if (tempAnimName != "" && !_dontNeedReset) _animation.OrNull()?.ShowFrame(tempAnimName, 0f);
        callBack = null;
    }
}
