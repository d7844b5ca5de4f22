/*
 * Checks where layout groups put their children and how large they want to be. Most tests build a
 * group on the canvas, step one frame and compare rectangles through OnScreen, which counts from
 * the lower left corner of the canvas. Layout.RebuildNow is tested without a frame. Expected sizes
 * of texts are multiples of the height of one line, measured in the test itself, so they don't
 * depend on the font.
 */
using Engine.Canvas;

namespace Engine.Tests.Canvas;

public sealed class LayoutTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly RectTransform canvas;

    public LayoutTests() => canvas = host.CreateCanvas();

    public void Dispose() => host.Dispose();

    // Padding and spacing take 30. The children want 20..100 and 40..60, and only the second is flexible.
    [Theory]
    [InlineData(50, 20, 40)]
    [InlineData(140, 60, 50)]
    [InlineData(300, 100, 170)]
    public void A_row_gives_minimum_then_preferred_then_flexible_widths(float width, float first, float second)
    {
        // At 50 only 20 is left, less than the minimum of 60, so both keep their minimum and stick
        // out. At 140 the 110 left is halfway from 60 to the preferred 160, which gives 60 and 50.
        // At 300 the surplus of 270 - 160 = 110 goes to the flexible one, 60 + 110 = 170.
        var row = host.AddUi<HorizontalLayoutGroup>(canvas, new(0, 0, width, 50));
        (row.Padding, row.Spacing, row.ControlChildWidth) = (new(10, 15, 0, 0), 5, true);
        var a = host.AddUi<LayoutElement>(row.Transform, new(0, 0, 1, 50), e => (e.MinWidth, e.PreferredWidth) = (20, 100));
        var b = host.AddUi<LayoutElement>(row.Transform, new(0, 0, 1, 50),
            e => (e.MinWidth, e.PreferredWidth, e.FlexibleWidth) = (40, 60, 1));
        host.Step();

        Assert.Equal(new Rect(10, 0, first, 50), OnScreen(a));
        // The second child starts after the left padding of 10, the first child and the gap of 5.
        Assert.Equal(new Rect(15 + first, 0, second, 50), OnScreen(b));
    }

    [Fact]
    public void A_fitted_column_follows_its_children_in_the_same_frame()
    {
        var column = host.AddUi<VerticalLayoutGroup>(canvas, new(0, 0, 100, 10), group => group.Spacing = 5);
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // A bare rectangle without any layout component counts with its own size, 100 high at
        // first.
        var plain = (RectTransform)SceneObject.Create<RectTransform>("Spacer", column.Transform).Transform;
        var text = host.AddUi<Text>(column.Transform, new(0, 0, 100, 10), t => t.Value = "one");
        text.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        float line = text.PreferredHeight;

        // 100 for the spacer, 5 for the gap and one line of text.
        Expect(105 + line, () => { });
        Expect(105 + 3 * line, () => text.Value = "one\ntwo\nthree");
        Expect(45 + 3 * line, () => plain.SizeDelta = new(100, 40));
        // An inactive child takes its gap with it, so only the three lines remain, and with the
        // text ignored as well the column closes to 0.
        Expect(3 * line, () => plain.SceneObject.SetActive(false));
        Expect(0, () => text.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true);

        void Expect(float height, Action change)
        {
            change();
            // A single step must be enough, although the height of the text has to be known before
            // that of the column.
            host.Step();
            Assert.Equal(height, column.RectTransform.Rect.Height, 0.01f);
        }
    }

    [Fact]
    public void Rebuilding_at_once_measures_a_text_at_the_width_that_its_group_gives_it()
    {
        var column =
            host.AddUi<VerticalLayoutGroup>(canvas, new(0, 0, 60, 500), g => g.ControlChildWidth = g.ControlChildHeight = true);
        var text = host.AddUi<Text>(column.Transform, new(0, 0, 900, 10), t => t.Value = "words words words");
        // Measured while the text is still 900 wide, so all three words stand on one line.
        float line = text.PreferredHeight;

        // At 60 wide each word gets its own line. Were heights worked out before widths, the text
        // would be measured at 900 and come out one line high.
        Layout.RebuildNow(column.RectTransform);

        Assert.Equal(3 * line, text.RectTransform.Rect.Height, 0.01f);
    }

    // Five cells of 30 x 20, 10 apart, in 110 x 100: where the last one goes, and how high the grid wants to be.
    [Theory]
    [InlineData(GridConstraint.Flexible, Axis.Horizontal, Alignment.UpperLeft, 40, 50, 50)]
    [InlineData(GridConstraint.FixedColumnCount, Axis.Horizontal, Alignment.MiddleRight, 40, 10, 80)]
    [InlineData(GridConstraint.FixedRowCount, Axis.Vertical, Alignment.UpperLeft, 80, 80, 50)]
    public void A_grid_fills_its_lines(GridConstraint constraint, Axis axis, Alignment alignment, float x, float y, float height)
    {
        // Three columns fit exactly, 3 x 30 + 2 x 10 = 110, so the fifth cell is second in the
        // second row. Two fixed columns make a block of 70 x 80, which is moved 40 to the right
        // and 10 from the bottom. Two fixed rows filled downwards put the fifth cell at the top of
        // the third column.
        var grid = host.AddUi<GridLayoutGroup>(canvas, new(0, 0, 110, 100));
        (grid.CellSize, grid.Spacing, grid.Constraint, grid.StartAxis, grid.ChildAlignment) =
            (new(30, 20), new(10), constraint, axis, alignment);
        var last = Enumerable.Range(0, 5).Select(_ => host.AddUi<Image>(grid.Transform, new(0, 0, 1, 1))).ToArray()[^1];
        host.Step();

        Assert.Equal(new Rect(x, y, 30, 20), OnScreen(last));
        Assert.Equal(height, grid.GetLayoutSizes(1).Preferred);
    }

    [Theory]
    [InlineData(float.NaN, 10)]
    [InlineData(30, float.NaN)]
    [InlineData(float.PositiveInfinity, float.NegativeInfinity)]
    public void A_grid_whose_cell_or_gap_is_not_a_finite_size_still_lays_out(float cell, float gap)
    {
        var grid = host.AddUi<GridLayoutGroup>(canvas, new(0, 0, 110, 100));
        (grid.CellSize, grid.Spacing) = (new(cell), new(gap));
        for (int i = 0; i < 5; i++) host.AddUi<Image>(grid.Transform, new(0, 0, 1, 1));

        // Getting through the frame is the whole check: the column count is worked out from sizes
        // that are no finite numbers.
        host.Step();
    }

    private Rect OnScreen(UiComponent component)
    {
        var rect = component.RectTransform.RectIn(canvas);
        // Measures from the lower left corner instead of the canvas origin, and rounds so that
        // float error doesn't matter.
        return new(Vector2.Round(rect.Min - canvas.Rect.Min), Vector2.Round(rect.Size));
    }
}
