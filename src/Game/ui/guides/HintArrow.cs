/// <summary>The place of a template in <see cref="HintArrow.arrowTemplate"/>.</summary>
public enum ArrowType { NONE = -1, DEFAULT, DEAD, COUNT }

/// <summary>
/// Keeps an arrow at the screen's edge for each tracked transform that is off the screen. An arrow's forward axis points at its
/// target, so a template's picture is on a child that is turned to lie along that axis.
/// </summary>
public sealed class HintArrow : Component
{
    private sealed class HintArrowTarget(Transform target, SceneObject template)
    {
        public SceneObject Hint { get; } = CachedClone.Clone(template);

        public Transform Target { get; } = target;

        public void Destroy()
        {
            EngineLog.Trace("destroy");
            CachedClone.RemoveClone(Hint);
        }
    }

    /// <summary>The templates by <see cref="ArrowType"/>.</summary>
    public List<SceneObject>? arrowTemplate;

    /// <summary>The template for a type that the list lacks.</summary>
    [Authored] internal SceneObject _template = null!;

    // In the viewport: what counts as on the screen, its middle, and the arrows' ranges.
    [Authored] internal Rect _screenRect = new(0f, 0f, 1f, 1f);
    [Authored] internal Vector2 _centerPos = new(0.5f);
    [Authored] internal Vector2 _xClamp = new(0.05f, 0.95f), _yClamp = new(0.05f, 0.95f);

    // By the target's instance id.
    private readonly Dictionary<int, HintArrowTarget> _arrowHintDic = [];
    private readonly List<int> deleteCache = [];

    public SceneObject GetTemplateObj(ArrowType type) => arrowTemplate?.ElementAtOrDefault((int)type) ?? _template;

    /// <summary>Tracks a target, replacing the arrow that it has.</summary>
    public void AddHintArrow(Transform? target, ArrowType type = ArrowType.DEFAULT)
    {
        if (target is not { IsAlive: true }) return;
        Remove(target.InstanceId);
        var arrow = _arrowHintDic[target.InstanceId] = new(target, GetTemplateObj(type));

        // Now, because this frame's pass may be over, and the clone would be drawn where it was last used.
        PositionHint(arrow);
    }

    /// <summary>Removes a target's arrow, at once or after the frame's updates. The target may have been destroyed.</summary>
    public void RemoveHintArrow(Transform? target, bool delay = true)
    {
        if (target is not { InstanceId: var key }) return;
        if (!delay) Remove(key);
        else if (!deleteCache.Contains(key)) deleteCache.Add(key);
    }

    protected override void OnUpdate()
    {
        foreach (var arrow in _arrowHintDic.Values) PositionHint(arrow);
    }

    protected override void OnLateUpdate()
    {
        foreach (int key in deleteCache) Remove(key);
        deleteCache.Clear();
    }

    private void Remove(int key)
    {
        if (_arrowHintDic.Remove(key, out var arrow)) arrow.Destroy();
    }

    private void PositionHint(HintArrowTarget arrow)
    {
        if (!arrow.Target.IsAlive || !arrow.Hint.IsAlive || Global.MainCameraFor(nameof(HintArrow)) is not { } camera) return;
        var point = ScreenEdge.PointOf(arrow.Target, camera);
        bool isOffScreen = !_screenRect.Contains(point);
        arrow.Hint.SetActive(isOffScreen);
        if (!isOffScreen) return;

        ScreenEdge.Place(arrow.Hint.Transform, ScreenEdge.Bearing(point), _xClamp, _yClamp, camera);

        // Its up axis is kept in the canvas's plane, or an arrow that points straight up or down would be seen edge on.
        var towards = point - _centerPos;
        Vector3 up = towards.X < 0f ? new(towards.Y, -towards.X, 0f) : new(-towards.Y, towards.X, 0f);
        arrow.Hint.Transform.Rotation = Quaternion.LookRotation(new(towards, 0f), up);
    }
}
