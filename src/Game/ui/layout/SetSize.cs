using Engine.Canvas;

/// <summary>Keeps one rect as large as another plus an offset, and no smaller than a minimum.</summary>
public sealed class SetSize : Component
{
    public Vector2 _minSize, _offset;

    /// <summary>The rect that is sized, and the one that is measured.</summary>
    public RectTransform? _target, _selfRect;

    protected override void OnLateUpdate()
    {
        if (_selfRect is { IsAlive: true }) _target.OrNull()?.SizeDelta = Vector2.Max(_minSize, _selfRect.Rect.Size + _offset);
    }
}
