using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Densify;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Operation.Polygonize;
using NetTopologySuite.Triangulate.Polygon;

namespace Engine.Navigation;

/// <summary>Cuts a walkable outline into triangles that meet corner to corner and lie in one area each.</summary>
internal static class Triangulation
{
    // Long borders make long, thin triangles, over which the search misjudges distances.
    private const double MaxBorderLength = 12;

    /// <param name="zones">Later ones win; what lies in none has area 0.</param>
    public static NavMeshData Build(Geometry walkable, IReadOnlyList<(Geometry Shape, int Area)> zones, HeightGrid ground)
    {
        Dictionary<Vector2, int> vertices = [];
        List<int> indices = [];
        List<byte> areas = [];
        foreach (var face in Faces(walkable, zones))
        {
            var inside = face.InteriorPoint;
            int area = zones.LastOrDefault(zone => zone.Shape.Intersects(inside)).Area;
            var triangles = ConstrainedDelaunayTriangulator.Triangulate(face);
            for (int i = 0; i < triangles.NumGeometries; i++)
            {
                var ring = (LinearRing)((Polygon)triangles.GetGeometryN(i)).ExteriorRing;
                foreach (int corner in (ReadOnlySpan<int>)(ring.IsCCW ? [0, 1, 2] : [2, 1, 0]))
                {
                    var point = new Vector2((float)ring[corner].X, (float)ring[corner].Y);
                    vertices.TryAdd(point, vertices.Count);
                    indices.Add(vertices[point]);
                }
                areas.Add((byte)area);
            }
        }
        return new() { Vertices = [.. vertices.Keys], Indices = [.. indices], Areas = [.. areas], Ground = ground };
    }

    // All borders are joined first, so that two faces have the same vertices along the one they share.
    private static IEnumerable<Geometry> Faces(Geometry walkable, IReadOnlyList<(Geometry Shape, int Area)> zones)
    {
        if (walkable.IsEmpty) return [];
        var borders =
            Outlines.Factory.BuildGeometry(zones.Select(zone => zone.Shape.Boundary).Append(walkable.Boundary).ToList());
        var polygonizer = new Polygonizer();
        polygonizer.Add(Densifier.Densify(UnaryUnionNG.Union(borders, Outlines.Precision), MaxBorderLength));
        var locator = new IndexedPointInAreaLocator(walkable);
        return polygonizer.GetPolygons().Where(face => locator.Locate(face.InteriorPoint.Coordinate) == Location.Interior);
    }
}
