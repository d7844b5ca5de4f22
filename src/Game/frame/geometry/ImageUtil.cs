using Engine.Canvas;

/// <summary>2D geometry for the UI. A polygon is a list of points whose last edge closes back to the first.</summary>
public static class ImageUtil
{
    private const double Tight = 1e-8, Loose = 1e-6;

    /// <summary>The even-odd test. A point on a left or bottom edge is inside, one on a right or top edge is not.</summary>
    public static bool Contains(Vector2 p, IReadOnlyList<Vector2> vertices)
    {
        bool inside = false;
        for (int i = 0; i < vertices.Count; i++)
        {
            var (a, b) = Edge(vertices, i);
            if (a.Y <= p.Y != b.Y <= p.Y && p.X < a.X + (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) inside = !inside;
        }
        return inside;
    }

    /// <summary>Whether a number lies between two others in either order, with a small slack.</summary>
    public static bool Between(float a, float X0, float X1) =>
        (a - X0 < Tight && a - X1 > -Tight) || (a - X0 > -Tight && a - X1 < Loose);

    /// <summary>Where segment p1-p2 crosses segment p3-p4. Parallel segments never cross.</summary>
    public static bool GetIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, out Vector2 interPoint)
    {
        var crossing = (IsVertical(p1, p2), IsVertical(p3, p4)) switch
        {
            (true, true) => null,
            (true, false) => CrossVertical(p1, p2, p3, p4),
            (false, true) => CrossVertical(p3, p4, p1, p2, fromEnd: true),
            _ => CrossSloped(p1, p2, p3, p4),
        };
        interPoint = crossing.GetValueOrDefault();
        return crossing.HasValue;
    }

    /// <summary>The convex outline of the overlap of two polygons, closed by its first point again.</summary>
    public static bool PolygonClip(IReadOnlyList<Vector2> poly1, IReadOnlyList<Vector2> poly2, out List<Vector2> interPoly)
    {
        interPoly = [];
        if (poly1.Count <= 2 || poly2.Count <= 2) return false;
        for (int i = 0; i < poly1.Count; i++)
        {
            for (int j = 0; j < poly2.Count; j++)
            {
                var ((a, b), (c, d)) = (Edge(poly1, i), Edge(poly2, j));
                if (GetIntersection(a, b, c, d, out var crossing)) interPoly.Add(crossing);
            }
        }
        interPoly.AddRange(poly1.Where(point => Contains(point, poly2)));
        interPoly.AddRange(poly2.Where(point => Contains(point, poly1)));
        if (interPoly.Count == 0) return false;
        interPoly = EdgeUtil.CreateConvexOutside(interPoly);
        return true;
    }

    /// <summary>
    /// The box, in the element's own space, around its origin and its children other than <paramref name="filterTrans"/>,
    /// extended to the right by <paramref name="gapX"/> and downwards by <paramref name="gapY"/>.
    /// </summary>
    public static Rect GetChildBound(RectTransform RectT, float gapX, float gapY, RectTransform? filterTrans = null)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue), low = default, high = default;
        foreach (var child in RectT.Children)
            if (child is RectTransform rect && rect != filterTrans) Utils.WidenByCorners(rect, ref min, ref max);
        if (min.X <= max.X)
        {
            low = Vector2.Min(RectT.InverseTransformPoint(new(min, 0f)).XY, default);
            high = Vector2.Max(RectT.InverseTransformPoint(new(max, 0f)).XY, default);
        }
        return new(low.X, low.Y - gapY, high.X + gapX - low.X, high.Y - (low.Y - gapY));
    }

    private static (Vector2, Vector2) Edge(IReadOnlyList<Vector2> polygon, int i) =>
        (polygon[i], polygon[(i + 1) % polygon.Count]);

    private static bool IsVertical(Vector2 a, Vector2 b) => float.Abs(a.X - b.X) < Loose;

    private static float Slope(Vector2 a, Vector2 b) => (b.Y - a.Y) / (b.X - a.X);

    private static Vector2? CrossVertical(Vector2 foot, Vector2 head, Vector2 start, Vector2 end, bool fromEnd = false)
    {
        var anchor = fromEnd ? end : start;
        float y = anchor.Y + (foot.X - anchor.X) * Slope(start, end);
        return Between(foot.X, start.X, end.X) && Between(y, foot.Y, head.Y) ? new Vector2(foot.X, y) : null;
    }

    private static Vector2? CrossSloped(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        float k1 = Slope(p1, p2), k2 = Slope(p3, p4);
        if (float.Abs(k1 - k2) < Loose) return null;
        float x = (p3.Y - p1.Y - (p3.X * k2 - p1.X * k1)) / (k1 - k2);
        return Between(x, p1.X, p2.X) && Between(x, p3.X, p4.X) ? new Vector2(x, p1.Y + k1 * (x - p1.X)) : null;
    }
}
