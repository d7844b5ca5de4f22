using Engine.Canvas;
using Engine.Tweens;

/// <summary>
/// A column whose children glide to their new places. A new child is placed at once, and none moves sideways afterwards.
/// </summary>
public sealed class VerticalAnimateLayout : VerticalLayoutGroup
{
    private const float _refreshTotalTime = 1f;

    /// <summary>Seconds of each move.</summary>
    public float AnimateTime = 0.5f;

    public Ease ease = Ease.InOutQuad;

    private readonly Dictionary<RectTransform, TweenHandle> _tweenDic = [];

    // The inset from the top that each child was last sent to.
    private readonly Dictionary<RectTransform, float> _lastPos = [];

    private float _refreshTime;
    private bool _forceFresh;

    /// <summary>Keeps the layout rebuilding for a second, so that it follows children that are still growing.</summary>
    public void ForceRefresh() => (_forceFresh, _refreshTime) = (true, Clock.Time);

    protected override LayoutSizes MeasureChildren(int axis) => axis == StackAxis ? base.MeasureChildren(axis) : default;

    protected override void SetChildAlongAxis(RectTransform child, int axis, float inset, float? size)
    {
        if (!_lastPos.TryGetValue(child, out float from)) PlaceChild(child, axis, inset, size);
        else if (axis == StackAxis) Move(child, from, inset, size);
        if (axis == StackAxis) _lastPos[child] = inset;
    }

    protected override void OnUpdate()
    {
        if (!_forceFresh) return;
        _forceFresh = Clock.Time - _refreshTime <= _refreshTotalTime;
        SetLayoutDirty();
    }

    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        foreach (var child in _lastPos.Keys)
        {
            if (child.IsAlive && child.Parent == Transform) continue;
            _lastPos.Remove(child);
            if (_tweenDic.Remove(child, out var move)) move.Kill();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _tweenDic.Clear();
        _lastPos.Clear();
    }

    private void Move(RectTransform child, float from, float to, float? height)
    {
        _tweenDic.GetValueOrDefault(child)?.Kill();
        _tweenDic[child] = Tweening.Value(from, to, AnimateTime, inset =>
        {
            if (child.IsAlive) PlaceChild(child, StackAxis, inset, height);
        }).SetEase(ease);
    }
}
