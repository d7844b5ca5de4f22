using Engine.Tweens;

namespace Game.Tween;

/// <summary>Runs one value tween at a time for its object; a new one replaces the one that runs.</summary>
public sealed class TavrelHelper : Component
{
    private Action<float>? _callBack;
    private TweenHandle? running;

    /// <param name="valCb">Gets each value. Without one nothing starts, and a running tween reports to nobody.</param>
    /// <param name="tweenCb">Called on completion.</param>
    public void ValueTo(float startV, float endV, float duration, Ease ease, Action<float>? valCb, Action? tweenCb)
    {
        _callBack = valCb;
        if (valCb is null) return;
        running?.Kill();
        running = Tweening.Value(startV, endV, duration, value => _callBack?.Invoke(value))
            .SetEase(ease).SetId(InstanceId).SetTarget(this).OnComplete(tweenCb);
    }

    // A script's callback often refers to this object, and neither collector sees that cycle.
    protected override void OnDestroyed() => _callBack = null;
}
