namespace FrameWork;

/// <summary>A plain list: one clone of a template for each entry. Removed rows are parked and reused.</summary>
public abstract class SimpleListView<TItem, TData> : Component where TItem : SimpleListViewItem<TData> where TData : class
{
    // Every row is a clone, so a count beyond this is a mistake that would only use up the memory.
    private const int MaxRows = 10_000;

    /// <summary>The number of rows to show; Init brings the rows to it.</summary>
    public int count;

    /// <summary>The row template, as a rule an inactive child of the content.</summary>
    public TItem template = null!;

    private readonly List<TItem> items = [];

    /// <summary>Adds or parks rows until there are as many as count says.</summary>
    public void Init()
    {
        if (count > MaxRows) throw new InvalidOperationException($"The list {Name} cannot show {count} rows. Use a LoopList.");
        UpdateItemsCount();
    }

    /// <summary>Sets the data of a row, counted from 0, if there is one.</summary>
    public void SetData(int index, TData? item) => GetItem(index)?.Data = item;

    /// <summary>The data of a row, counted from 0, or nil.</summary>
    public TData? GetData(int index) => GetItem(index)?.Data;

    /// <summary>A row, counted from 0, or nil.</summary>
    public TItem? GetItem(int index) => index >= 0 && index < items.Count ? items[index] : null;

    /// <summary>Adds a row at the end.</summary>
    public TItem DynamicAddItem()
    {
        count++;
        return AddItem();
    }

    /// <summary>Parks a row and renumbers those after it. A row that is not in the list is left alone.</summary>
    public void DynamicRemoveItem(TItem item)
    {
        int position = items.IndexOf(item);
        if (position < 0) return;
        for (int i = position + 1; i < items.Count; i++) items[i].Index--;
        count--;
        RemoveItem(item);
    }

    /// <summary>Parks every row.</summary>
    public void ClearItems()
    {
        count = 0;
        UpdateItemsCount();
    }

    /// <summary>Destroys every row; count keeps its value.</summary>
    public void ResetList()
    {
        while (items is [.., var last]) RemoveAndDeleteItem(last);
    }

    protected virtual void OnItemAdd(TItem item) { }

    protected virtual void OnItemRemove(TItem item) { }

    protected TItem AddItem()
    {
        var item = Rows.Append(template, items, out int position);
        item.Index = position;
        OnItemAdd(item);
        return item;
    }

    protected void RemoveItem(TItem item) => Remove(item, destroy: false);

    protected void RemoveAndDeleteItem(TItem item) => Remove(item, destroy: true);

    protected void UpdateItemsCount()
    {
        while (items.Count < count) AddItem();
        while (items.Count > int.Max(count, 0)) RemoveItem(items[^1]);
    }

    private void Remove(TItem item, bool destroy)
    {
        item.Index = -1;
        Rows.Remove(item, items, destroy);
        OnItemRemove(item);
    }
}
