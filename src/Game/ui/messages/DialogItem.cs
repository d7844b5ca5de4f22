using Engine.Canvas;
using Engine.Tweens;

namespace Game.UI;

/// <summary>One speech bubble: it follows its speaker, opens, counts down, closes and goes back to the clone cache.</summary>
public sealed class DialogItem : Component
{
    /// <summary>The visible body, which is scaled sideways in and out.</summary>
    [Authored] internal SceneObject _root = null!;

    [Authored] internal Text _contenText = null!;

    // These three are found among its children where content leaves them out.
    [Authored] internal HorizontalLayoutGroup? _layout;
    [Authored] internal ContentSizeFitter? _sizeFitter;
    [Authored] internal Graphic[] _graphices = [];

    [Authored] internal float _animInTime, _animOutTime;

    /// <summary>The body's scale before it opens.</summary>
    [Authored] internal Vector3 _initScale = new(0f, 1f, 1f);

    private bool _realStart;
    private Transform? _target;
    private int _ownerId;
    private string _text = "";
    private float _duration, _deltaX, _deltaY, _deltaZ;
    private Action<int>? _doneCb;

    /// <summary>True once its countdown has ended and it is closing.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Readies it, hidden, for a speaker.</summary>
    /// <param name="done">Gets the owner id when the countdown ends.</param>
    public void Init(int ownerId, float duration, string? text, Transform? target, float x, float y, float z, Action<int>? done)
    {
        (_ownerId, _duration, _text, _target, _doneCb) = (ownerId, duration, text ?? "", target, done);
        (_deltaX, _deltaY, _deltaZ) = (x, y, z);
        _contenText.Value = _text;
        _realStart = IsDone = false;
        if (duration < 0f) InitLayout();
        InitDisplay();
    }

    public void InitLayout()
    {
        _layout?.ControlChildWidth = true;
        _layout?.ControlChildHeight = true;
        _sizeFitter?.VerticalFit = FitMode.PreferredSize;
    }

    public void InitDisplay()
    {
        foreach (var graphic in _graphices) graphic.Color = graphic.Color with { A = 0f };
        _root.Transform.LocalScale = _initScale;
        _root.SetActive(false);
        LuaUtility.Follow3DBy2DFollowTransDelta(this, _target, _deltaX, _deltaY, _deltaZ);
    }

    public void Show()
    {
        _root.SetActive(true);
        AnimateTo(1f, _animInTime, () => _realStart = true);
    }

    /// <summary>Gives its object back to the clone cache.</summary>
    public void Park()
    {
        // A tween left running would go on in the next speaker's bubble.
        Tweening.Kill(this);
        CachedClone.RemoveClone(SceneObject);
    }

    protected override void OnWake()
    {
        _layout ??= GetComponentInChildren<HorizontalLayoutGroup>(includeInactive: true);
        _sizeFitter ??= GetComponentInChildren<ContentSizeFitter>(includeInactive: true);
        if (_graphices.Length == 0) _graphices = [.. GetComponentsInChildren<Graphic>(includeInactive: true)];
    }

    protected override void OnUpdate()
    {
        if (!_realStart || IsDone || _duration < 0f) return;
        _duration -= Clock.DeltaTime;
        if (_duration > 0f) return;

        _doneCb?.Invoke(_ownerId);
        AnimateTo(0f, _animOutTime, Park);
        IsDone = true;
    }

    /// <param name="end">Both the alpha and the body's width: 1 for open, 0 for closed.</param>
    private void AnimateTo(float end, float seconds, Action then)
    {
        foreach (var graphic in _graphices) graphic.TweenAlpha(end, seconds).SetTarget(this);
        _root.Transform.TweenScaleX(end, seconds).SetEase(Ease.InSine).SetTarget(this).OnComplete(then);
    }
}
