/*
 * Builds areas as closures over distance functions, so that combining, moving or turning a shape
 * wraps the functions it came from and nothing is drawn until a point is asked for. Picture.Fill
 * visits only the pixels in the box from Min to Max, widened by the softness, and turns Distance
 * at each pixel's centre into cover. Each operation therefore has to keep the box round the area,
 * or the paint is cut off. As y runs downwards, Min is the top left.
 */
namespace Outpost.Art;

/// <summary>
/// An area of a <see cref="Picture"/>, given by each point's distance from its edge (negative inside) and a box round it.
/// Shapes combine: <c>a | b</c> joins, <c>a &amp; b</c> intersects, <c>a - b</c> cuts away.
/// </summary>
internal sealed record Shape(Func<Vector2, float> Distance, Vector2 Min, Vector2 Max)
{
    /// <summary>
    /// A line of no length is a point, and half the width of 2 * radius grows it back to the
    /// radius.
    /// </summary>
    public static Shape Circle(float x, float y, float radius) => Line(x, y, x, y, radius * 2f);

    public static Shape Ellipse(float x, float y, float radiusX, float radiusY)
    {
        Vector2 center = new(x, y), radii = new(radiusX, radiusY);
        return new(point =>
        {
            var unit = (point - center) / radii;
            float reach = unit.Length();
            // An estimate that is 0 on the edge: the scaled overshoot divided by how fast it
            // changes there. With radii 4 and 2, a point 6 to the right has reach 1.5, giving 1.5
            // * 0.5 / 0.375 = 2. The centre would divide 0 by 0, so it takes the smaller radius
            // instead.
            return reach < 1e-4f ? -float.Min(radiusX, radiusY) : reach * (reach - 1f) / (unit / radii).Length();
        }, center - radii, center + radii);
    }

    /// <summary>A rectangle by its top left corner and size.</summary>
    public static Shape Box(float x, float y, float width, float height, float cornerRadius = 0f)
    {
        Vector2 min = new(x, y), half = new Vector2(width, height) / 2f;
        return new(point =>
        {
            // Symmetry folds the point into one quarter, and the box is shrunk by the corner
            // radius, which is given back at the end. For a 10 by 6 box with radius 2, the sharp
            // corner gives (2, 2), so its distance is 2.83 - 2 = 0.83, outside the rounding.
            var beyond = Vector2.Abs(point - min - half) - half + new Vector2(cornerRadius);
            return Vector2.Max(beyond, Vector2.Zero).Length() + float.Min(float.Max(beyond.X, beyond.Y), 0f) - cornerRadius;
        }, min, min + half * 2f);
    }

    /// <summary>A stroke with round ends.</summary>
    public static Shape Line(float fromX, float fromY, float toX, float toY, float width)
    {
        Vector2 from = new(fromX, fromY), to = new(toX, toY);
        return new Shape(point => ToSegment(point, from, to), Vector2.Min(from, to), Vector2.Max(from, to)).Grown(width / 2f);
    }

    /// <summary>Any outline that does not cross itself, in either direction.</summary>
    public static Shape Polygon(params (float X, float Y)[] outline)
    {
        Vector2[] corners = [.. outline.Select(corner => new Vector2(corner.X, corner.Y))];
        return new(point =>
        {
            float nearest = float.MaxValue;
            bool inside = false;
            // Starting from the last corner closes the outline without repeating its first point.
            var from = corners[^1];
            foreach (var to in corners)
            {
                nearest = float.Min(nearest, ToSegment(point, from, to));
                // Each edge crossed to the right of the point flips the answer, so an odd count
                // means inside. The first test passes only when the ends lie on different sides of
                // the point's height, which also keeps the division from being by 0.
                inside ^= from.Y > point.Y != to.Y > point.Y
                    && point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
                from = to;
            }
            return inside ? -nearest : nearest;
        }, corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>A star with one point straight up.</summary>
    public static Shape Star(float x, float y, float outerRadius, float innerRadius, int points = 5) => Polygon(
    [
        .. Enumerable.Range(0, points * 2)
            .Select(i => (Angle: float.SinCosPi((float)i / points), Radius: i % 2 == 0 ? outerRadius : innerRadius))
            .Select(corner => (x + corner.Angle.SinPi * corner.Radius, y - corner.Angle.CosPi * corner.Radius)),
    ]);

    /// <summary>Larger all round, with rounded corners; smaller for a negative distance.</summary>
    public Shape Grown(float distance) =>
        new(point => Distance(point) - distance, Min - new Vector2(distance), Max + new Vector2(distance));

    /// <summary>A stroke along its edge.</summary>
    public Shape Outline(float width) => (this with { Distance = point => float.Abs(Distance(point)) }).Grown(width / 2f);

    /// <summary>
    /// Moving the shape one way is the same as asking the old function about a point moved the
    /// other way.
    /// </summary>
    public Shape Moved(float x, float y) =>
        new(point => Distance(point - new Vector2(x, y)), Min + new Vector2(x, y), Max + new Vector2(x, y));

    /// <summary>Turned clockwise about a point.</summary>
    public Shape Turned(float degrees, float x, float y)
    {
        var pivot = new Vector2(x, y);
        var back = Matrix3x2.CreateRotation(-degrees * Maths.DegToRad, pivot);
        // The distance from the pivot to the farthest corner of the box, used both ways on both
        // axes, so the new box holds at any angle. Corners 3 across and 4 down from the pivot give
        // a reach of 5.
        var reach = new Vector2(Vector2.Max(Vector2.Abs(Min - pivot), Vector2.Abs(Max - pivot)).Length());
        return new(point => Distance(Vector2.Transform(point, back)), pivot - reach, pivot + reach);
    }

    public static Shape operator |(Shape a, Shape b) =>
        new(point => float.Min(a.Distance(point), b.Distance(point)), Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>
    /// The overlap cannot leave a, so a's box still holds and b's is not needed.
    /// </summary>
    public static Shape operator &(Shape a, Shape b) =>
        a with { Distance = point => float.Max(a.Distance(point), b.Distance(point)) };

    /// <summary>
    /// Negating b swaps its inside and outside, which makes this an intersection with all that b
    /// leaves free.
    /// </summary>
    public static Shape operator -(Shape a, Shape b) =>
        a with { Distance = point => float.Max(a.Distance(point), -b.Distance(point)) };

    private static float ToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        // Clamping makes points past an end measure to that end, which rounds the ends of strokes.
        // Equal ends would divide by 0, and Circle relies on that case.
        float t = along == Vector2.Zero ? 0f : Maths.Clamp01(Vector2.Dot(point - from, along) / along.LengthSquared());
        return Vector2.Distance(point, from + along * t);
    }
}
