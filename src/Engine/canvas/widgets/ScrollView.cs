namespace Engine.Canvas;

/// <summary>What happens when the content is moved past its ends.</summary>
public enum ScrollMovement { Unrestricted, Elastic, Clamped }

/// <summary>
/// Moves a content rectangle behind a viewport by drag, wheel and scroll bar. A subclass that overrides the late update
/// without calling this one's does without inertia and the elastic return.
/// </summary>
public partial class ScrollView : UiComponent, IDragHandler, IWheelHandler
{
    private const float SmallestHandle = 0.08f;

    public RectTransform? Content;

    /// <summary>The window on the content, usually with a <see cref="RectMask"/>; its own rectangle when none is set.</summary>
    public RectTransform? Viewport;

    public bool Horizontal = true, Vertical = true;

    public ScrollMovement Movement = ScrollMovement.Elastic;

    /// <summary>About the seconds that content pulled past its end takes to return.</summary>
    public float Elasticity = 0.1f;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia = true;

    /// <summary>The share of its speed that gliding content keeps after one second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Units moved by one notch of the wheel.</summary>
    public float WheelStep = 60f;

    /// <summary>Growing left to right, and bottom to top. Each is hidden while the content fits.</summary>
    public ScrollBar? HorizontalBar, VerticalBar;

    /// <summary>Raised with the normalised position, once in each frame in which the content moved or a size changed.</summary>
    public UiEvent<Vector2> OnValueChanged = new();

    private (Vector2 Position, Vector2 ContentSize, Vector2 ViewSize) reported;

    /// <summary>The content's speed in units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>
    /// From (0, 0), where the content's lower left is in view, to (1, 1); beyond while it is pulled past an end.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    /// <summary>0 at the left, 1 at the right.</summary>
    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }

    /// <summary>0 at the bottom, 1 at the top.</summary>
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    public RectTransform ViewRect => Viewport.OrNull() ?? RectTransform;

    /// <summary>The content in the viewport's space, grown about its pivot to fill the viewport where it is smaller.</summary>
    private Rect ContentBounds
    {
        get
        {
            if (Content is not { IsAlive: true }) return ViewRect.Rect;
            var bounds = Content.RectIn(ViewRect);
            var lacking = Vector2.Max(ViewRect.Rect.Size - bounds.Size, Vector2.Zero);
            return new(bounds.Min - lacking * Content.Pivot, bounds.Size + lacking);
        }
    }

    /// <summary>Stops the content's glide.</summary>
    public virtual void StopMovement() => Velocity = Vector2.Zero;

    protected override void OnEnabled()
    {
        HorizontalBar?.OnValueChanged.AddListener(ScrollHorizontallyTo);
        VerticalBar?.OnValueChanged.AddListener(ScrollVerticallyTo);
    }

    protected override void OnDisabled()
    {
        HorizontalBar?.OnValueChanged.RemoveListener(ScrollHorizontallyTo);
        VerticalBar?.OnValueChanged.RemoveListener(ScrollVerticallyTo);
        (IsDragging, Velocity) = (false, Vector2.Zero);
    }

    protected override void OnLateUpdate()
    {
        if (Content is not { IsAlive: true }) return;
        Layout.RebuildMarked();
        if (Clock.UnscaledDeltaTime > 0f) Move(Content, Clock.UnscaledDeltaTime);

        var now = (Content.AnchoredPosition, Content.Rect.Size, ViewRect.Rect.Size);
        if (now == reported) return;
        reported = now;
        UpdateBar(HorizontalBar, 0);
        UpdateBar(VerticalBar, 1);
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private void ScrollHorizontallyTo(float value) => SetNormalized(0, value);

    private void ScrollVerticallyTo(float value) => SetNormalized(1, value);

    private float HiddenLength(int axis) =>
        (ContentBounds.Size - ViewRect.Rect.Size)[axis] is > Slack and var length ? length : 0f;

    private float GetNormalized(int axis)
    {
        float passed = (ViewRect.Rect.Min - ContentBounds.Min)[axis], hidden = HiddenLength(axis);
        return hidden > 0f ? passed / hidden : passed > Slack ? 1f : 0f;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { IsAlive: true }) return;

        // Rows added in this frame count already.
        Layout.RebuildMarked();
        Vector2 position = Content.AnchoredPosition, velocity = Velocity;
        position[axis] += (ViewRect.Rect.Min - ContentBounds.Min)[axis] - value * HiddenLength(axis);
        velocity[axis] = 0f;
        (Content.AnchoredPosition, Velocity) = (position, velocity);
    }

    private void UpdateBar(ScrollBar? bar, int axis)
    {
        if (bar is not { IsAlive: true }) return;
        float hidden = HiddenLength(axis), shown = ViewRect.Rect.Size[axis];
        bar.SceneObject.SetActive(hidden > 0f);
        if (hidden > 0f) bar.Show(GetNormalized(axis), float.Max(shown / (shown + hidden), SmallestHandle));
    }
}
