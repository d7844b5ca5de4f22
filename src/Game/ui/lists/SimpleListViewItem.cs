namespace FrameWork;

/// <summary>One row of a <see cref="SimpleListView{TItem, TData}"/>.</summary>
public abstract class SimpleListViewItem<TData> : Component where TData : class
{
    private TData? data;

    /// <summary>Its position in the list, from 0; -1 once it has been removed.</summary>
    public int Index { get; set; }

    /// <summary>The row's data; setting it redraws the row.</summary>
    public TData? Data
    {
        get => data;
        set
        {
            data = value;
            UpdateShow();
        }
    }

    /// <summary>What a click does; nothing by default.</summary>
    public virtual void OnClick() { }

    /// <summary>Draws the row from its data.</summary>
    protected virtual void UpdateShow() { }
}
