using System.Collections;
using Engine.Animation;
using Engine.Rendering;

namespace FrameWork;

/// <summary>Plays the seven camera clips on the animation player of the main camera's parent.</summary>
public sealed class CameraAnims : SingleBehavior<CameraAnims>
{
    private const float SettleSeconds = 0.1f;

    public AnimationClip? focusAnim, buildAnim, recoverBuildAnim, deadAnim, sneakAnim, videoEndAnim, pushAnim;

    private Camera? targetCamera;
    private AnimationPlayer? animation;
    private AnimationClip?[] AnimClips = [];
    private int startedAnims;

    /// <summary>From the start of an animation until just after its clip's length.</summary>
    public bool InAnim { get; private set; }

    private bool IsBound => targetCamera is { IsAlive: true } && animation is { IsAlive: true };

    public void Init(Camera camera, AnimationPlayer? player) => (targetCamera, animation, InAnim) = (camera, player, false);

    public void Release() => (targetCamera, animation) = (null, null);

    /// <summary>None for an unknown kind or a missing clip.</summary>
    public string? GetClipName(int animType) => AnimClips.ElementAtOrDefault(animType).OrNull()?.Name;

    /// <summary>Plays a clip by its kind. Without that clip nothing happens, and the callback never runs.</summary>
    public void PlayCameraAnim(int animType, float speed, Action? callback)
    {
        if (!IsBound || GetClipName(animType) is not { Length: > 0 } name) return;
        if (animation![name] is null) animation.AddClip(AnimClips[animType]!, name);
        PlayAnim(name, speed, callback);
    }

    /// <param name="animSpd">A factor on the clip's duration: 2 plays at half rate, -1 backwards.</param>
    /// <param name="callback">Runs just after the clip's own length, whatever the speed.</param>
    public void PlayAnim(string animName, float animSpd, Action? callback)
    {
        if (!IsBound || animation![animName] is not { } state) return;
        InAnim = true;
        if (animSpd < 0f) state.NormalizedTime = 1f;
        state.Speed = 1f / animSpd;
        animation.Play(animName);
        StartRoutine(AwaitEnd(state.Length, callback));
    }

    protected override void OnInit() =>
        AnimClips = [focusAnim, buildAnim, recoverBuildAnim, deadAnim, sneakAnim, videoEndAnim, pushAnim];

    private IEnumerator AwaitEnd(float length, Action? callback)
    {
        int number = ++startedAnims;
        yield return Wait.Seconds(length + SettleSeconds);

        // An animation that has replaced this one is still running.
        if (number == startedAnims) InAnim = false;
        callback?.Invoke();
    }
}
