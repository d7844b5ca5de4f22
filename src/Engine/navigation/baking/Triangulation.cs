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
    /// <param name="keepCorners">
    /// True to keep every border as its corners give it, neither rounded nor divided, as where the triangles must meet others
    /// that are not made anew.
    /// </param>
    public static NavMeshData Build(
        Geometry walkable, IReadOnlyList<(Geometry Shape, int Area)> zones, HeightGrid ground, bool keepCorners = false)
    {
        var mesh = new Builder();
        foreach (var face in Faces(walkable, zones, keepCorners))
        {
            var inside = face.InteriorPoint;
            int area = zones.LastOrDefault(zone => zone.Shape.Intersects(inside)).Area;
            var triangles = ConstrainedDelaunayTriangulator.Triangulate(face);
            for (int i = 0; i < triangles.NumGeometries; i++)
            {
                var ring = (LinearRing)((Polygon)triangles.GetGeometryN(i)).ExteriorRing;
                var (a, b, c) = (Point(ring[0]), Point(ring[1]), Point(ring[2]));
                if (ring.IsCCW) mesh.Add(a, b, c, (byte)area);
                else mesh.Add(c, b, a, (byte)area);
            }
        }
        return mesh.Finish(ground);

        static Vector2 Point(Coordinate point) => new((float)point.X, (float)point.Y);
    }

    /// <summary>The triangles of a mesh that were not made anew, and those that were made in their place.</summary>
    public static NavMeshData Join(NavMeshData kept, bool[] replaced, NavMeshData rebuilt)
    {
        var mesh = new Builder();
        for (int triangle = 0; triangle < replaced.Length; triangle++)
            if (!replaced[triangle]) mesh.Add(kept, triangle);
        for (int triangle = 0; triangle < rebuilt.Areas.Length; triangle++) mesh.Add(rebuilt, triangle);
        return mesh.Finish(kept.Ground);
    }

    // All borders are joined first, so that two faces have the same vertices along the one they share.
    private static IEnumerable<Geometry> Faces(
        Geometry walkable, IReadOnlyList<(Geometry Shape, int Area)> zones, bool keepCorners)
    {
        if (walkable.IsEmpty) return [];
        var borders =
            Outlines.Factory.BuildGeometry(zones.Select(zone => zone.Shape.Boundary).Append(walkable.Boundary).ToList());
        var polygonizer = new Polygonizer();
        polygonizer.Add(keepCorners
            ? OverlayNGRobust.Union(borders)
            : Densifier.Densify(UnaryUnionNG.Union(borders, Outlines.Precision), MaxBorderLength));
        var locator = new IndexedPointInAreaLocator(walkable);
        return polygonizer.GetPolygons().Where(face => locator.Locate(face.InteriorPoint.Coordinate) == Location.Interior);
    }

    /// <summary>Triangles whose corners at one place are one vertex.</summary>
    private sealed class Builder
    {
        private readonly Dictionary<Vector2, int> vertices = [];
        private readonly List<int> indices = [];
        private readonly List<byte> areas = [];

        public void Add(Vector2 a, Vector2 b, Vector2 c, byte area)
        {
            indices.Add(VertexAt(a));
            indices.Add(VertexAt(b));
            indices.Add(VertexAt(c));
            areas.Add(area);
        }

        public void Add(NavMeshData mesh, int triangle) => Add(mesh.Vertices[mesh.Indices[triangle * 3]],
            mesh.Vertices[mesh.Indices[triangle * 3 + 1]], mesh.Vertices[mesh.Indices[triangle * 3 + 2]], mesh.Areas[triangle]);

        public NavMeshData Finish(HeightGrid ground) =>
            new() { Vertices = [.. vertices.Keys], Indices = [.. indices], Areas = [.. areas], Ground = ground };

        private int VertexAt(Vector2 point)
        {
            if (!vertices.TryGetValue(point, out int index)) vertices[point] = index = vertices.Count;
            return index;
        }
    }
}
