using Engine.Canvas;

namespace FrameWork;

/// <summary>Base of lists that hold their data in C# and only as many views as cover the scroll view.</summary>
public abstract partial class ListView<TComponent, TItem> : Component where TComponent : ListViewItem
{
    public TComponent? templateViewItem;

    /// <summary>The size of a view; the template's where it is not above 0.</summary>
    public float itemHeight, itemWidth;

    /// <summary>Without one, every item has a view.</summary>
    public ScrollView? scrollRect;

    /// <summary>The parent of the views, with a <see cref="ListViewSizeKeeper"/>.</summary>
    public RectTransform container = null!;

    private readonly List<TItem> data = [];
    private readonly List<TComponent> components = [];
    private ListViewSizeKeeper? sizeKeeper;
    private float scrollHeight, scrollWidth;
    private int maxVisibleItems, visibleItems, topHiddenItems;
    private bool isInited;

    private int BottomHiddenItems => int.Max(0, data.Count - visibleItems - topHiddenItems);

    public void Init()
    {
        if (isInited) return;
        isInited = true;
        if (templateViewItem is null)
        {
            throw new NullReferenceException(
                $"templateViewItem is null. Set component of type {typeof(TComponent).FullName} to templateViewItem.");
        }

        sizeKeeper = container.GetComponent<ListViewSizeKeeper>();
        if (scrollRect is not null)
        {
            scrollRect.OnValueChanged.AddListener(_ => ScrollUpdate());
            (_, _, scrollWidth, scrollHeight) = scrollRect.RectTransform.Rect;
            if (itemHeight <= 0f) itemHeight = templateViewItem.RectTransform.Rect.Height;
            if (itemWidth <= 0f) itemWidth = templateViewItem.RectTransform.Rect.Width;
            maxVisibleItems = (int)float.Max(float.Ceiling(ScrollSize / ViewSize), 1f) + 1;
        }
        templateViewItem.SceneObject.SetActive(false);
    }

    /// <returns>The item's index.</returns>
    public int Add(TItem item)
    {
        data.Add(item ?? throw new ArgumentNullException(nameof(item), "Item is null."));
        UpdateView();
        return data.Count - 1;
    }

    public void Add(List<TItem> items)
    {
        data.AddRange(items);
        UpdateView();
    }

    /// <returns>The index that the first equal item had, or -1.</returns>
    public int Remove(TItem item)
    {
        int index = data.IndexOf(item);
        if (index >= 0) Remove(index);
        return index;
    }

    public void Remove(int index)
    {
        data.RemoveAt(index);
        UpdateView();
    }

    public void ForEachComponent(Action<ListViewItem> func) => components.ForEach(func);

    /// <summary>Fills a view from an item.</summary>
    protected virtual void SetData(TComponent component, TItem item) { }

    protected override void OnWake() => Init();

    private void UpdateView()
    {
        // Data may come before the list is first shown.
        Init();
        visibleItems = scrollRect is null ? data.Count : int.Min(maxVisibleItems, data.Count);
        topHiddenItems = scrollRect is null ? 0 : GetFirstVisibleIndex(strict: false);

        while (components.Count < visibleItems) Rows.Append(templateViewItem!, components, out _);
        while (components.Count > visibleItems)
        {
            components[^1].Index = -1;
            Rows.Remove(components[^1], components, destroy: false);
        }
        for (int i = 0; i < components.Count; i++) Show(components[i], topHiddenItems + i);
        KeepSize();

        if (scrollRect is null) return;
        float furthest = data.Count == 0 ? 0f : float.Max(0f, GetItemPositionBottom(data.Count - 1));
        if (ScrollValue > furthest) SetScrollValue(furthest);
    }

    private void Show(TComponent view, int index)
    {
        view.Index = index;
        SetData(view, data[index]);
    }

    private void KeepSize()
    {
        sizeKeeper?.SetPadding(topHiddenItems * ItemSize, BottomHiddenItems * ItemSize);
        sizeKeeper?.UpdateSizeAndElements();
    }
}
