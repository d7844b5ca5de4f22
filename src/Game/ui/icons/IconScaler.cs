using Engine.Canvas;

/// <summary>Scales an icon to its parent while the layout settles, and then rests, so that long lists cost nothing.</summary>
public abstract class IconScaler : UiComponent
{
    private const int SettlingFrames = 10;

    /// <summary>The rect to fit; the parent when none is set.</summary>
    public RectTransform? _parentRect;

    private int _refreshTimes;

    protected abstract float ScaleFor(Vector2 parentSize);

    protected override void OnEnabled()
    {
        _parentRect = _parentRect.OrNull() ?? Transform.Parent as RectTransform;
        _refreshTimes = SettlingFrames;
    }

    protected override void OnLateUpdate()
    {
        if (_refreshTimes == 0 || _parentRect is not { IsAlive: true }) return;
        _refreshTimes--;
        float scale = ScaleFor(_parentRect.Rect.Size);
        if (float.IsFinite(scale)) Transform.LocalScale = new(scale, scale, 1f);
    }
}
