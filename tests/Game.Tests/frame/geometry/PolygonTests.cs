/*
 * Checks the 2D geometry helpers: point in polygon, segment crossing, clipping, concave outlines
 * and the bounds of UI children. Attributes cannot hold vectors, so cases pass flat float arrays
 * that Points turns into pairs.
 */
using Engine.Canvas;

namespace Game.Tests;

public sealed class PolygonTests
{
    /// <summary>
    /// Shared by several tests, so the methods under test must leave it unchanged.
    /// </summary>
    private static readonly List<Vector2> square = Points(0, 0, 2, 0, 2, 2, 0, 2);

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(2, 1, false)]
    [InlineData(-1, 1, false)]
    public void The_left_edge_is_inside_and_the_right_is_not(float x, float y, bool inside) =>
        Assert.Equal(inside, ImageUtil.Contains(new(x, y), square));

    [Theory]
    [InlineData(new float[] { 0, 0, 2, 2, 2, 2, 4, 0 }, true, 2, 2)]
    [InlineData(new float[] { 1, -5, 1, 5, 0, 0, 2, 4 }, true, 1, 2)]
    [InlineData(new float[] { 0, 0, 2, 4, 1, -5, 1, 1 }, false, 0, 0)]
    [InlineData(new float[] { 0, 0, 2, 2, 1, 1, 3, 3 }, false, 0, 0)]
    public void Segments_cross_unless_parallel_or_too_short(float[] ends, bool crosses, float x, float y)
    {
        var p = Points(ends);
        // The tuple is evaluated left to right, so point is set before it is read. Touching ends
        // count as a crossing, while collinear overlap does not and leaves point at zero.
        Assert.Equal((crosses, new Vector2(x, y)), (ImageUtil.GetIntersection(p[0], p[1], p[2], p[3], out var point), point));
    }

    [Theory]
    [InlineData(new float[] { 0, 0, 2, 0, 2, 2, 0, 2 }, new float[] { 0, 0, 0, 2, 2, 2, 2, 0, 0, 0 })]
    [InlineData(new float[] { 1, 1, 3, 1, 3, 3, 1, 3 }, new float[] { 1, 2, 2, 2, 2, 1, 1, 1, 1, 2 })]
    [InlineData(new float[] { 2, 2, 4, 3, 3, 4 }, new float[] { 2, 2 })]
    [InlineData(new float[] { 0, 0, 2, 2 }, new float[0])]
    public void The_overlap_is_a_closed_clockwise_outline(float[] other, float[] expected)
    {
        Assert.Equal(expected.Length > 0, ImageUtil.PolygonClip(square, Points(other), out var overlap));
        // Order matters here, and the first point is repeated at the end. Touching at one corner
        // yields that single point and still returns true.
        Assert.Equal(Points(expected), overlap);
    }

    [Fact]
    public void A_concave_outline_visits_every_point_and_ends_even_with_duplicates()
    {
        var points = Points(0, 0, 0, 1, 0, 1, 0, 2, 1, 2, 900, 0);
        // Both copies of (0, 1) lie on the straight edge from (0, 0) to (0, 2) and are absent from
        // the outline. The call also empties its input list.
        Assert.Equal(Points(0, 0, 0, 2, 1, 2, 900, 0), EdgeUtil.CreateConcaveOutside(points));
        Assert.Empty(points);
    }

    [Fact]
    public void The_child_bound_holds_the_origin_the_children_and_the_gaps()
    {
        using var host = new TestHost();
        var parent = (RectTransform)SceneObject.Create<RectTransform>("Parent").Transform;
        var child = (RectTransform)SceneObject.Create<RectTransform>("Child", parent).Transform;
        parent.LocalScale = new(0.5f);
        (child.SizeDelta, child.LocalPosition) = (new(20f, 10f), new(30f, -15f, 0f));
        // In the parent's own units, whatever its scale: the right edge is 30 + 10 + 3 = 43 and
        // the bottom is -15 - 5 - 4 = -24. Passing the child as the last argument leaves it out,
        // so only the origin and the gaps remain.
        Assert.Equal(new Rect(0f, -24f, 43f, 24f), ImageUtil.GetChildBound(parent, 3f, 4f));
        Assert.Equal(new Rect(0f, -4f, 3f, 4f), ImageUtil.GetChildBound(parent, 3f, 4f, child));
    }

    private static List<Vector2> Points(params float[] numbers) => [.. numbers.Chunk(2).Select(pair => new Vector2(pair))];
}
