using Engine.Canvas;

namespace Game;

/// <summary>
/// A scroll list for long data: it holds only the rows in view, and the content's padding stands for the others.
/// The data stays with the scripts, which fill rows by index, counted from 0.
/// </summary>
public sealed class LoopList : Component
{
    // The layout needs some frames to settle after a change of the count.
    private const int JumpFrames = 5;

    /// <summary>Gets the data index and the row, for every row on every refresh.</summary>
    public Action<int, LuaItem>? onSetValue;

    /// <summary>Called at the start of every refresh.</summary>
    public Action? onBeforeRefresh;

    /// <summary>Gets the data index of a row whose ClickHandler was clicked.</summary>
    public Action<int>? onClick;

    /// <summary>The number of entries.</summary>
    public int dataCount;

    /// <summary>The visible area; the list's own rect when none is set.</summary>
    public RectTransform? viewRect;

    /// <summary>The scrolled content; the layout group's rect when none is set.</summary>
    public RectTransform? contentRect;

    /// <summary>The row template. Unless the layout is a grid, its layout element gives the row's length.</summary>
    public LuaItem template = null!;

    /// <summary>The content's layout group; the first one below the list when none is set.</summary>
    public LayoutGroup? layoutGroup;

    private readonly List<LuaItem> items = [];
    private ScrollView? scroll;   // stays null when the set-up fails, which switches the list off
    private Padding originPadding;
    private bool isHorizontal, firstEnter = true;
    private int startIndex, itemSpace, visableItemCount;
    private int _LocUpdateCount, _tempLocIdx = -1;

    private int ScrollAxis => isHorizontal ? 0 : 1;

    // A unit is one line across the scroll axis: a single row, or a grid's row or column.
    private int ConstraintCount => layoutGroup is GridLayoutGroup grid ? grid.ConstraintCount : 1;

    private int DataUnits => dataCount / ConstraintCount + CacheUnits - 1;

    private int CacheUnits => dataCount % ConstraintCount == 0 ? 1 : 2;

    /// <summary>Sets the number of entries and refreshes the rows, where they are.</summary>
    public void Init(int count)
    {
        dataCount = count;
        if (!firstEnter) UpdateView();
    }

    /// <summary>Destroys the rows and starts again from the top.</summary>
    public void ResetList(int dataCount)
    {
        EngineLog.Trace($"{items.Count}");
        contentRect?.AnchoredPosition = Vector2.Zero;
        while (items.Count > 0) RemoveItem(0);
        (this.dataCount, startIndex) = (dataCount, 0);
        UpdateView();
    }

    /// <summary>Scrolls an entry into view, over the next five frames.</summary>
    public void LocPos(int index) => (_LocUpdateCount, _tempLocIdx) = (JumpFrames, index);

    /// <summary>Does nothing: the data stays with the scripts.</summary>
    public void SetItem(int index, object? item) { }

    /// <summary>Returns nil: the data stays with the scripts.</summary>
    public object? GetItem(int index) => null;

    protected override void OnWake()
    {
        var view = GetComponent<ScrollView>();
        if (view is { Horizontal: true, Vertical: true })
        {
            EngineLog.Error("can not horizontal and vertical");
            return;
        }

        layoutGroup ??= GetComponentInChildren<LayoutGroup>(includeInactive: true);
        isHorizontal = view is { Horizontal: true };
        itemSpace = (int)Pitch();
        if (view is null || layoutGroup is null || itemSpace <= 0)
        {
            EngineLog.Error($"The list {Name} needs a ScrollView, and a grid or a row template with a preferred size.");
            return;
        }

        (scroll, originPadding) = (view, layoutGroup.Padding);
        viewRect ??= view.RectTransform;
        contentRect ??= layoutGroup.RectTransform;
        EngineLog.Trace("awake");
    }

    protected override void OnEnabled()
    {
        EngineLog.Trace("enable");
        scroll?.OnValueChanged.AddListener(OnScrolled);
    }

    protected override void OnDisabled() => scroll?.OnValueChanged.RemoveListener(OnScrolled);

    protected override void OnFirstFrame()
    {
        if (scroll is null) return;
        EngineLog.Trace("start");
        visableItemCount = (int)float.Ceiling(viewRect!.Rect.Size[ScrollAxis] / itemSpace);
        firstEnter = false;
        UpdateView();
    }

    protected override void OnLateUpdate()
    {
        if (_LocUpdateCount <= 0) return;
        _LocUpdateCount--;
        RealLoc(_tempLocIdx);
    }

    private float Pitch()
    {
        if (layoutGroup is GridLayoutGroup grid) return (grid.CellSize + grid.Spacing)[ScrollAxis];
        if (layoutGroup is not LinearLayoutGroup line || template.GetComponent<LayoutElement>() is not { } row) return 0f;
        return (isHorizontal ? row.PreferredWidth : row.PreferredHeight) + line.Spacing;
    }

    private void RealLoc(int index)
    {
        if (dataCount <= 0) return;
        float share = Maths.Clamp01((float)(index / ConstraintCount) / DataUnits);
        scroll?.NormalizedPosition = isHorizontal ? new(share, 1f) : new(1f, 1f - share);
    }

    private void OnScrolled(Vector2 position)
    {
        if (contentRect is null || viewRect is null) return;
        double hidden = (contentRect.Rect.Size - viewRect.Rect.Size)[ScrollAxis];
        double distance = hidden * (isHorizontal ? position.X : 1.0 - position.Y);
        int start = int.Max(0, (int)double.Floor(distance / itemSpace)) * ConstraintCount;
        if (start == startIndex) return;
        startIndex = start;
        UpdateView();
    }

    private void UpdateView()
    {
        if (scroll is null) return;
        dataCount = int.Max(dataCount, 0);
        int across = ConstraintCount, lastStartUnit = int.Max(0, DataUnits - visableItemCount - CacheUnits);
        int startUnit = int.Min(startIndex / across, lastStartUnit);
        startIndex = startUnit * across;
        SetFillers(leading: (float)startUnit * itemSpace, trailing: (float)(lastStartUnit - startUnit) * itemSpace);

        int needed = int.Min(dataCount, across + visableItemCount * across + dataCount % across);
        while (items.Count < needed) AddItem();
        while (items.Count > needed) RemoveItem(items.Count - 1);

        onBeforeRefresh?.Invoke();
        for (int i = 0; i < items.Count && onSetValue is not null; i++) onSetValue(items[i].Index = startIndex + i, items[i]);
    }

    private void SetFillers(float leading, float trailing) => layoutGroup!.Padding = isHorizontal
        ? originPadding with { Left = originPadding.Left + leading, Right = originPadding.Right + trailing }
        : originPadding with { Top = leading, Bottom = trailing };

    private void AddItem()
    {
        var row = Rows.Append(template, items, out int position);
        row.Index = position;
        row.GetComponent<ClickHandler>()?.onClick = () => onClick?.Invoke(row.Index);
    }

    private void RemoveItem(int index) => Rows.Remove(items[index], items, destroy: true);
}
