using Engine.Canvas;

namespace FrameWork;

/// <summary>Lays out the views of a virtualised list, with paddings standing for the hidden items.</summary>
public sealed class ListViewSizeKeeper : UiComponent
{
    private static readonly Vector2[] groupPositions = [new(0f, 1f), new(0f, 0f)];

    /// <summary>The corner that the views are grouped from: 0 for the top left, 1 for the bottom left.</summary>
    public int GroupPosition;

    public bool isHorizontal;

    /// <summary>The gap between views along x and along y.</summary>
    public Vector2 spacing;

    private readonly List<ListViewItem> elements = [];

    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    public RectTransform RectT => RectTransform;

    public float GetSpacing() => isHorizontal ? spacing.X : spacing.Y;

    public void SetPadding(float first, float last)
    {
        if (isHorizontal) (PaddingLeft, PaddingRight) = (first, last);
        else (PaddingTop, PaddingBottom) = (first, last);
    }

    public void UpdateSizeAndElements()
    {
        var views = GetElements();
        var size = CalculateSize(views);
        RectT.SetSize(0, size.X);
        RectT.SetSize(1, size.Y);

        var group = groupPositions[GroupPosition];
        var corner = RectT.Rect.Size * (group - RectT.Pivot);
        SetPositions(views, corner + new Vector2(PaddingLeft - size.X * group.X, size.Y * (1f - group.Y) - PaddingTop));
    }

    /// <summary>The active views, in order. The list is reused by the next call.</summary>
    public List<ListViewItem> GetElements()
    {
        elements.Clear();
        foreach (var child in Transform.Children)
            if (child.SceneObject.ActiveSelf && child.GetComponent<ListViewItem>() is { } view) elements.Add(view);
        return elements;
    }

    public Vector2 CalculateSize(List<ListViewItem> elements)
    {
        Vector2 sum = spacing * int.Max(elements.Count - 1, 0), largest = Vector2.Zero;
        foreach (var view in elements) (sum, largest) = (sum + view.Size, Vector2.Max(largest, view.Size));
        var size = isHorizontal ? new Vector2(sum.X, largest.Y) : new Vector2(largest.X, sum.Y);
        return size + new Vector2(PaddingLeft + PaddingRight, PaddingTop + PaddingBottom);
    }

    public void SetPositions(List<ListViewItem> elements, Vector2 startPos)
    {
        foreach (var view in elements)
        {
            view.Transform.LocalPosition = new(startPos, 0f);
            startPos += (view.Size + spacing) * (isHorizontal ? Vector2.UnitX : -Vector2.UnitY);
        }
    }
}
