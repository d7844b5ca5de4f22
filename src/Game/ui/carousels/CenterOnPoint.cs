using Engine.Canvas;

namespace Game.UI;

/// <summary>Beside a scroll view: after a drag, glides the nearest child to a stop point and holds it there.</summary>
public sealed class CenterOnPoint : Component, IDragHandler
{
    /// <summary>Where the child rests. It is anchored like the content, and the children at the content's pivot.</summary>
    public RectTransform? _stopPoint;

    private ScrollView _rect = null!;
    private RectTransform? _nearstTran;
    private bool _mDragging;
    private Vector3 _currentVelocity;
    private Vector2 _tempTargetPos;

    public void OnBeginDrag(PointerEvent pointer) => _mDragging = true;

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer)
    {
        _mDragging = false;
        var content = _rect.Content!;
        var axes = _rect.Horizontal ? Vector2.UnitX : _rect.Vertical ? Vector2.UnitY : Vector2.One;
        int nearest = Carousels.NearestChild(content, _stopPoint!.Position, axes, includeInactive: false);
        _nearstTran = nearest < 0 ? null : (RectTransform)content.GetChild(nearest);
        if (_nearstTran is null) return;

        var way = _stopPoint.AnchoredPosition - _nearstTran.AnchoredPosition;
        if (_rect.Horizontal) _tempTargetPos.X = way.X;
        else if (_rect.Vertical) _tempTargetPos.Y = way.Y;
    }

    protected override void OnWake()
    {
        _rect = GetComponent<ScrollView>()!;
        if (_stopPoint is null) Enabled = false;
        else _tempTargetPos = _rect.Content!.AnchoredPosition;
    }

    protected override void OnLateUpdate()
    {
        if (_mDragging || _nearstTran is null || _rect.Content is not { IsAlive: true } content) return;
        _rect.StopMovement();
        Vector3 from = new(content.AnchoredPosition, 0f), to = new(_tempTargetPos, 0f);
        content.AnchoredPosition = Carousels.Glide(from, to, ref _currentVelocity).XY;
    }
}
