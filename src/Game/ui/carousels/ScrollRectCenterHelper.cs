using Engine.Canvas;

namespace Game.UI;

/// <summary>
/// A carousel driven by index, beside a <see cref="ScrollRectCenter"/>. Children shrink or fade with each step from the centre.
/// </summary>
public sealed class ScrollRectCenterHelper : Component, IDragHandler
{
    public enum ImpactTYpe { Scale, Alpha, Both }

    public bool disableDrag;
    public ImpactTYpe impactTYpe;

    /// <summary>The centre mark.</summary>
    public RectTransform? centerTransform;

    /// <summary>Gets the centre index, and whether there is a child before it and after it.</summary>
    public Action<int, bool, bool>? onCenterItem;

    /// <summary>The loss of scale or alpha per step from the centre.</summary>
    public float scaleRatio = 2f;

    public int indexCenter { get; private set; }

    public bool isDrag { get; private set; }

    /// <summary>The world coordinate, along the scroll axis, that the content glides to.</summary>
    public float targetPosition { get; private set; }

    private ScrollRectCenter Scroll => GetComponent<ScrollRectCenter>()!;

    private RectTransform Content => Scroll.Content!;

    /// <summary>Centres a child at once.</summary>
    public void InitCenterScroll(int index)
    {
        Layout.RebuildNow(Content);
        SetCenterIndex(index);
        Scroll.SetContentPos(immediate: true);
        OnUpdateItem();
    }

    public void SetCenterIndex(int index)
    {
        indexCenter = index;
        OnUpdateContentPosition();
    }

    public void SetNextIndex() => SetCenterIndex(int.Min(indexCenter + 1, Content.ChildCount - 1));

    public void SetPrevIndex() => SetCenterIndex(int.Max(indexCenter - 1, 0));

    public void RefreshScrollview() => OnUpdateItem();

    public void OnUpdatePositionVer() => OnUpdateItem();

    public void OnUpdatePositionHor() => OnUpdateItem();

    public void OnUpdateItem()
    {
        for (int i = 0, count = Content.ChildCount; i < count; i++) UpdateByDist(i);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (disableDrag) return;
        OnUpdateItemCenter();
        isDrag = true;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (disableDrag) return;
        isDrag = false;
        OnUpdateItemCenter();
        OnUpdateContentPosition();
    }

    protected override void OnWake() => Scroll.disableDrag = disableDrag;

    // A drag that is cut off by hiding the carousel never ends.
    protected override void OnDisabled() => isDrag = false;

    private static CanvasGroup GetCanvasGroup(Transform trans) => trans.SceneObject.GetOrAddComponent<CanvasGroup>();

    private void OnUpdateContentPosition()
    {
        if (indexCenter < 0 || indexCenter >= Content.ChildCount) return;
        var child = (RectTransform)Content.GetChild(indexCenter);
        var centred = (centerTransform.OrNull() ?? Transform).Position + Content.Position - child.Position;
        float drop = (child.Rect.Height * child.Pivot.Y + Carousels.PaddingOf(Content).Top) * Content.WorldScale.Y;
        targetPosition = Scroll.Vertical ? centred.Y - drop : centred.X;

        bool hasPrev = indexCenter > 0, hasNext = indexCenter < Content.ChildCount - 1;
        EngineLog.Trace($"Center Item Index:{indexCenter}Prev:{hasPrev}Next:{hasNext}");
        onCenterItem?.Invoke(indexCenter, hasPrev, hasNext);
    }

    private void OnUpdateItemCenter() => indexCenter = GetCenterIndex();

    private int GetCenterIndex()
    {
        if (!Carousels.HasCenter(centerTransform)) return 0;
        var axis = Scroll.Vertical ? Vector2.UnitY : Vector2.UnitX;
        return int.Max(Carousels.NearestChild(Content, centerTransform!.Position, axis, includeInactive: true), 0);
    }

    private void UpdateByDist(int index)
    {
        var child = Content.GetChild(index);
        if (impactTYpe != ImpactTYpe.Alpha) child.LocalScale = new(GetRatio(index));
        if (impactTYpe != ImpactTYpe.Scale) GetCanvasGroup(child).Alpha = GetRatio(index);
    }

    private float GetRatio(int index) => 1f - scaleRatio * float.Abs((float)index - indexCenter);
}
