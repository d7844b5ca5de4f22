using Engine.Canvas;
using Game.UI;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>Sets a size fitter's modes: 0 unconstrained, 1 minimum, 2 preferred; any other value keeps the mode.</summary>
    public static void SetContentSizeFitterMode(Component? sizeFitter, int horizontalType, int verticalType)
    {
        if (sizeFitter is not { IsAlive: true }) return;
        var fitter = Cast<ContentSizeFitter>(sizeFitter);
        if (Enum.IsDefined((FitMode)horizontalType)) fitter.HorizontalFit = (FitMode)horizontalType;
        if (Enum.IsDefined((FitMode)verticalType)) fitter.VerticalFit = (FitMode)verticalType;
    }

    /// <summary>Aligns a grid's cells at the middle left (3), centre (4) or right (5); other values do nothing.</summary>
    public static void SetGridChildAlignment(Component grid, int index)
    {
        if (index is >= 3 and <= 5) OnObject<GridLayoutGroup>(grid).ChildAlignment = (Alignment)index;
    }

    /// <summary>Aligns a grid's cells, from 0 for the upper left to 8 for the lower right.</summary>
    public static void SetGridLayoutChildAlignment(Component grid, int index) => GridOn(grid)?.ChildAlignment = (Alignment)index;

    /// <summary>Limits a grid: dir is 0 for no limit, 1 for a number of columns, 2 for a number of rows.</summary>
    public static void SetGridChildLimit(Component grid, int dir, int count)
    {
        if (GridOn(grid) is { } group) (group.Constraint, group.ConstraintCount) = ((GridConstraint)dir, count);
    }

    /// <summary>Sets a layout element's preferred height.</summary>
    public static void SetLayoutHeight(Component layout, float height) => Cast<LayoutElement>(layout).PreferredHeight = height;

    /// <summary>Sets a grid's cell size and spacing; a value that is not above 0 keeps what is there.</summary>
    public static void SetLayoutCell(Component grid, int cellX, int cellY, int spaceX, int spaceY)
    {
        if (GridOn(grid) is not { } group) return;
        (group.CellSize, group.Spacing) = (Over(group.CellSize, cellX, cellY), Over(group.Spacing, spaceX, spaceY));

        static Vector2 Over(Vector2 current, int x, int y) => new(x > 0 ? x : current.X, y > 0 ? y : current.Y);
    }

    /// <summary>Sets a grid's padding.</summary>
    public static void SetLayoutPadding(Component grid, int left, int right, int top, int bottom) =>
        GridOn(grid)?.Padding = new(left, right, top, bottom);

    /// <summary>Sets a grid's cell size.</summary>
    public static void SetLayoutCelSize(Component grid, float width, float height) => GridOn(grid)?.CellSize = new(width, height);

    /// <summary>Has a SyncSize follow its target's size now.</summary>
    public static void SyncSizeByTarget(Component syncSize) => Cast<SyncSize>(syncSize).SyncSizeByTarget();

    /// <summary>Returns a SyncSize to its own size.</summary>
    public static void ResetSyncSize(Component syncSize) => Cast<SyncSize>(syncSize).Reset();

    /// <summary>Has a TextSizeFitter size its text.</summary>
    public static void TextSetSize(Component sizeFilter) => Cast<TextSizeFitter>(sizeFilter).SetTextSize();

    /// <summary>Has a SimpleEnvelopContent fit its outline around its children.</summary>
    public static void SetContentEnvelop(Component contentEnvelop) => Cast<SimpleEnvelopContent>(contentEnvelop).Execute();

    /// <summary>Returns the width and height of the rectangle around a rect's children.</summary>
    public static void GetChildBoundSize(RectTransform rect, out float x, out float y) =>
        (_, _, x, y) = ImageUtil.GetChildBound(Live(rect), 0f, 0f);

    /// <summary>Rebuilds the object's layout at once.</summary>
    public static void ForceFreshTextLayout(Component component) => Layout.RebuildNow(OnObject<RectTransform>(component));

    /// <summary>Turns a SingleToggle on or off.</summary>
    public static void SingleToggleSetValue(Component stogle, bool on) => Cast<SingleToggle>(stogle).Turn(on);

    /// <summary>Keeps the VerticalAnimateLayout on the object rebuilding for a second.</summary>
    public static void ForceFreshAnimateLayout(Component? component) =>
        component.OrNull()?.GetComponent<VerticalAnimateLayout>()?.ForceRefresh();

    /// <summary>Unfolds the RectAnim on the object at once.</summary>
    public static void ForceSetSize(Component component) => Live(component).GetComponent<RectAnim>()?.ForceSetSize();

    /// <summary>Folds the RectAnim on the object.</summary>
    public static void FoldRect(Component component) => Live(component).GetComponent<RectAnim>()?.Fold();

    /// <summary>Unfolds the RectAnim on the object.</summary>
    public static void UnFoldRect(Component component) => Live(component).GetComponent<RectAnim>()?.UnFold();

    private static GridLayoutGroup? GridOn(Component grid) => Live(grid).GetComponent<GridLayoutGroup>();
}
