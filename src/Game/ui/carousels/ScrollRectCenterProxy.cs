using System.Collections;
using Engine.Canvas;
using Game.UI;

namespace Quenby.Zarv.ScrollRectExtend;

/// <summary>
/// A picker wheel, beside a <see cref="ScrollRectCenterExtend"/>. Items shrink, fade and shift with their distance from the
/// centre. Child 0 of the content is no item: it is the place of a list's template.
/// </summary>
public sealed class ScrollRectCenterProxy : Component, IDragHandler
{
    public enum ImpactTYpe { Scale, Alpha, OffsetX, Both }

    private const float FurthestShift = 5f;

    /// <summary>Gets the index of the child that has come to rest.</summary>
    public Action<int>? onCenterCallBack;

    /// <summary>Measures in the scroll view's own space, as a canvas before a camera needs, rather than in the world.</summary>
    public bool IsScreenSpaceCamera;

    /// <summary>The centre mark.</summary>
    public Transform? centerTransform;

    /// <summary>The items' pitch, which is the unit of distance, in a vertical and in a horizontal view.</summary>
    public float space_y = 140f, space_x = 140f;

    /// <summary>The sideways shift, and the losses of scale and alpha, per unit of distance.</summary>
    public float offset_x = 20f, impactScalePerRate = 0.2f, impactAlphaPerRate = 0.2f;

    public ImpactTYpe impactTYpe = ImpactTYpe.Both;

    private readonly Dictionary<int, ContentItemExtend?> contentItemDict = [];
    private int mChildCount;

    public int indexCenter { get; private set; } = 1;

    public bool isDrag { get; private set; }

    /// <summary>Whether the rest position has been reported.</summary>
    public bool hasSelect { get; private set; }

    /// <summary>The local coordinate, along the scroll axis, that the content glides to.</summary>
    public float targetPosition { get; private set; }

    private ScrollRectCenterExtend Scroll => GetComponent<ScrollRectCenterExtend>()!;

    private RectTransform Content => Scroll.Content!;

    // The content may have lost children since they were counted.
    private int ItemCount => int.Min(mChildCount, Content.ChildCount);

    /// <summary>Takes the content's children as the items, and centres one of them once they are laid out.</summary>
    public void InitComponent(int targetIndex)
    {
        contentItemDict.Clear();
        mChildCount = Content.ChildCount;
        for (int i = 0; i < mChildCount; i++) contentItemDict[i] = Content.GetChild(i).GetComponent<ContentItemExtend>();
        StartRoutine(Refresh(targetIndex));
    }

    public void ResetPos()
    {
        (hasSelect, indexCenter) = (false, 1);
        Scroll.ResetContent();
    }

    /// <summary>Centres a child after the end of the frame.</summary>
    public void SetUpdateItemCenter(int index) => StartRoutine(Utils.DelayAction(() => CenterOn(index), delayFrames: 1));

    public void CallBackReCenter()
    {
        if (!contentItemDict.ContainsKey(indexCenter)) return;
        hasSelect = true;
        onCenterCallBack?.Invoke(indexCenter);
    }

    public void ResetContentItemState()
    {
        hasSelect = false;
        foreach (var item in contentItemDict.Values) item.OrNull()?.EnableHighLight(false);
    }

    public void OnUpdatePositionHor() => OnUpdateItem();

    public void OnUpdatePositionVer() => OnUpdateItem();

    public void OnUpdateItem()
    {
        for (int i = 0, count = ItemCount; i < count; i++) UpdateItem(Content.GetChild(i));
    }

    public void OnBeginDrag(PointerEvent pointer) => ResetContentItemState();

    public void OnDrag(PointerEvent pointer)
    {
        OnUpdateItemCenter();
        isDrag = true;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        OnUpdateItemCenter();
        OnUpdateContentPosition();
        isDrag = false;
    }

    protected override void OnFirstFrame() => Scroll.Movement = ScrollMovement.Unrestricted;

    // Hiding it cuts off a drag or a refresh before either can clear this.
    protected override void OnDisabled() => isDrag = false;

    private static CanvasGroup GetCanvasGroup(Transform trans) => trans.SceneObject.GetOrAddComponent<CanvasGroup>();

    private IEnumerator Refresh(int targetIndex)
    {
        isDrag = true;
        yield return Wait.EndOfFrame;
        OnUpdateItem();
        CenterOn(targetIndex >= 1 && targetIndex < mChildCount ? targetIndex : mChildCount == 2 ? 1 : mChildCount / 2 + 1);
        isDrag = false;
    }

    private void CenterOn(int index)
    {
        indexCenter = index;
        OnUpdateContentPosition();
    }

    private void OnUpdateItemCenter() => indexCenter = ResoultRecentItemIndex();

    private void OnUpdateContentPosition()
    {
        if (indexCenter < 0 || indexCenter >= ItemCount)
        {
            EngineLog.Error($"mChildCount < indexCenter  indexCenter : {indexCenter}");
            return;
        }
        int axis = Carousels.AxisOf(Scroll);
        var offset = Measured(Content) - Measured(Content.GetChild(indexCenter));
        targetPosition = offset[axis] - Carousels.PaddingOf(Content).Start(axis);
    }

    /// <summary>The last of the nearest active children after the first; 0 when a hidden child 1 is nearer still.</summary>
    private int ResoultRecentItemIndex()
    {
        if (!Carousels.HasCenter(centerTransform) || ItemCount < 2) return 0;
        int axis = Carousels.AxisOf(Scroll), nearest = 0;
        float least = DistanceOf(1);
        for (int i = 1; i < ItemCount; i++)
        {
            float distance = DistanceOf(i);
            if (Content.GetChild(i).SceneObject.ActiveInHierarchy && distance <= least) (nearest, least) = (i, distance);
        }
        return nearest;

        float DistanceOf(int child) => float.Abs((Content.GetChild(child).Position - centerTransform!.Position)[axis]);
    }

    private void UpdateItem(Transform item)
    {
        float distance = float.Abs(Measured(item).Y - Measured(centerTransform.OrNull() ?? Transform).Y);
        if (impactTYpe is ImpactTYpe.Scale or ImpactTYpe.Both) item.LocalScale = new(RatioScale(distance));
        if (impactTYpe is ImpactTYpe.Alpha or ImpactTYpe.Both) GetCanvasGroup(item).Alpha = RatioAlpha(distance);
        float shift = impactTYpe is ImpactTYpe.OffsetX or ImpactTYpe.Both ? RatioOffsetX(distance) : 0f;
        item.LocalPosition = item.LocalPosition with { X = shift };
    }

    private Vector3 Measured(Transform item) =>
        IsScreenSpaceCamera ? Transform.InverseTransformPoint(item.Position) : item.Position;

    private float Pitches(float distance) => distance / (Scroll.Vertical ? space_y : space_x);

    private float RatioScale(float distance) => Maths.Clamp01(1f - Pitches(distance) * impactScalePerRate);

    private float RatioAlpha(float distance) => Maths.Clamp01(1f - Pitches(distance) * impactAlphaPerRate);

    private float RatioOffsetX(float distance) => Maths.Clamp(Pitches(distance) * offset_x, 0f, offset_x * FurthestShift);
}
