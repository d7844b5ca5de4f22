namespace Engine.Canvas;

/// <summary>The scripts pass these by number.</summary>
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

public enum Axis { Horizontal, Vertical }

/// <summary>Puts its children in cells of one size, from the upper left.</summary>
public class GridLayoutGroup : LayoutGroup
{
    [Authored]
    public Vector2 CellSize { get; set => SetLayoutValue(ref field, value); } = new(100f);

    [Authored]
    public Vector2 Spacing { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Horizontal fills a row before it starts the next; vertical, a column.</summary>
    [Authored]
    public Axis StartAxis { get; set => SetLayoutValue(ref field, value); }

    [Authored]
    public GridConstraint Constraint { get; set => SetLayoutValue(ref field, value); }

    /// <summary>The number of columns or rows that the constraint fixes; at least 1.</summary>
    [Authored]
    public int ConstraintCount { get; set => SetLayoutValue(ref field, int.Max(value, 1)); } = 2;

    protected override LayoutSizes MeasureChildren(int axis)
    {
        if (axis == 0 && Constraint == GridConstraint.Flexible)
        {
            int square = (int)float.Ceiling(float.Sqrt(LaidOutChildren.Count));
            return new(Length(0, 1) + Padding.Total(0), Length(0, square) + Padding.Total(0), -1f);
        }
        int columns = Capacity().Columns;
        int cells = axis == 0 ? columns : Constraint == GridConstraint.FixedRowCount ? ConstraintCount : LinesOf(columns);
        float length = Length(axis, cells) + Padding.Total(axis);
        return new(length, length, -1f);
    }

    protected internal override void Arrange(int axis)
    {
        // Places need both of the group's sizes, but the children need their widths before their heights are measured.
        if (axis == 0)
        {
            foreach (var child in LaidOutChildren) child.Place(Vector2.UnitY, Vector2.UnitY, child.AnchoredPosition, CellSize);
            return;
        }

        bool byRows = StartAxis == Axis.Horizontal;
        int perLine = byRows ? Capacity().Columns : Capacity().Rows;
        int along = int.Min(perLine, LaidOutChildren.Count), across = LinesOf(perLine);
        var start =
            new Vector2(StartOffset(0, Length(0, byRows ? along : across)), StartOffset(1, Length(1, byRows ? across : along)));
        for (int i = 0; i < LaidOutChildren.Count; i++)
        {
            var (line, place) = int.DivRem(i, perLine);
            var inset = start + (CellSize + Spacing) * (byRows ? new Vector2(place, line) : new Vector2(line, place));
            PlaceChild(LaidOutChildren[i], 0, inset.X);
            PlaceChild(LaidOutChildren[i], 1, inset.Y);
        }
    }

    private (int Columns, int Rows) Capacity() => Constraint switch
    {
        GridConstraint.FixedColumnCount => (ConstraintCount, int.Max(LinesOf(ConstraintCount), 1)),
        GridConstraint.FixedRowCount => (int.Max(LinesOf(ConstraintCount), 1), ConstraintCount),
        _ => (CellsThatFit(0), CellsThatFit(1)),
    };

    private int CellsThatFit(int axis)
    {
        const float RoundingSlack = 0.001f;
        float room = RectTransform.Rect.Size[axis] - Padding.Total(axis) + Spacing[axis] + RoundingSlack;
        float cells = room / float.Max(CellSize[axis] + Spacing[axis], RoundingSlack);
        // A size that a script set to NaN still gives one cell to a line.
        return float.IsNaN(cells) ? 1 : (int)Maths.Clamp(cells, 1f, short.MaxValue);
    }

    private int LinesOf(int perLine) => (int)double.Ceiling((double)LaidOutChildren.Count / perLine);

    private float Length(int axis, int cells) => cells * CellSize[axis] + int.Max(cells - 1, 0) * Spacing[axis];
}
