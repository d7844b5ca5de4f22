namespace FrameWork;

public abstract partial class ListView<TComponent, TItem>
{
    private const float SmallestScroll = 0.1f;

    private bool IsHorizontal => sizeKeeper is { isHorizontal: true };

    private float Spacing => sizeKeeper?.GetSpacing() ?? 0f;

    private float ViewSize => IsHorizontal ? itemWidth : itemHeight;

    private float ItemSize => ViewSize + Spacing;

    private float ScrollSize => IsHorizontal ? scrollWidth : scrollHeight;

    private float ScrollValue =>
        scrollRect?.Content?.AnchoredPosition is { } at ? float.Max(0f, IsHorizontal ? -at.X : at.Y) : 0f;

    /// <summary>Scrolls as little as shows the whole item.</summary>
    public void ScrollTo(int index)
    {
        if (scrollRect is null) return;
        if (index < GetFirstVisibleIndex(strict: true)) SetScrollValue(GetItemPosition(index));
        else if (index > GetLastVisibleIndex(strict: true)) SetScrollValue(GetItemPositionBottom(index));
    }

    public int GetNearestItemIndex() => int.Clamp((int)float.Round(ScrollValue / ItemSize), 0, int.Max(data.Count - 1, 0));

    /// <summary>The scroll value that puts an item at the start of the view.</summary>
    public float GetItemPosition(int index) => index * ItemSize - Spacing;

    /// <summary>The scroll value that puts an item at the end of the view.</summary>
    public virtual float GetItemPositionBottom(int index) => GetItemPosition(index) + ItemSize - ScrollSize;

    /// <param name="strict">Counts only items that are wholly in view.</param>
    public int GetFirstVisibleIndex(bool strict) => strict
        ? (int)float.Ceiling(ScrollValue / ItemSize)
        : int.Min((int)float.Floor(ScrollValue / ItemSize), int.Max(0, data.Count - visibleItems));

    /// <inheritdoc cref="GetFirstVisibleIndex"/>
    public int GetLastVisibleIndex(bool strict)
    {
        float end = (ScrollValue + ScrollSize) / ItemSize;
        return (int)(strict ? float.Floor(end) : float.Ceiling(end)) - 1;
    }

    public void SetScrollValue(float value)
    {
        if (scrollRect?.Content is not { } content) return;
        var current = content.AnchoredPosition;
        var target = IsHorizontal ? current with { X = -value } : current with { Y = value };
        if (Vector2.Distance(current, target) <= SmallestScroll) return;
        content.AnchoredPosition = target;
        ScrollUpdate();
    }

    /// <summary>Only the views that have left the window are filled anew, with the items that have entered it.</summary>
    private void ScrollUpdate()
    {
        int oldTop = topHiddenItems;
        topHiddenItems = GetFirstVisibleIndex(strict: false);
        if (topHiddenItems != oldTop)
        {
            int entered = topHiddenItems < oldTop ? topHiddenItems : int.Max(topHiddenItems, oldTop + visibleItems);
            foreach (var view in components)
                if (view.Index < topHiddenItems || view.Index >= topHiddenItems + visibleItems) Show(view, entered++);
            components.Sort(static (a, b) => a.Index.CompareTo(b.Index));
            foreach (var view in components) view.Transform.SetAsLastSibling();
        }
        KeepSize();
    }
}
