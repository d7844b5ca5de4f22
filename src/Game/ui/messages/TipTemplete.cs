using Engine.Animation;
using Engine.Canvas;

/// <summary>One tip: it plays in, stays, plays out and goes back to the clone cache. Times are seconds of game time.</summary>
public sealed class TipTemplete : Component, ITipInterface
{
    private enum TipState { Empty, In, Stay, Out, Done }

    [Authored] internal Text _text = null!;
    [Authored] internal Image? _image;
    [Authored] internal float _stayTime = 1f;
    [Authored] internal AnimationPlayer? _animation;
    [Authored] internal AnimationClip? _animInClip, _animOutClip;

    /// <summary>A negative one means the length of its clip.</summary>
    [Authored] internal float _inTime = -1f, _outTime = -1f;

    private TipState _curState;
    private int _index;
    private Action<int>? _doneCb;
    private float _curTime, _doneTime;
    private bool _doneStart, _ignoreStay, _isDone;

    public void Init(Action<int>? cb, int index = -1)
    {
        (_curState, _index, _doneCb) = (TipState.Empty, index, cb);
        _ignoreStay = _isDone = _doneStart = false;
        _doneTime = _animOutClip?.Length ?? 0f;
    }

    /// <summary>Shows a text, and the shared sprite of that name if there is one.</summary>
    public void SetDisplayContent(string? txt, string? spriteName = null)
    {
        _text.Value = txt ?? "";
        var sprite = Images.Shared(spriteName);
        _image?.SceneObject.SetActive(sprite is not null);
        if (sprite is not null) _image?.Show(sprite, nativeSize: true);
    }

    public void Play() => AnimIn();

    public void IgnoreStay() => _ignoreStay = true;

    public bool IsDone() => _isDone;

    /// <summary>Takes a clone of this template and plays a tip in on it.</summary>
    /// <param name="position">The clone's local position; none leaves it.</param>
    internal TipTemplete PlayClone(TipContent content, Action<int> onDone, int index, Vector3? position = null)
    {
        var tip = CachedClone.Clone(SceneObject).GetOrAddComponent<TipTemplete>();
        if (position is { } place) tip.Transform.LocalPosition = place;
        tip.Init(onDone, index);
        tip.SetDisplayContent(content.ContextTxt, content.ContextSprite);
        tip.Play();
        return tip;
    }

    protected override void OnUpdate()
    {
        if (_curState is not (TipState.Empty or TipState.Done) && (_curTime -= Clock.DeltaTime) <= 0f)
        {
            if (_curState == TipState.In) Stay();
            else if (_curState == TipState.Stay) AnimOut();
            else Done();
        }
        if (_doneStart && (_doneTime -= Clock.DeltaTime) <= 0f) Park();
    }

    private void AnimIn() => BeginPhase(TipState.In, _animInClip, _inTime);

    private void Stay() => (_curState, _curTime) = (TipState.Stay, _ignoreStay ? 0f : _stayTime);

    private void AnimOut()
    {
        BeginPhase(TipState.Out, _animOutClip, _outTime);
        _doneStart = true;
    }

    private void Done()
    {
        (_curState, _isDone) = (TipState.Done, true);
        _doneCb?.Invoke(_index);
    }

    private void BeginPhase(TipState phase, AnimationClip? clip, float seconds)
    {
        (_curState, _curTime) = (phase, seconds < 0f ? clip?.Length ?? 0f : seconds);
        if (clip is null || _animation is null) return;
        if (_animation[clip.Name] is null) _animation.AddClip(clip);
        _animation.Play(clip.Name);
    }

    private void Park()
    {
        // Once parked it is not updated, so its out phase would never end and free its place.
        if (!_isDone) Done();
        _doneStart = false;
        CachedClone.RemoveClone(SceneObject);
    }
}
