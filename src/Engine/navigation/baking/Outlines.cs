using Engine.Physics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.OverlayNG;

namespace Engine.Navigation;

/// <summary>Shapes seen from above, with the world's z as their y. Results are rounded to a thousandth of a unit.</summary>
internal static class Outlines
{
    public static readonly PrecisionModel Precision = new(1000.0);
    public static readonly GeometryFactory Factory = new();

    private static readonly BufferParameters Mitred =
        new() { JoinStyle = JoinStyle.Mitre, MitreLimit = 1.5, QuadrantSegments = 2 };

    /// <summary>The outline of a convex shape, widened by a margin.</summary>
    public static Geometry Of(in Convex shape, float margin)
    {
        var core = Hull(shape.GetCorners(stackalloc Vector3[8]).ToArray().Select(corner => corner.XZ));

        // A point or a line gets ends of eight sides, which must clear the circle and not lie inside it.
        return Widen(core, (shape.Radius + margin) / (core.Dimension == Dimension.Surface ? 1f : float.Cos(float.Pi / 8f)));
    }

    public static Geometry Hull(IEnumerable<Vector2> points) =>
        Factory.CreateMultiPointFromCoords([.. points.Select(point => new Coordinate(point.X, point.Y))]).ConvexHull();

    public static Geometry Rectangle(Vector2 min, Vector2 max) => Factory.ToGeometry(new Envelope(min.X, max.X, min.Y, max.Y));

    public static Geometry Widen(Geometry shape, float margin) => shape.Buffer(margin, Mitred);

    public static Geometry Union(IEnumerable<Geometry> shapes) =>
        shapes.Where(shape => shape.Area > 0).ToList() is { Count: > 0 } all
            ? Surfaces(OverlayNGRobust.Union(all))
            : Factory.CreatePolygon();

    /// <param name="exactly">True to keep the corners of <paramref name="shape"/> where they are, unrounded.</param>
    public static Geometry Subtract(Geometry shape, Geometry cut, bool exactly = false) => Surfaces(exactly
        ? OverlayNGRobust.Overlay(shape, cut, OverlayNG.DIFFERENCE)
        : OverlayNG.Overlay(shape, cut, OverlayNG.DIFFERENCE, Precision));

    private static Geometry Surfaces(Geometry mixed) =>
        Factory.CreateMultiPolygon([.. PolygonExtracter.GetPolygons(mixed).Cast<Polygon>()]);
}
