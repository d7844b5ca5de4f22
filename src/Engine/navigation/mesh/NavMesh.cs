using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// Baked triangles made ready for searching. Edge <c>3t + i</c> runs from corner i of triangle t to its next corner, with
/// the triangle on its left. Points are x and z.
/// </summary>
internal sealed class NavMesh
{
    public const int None = -1;

    // A point this far beyond an edge still counts as on it.
    private const float Slack = 1e-3f;

    private readonly Vector2[] starts;
    private readonly int[] twins;
    private readonly byte[] areas;
    private readonly BoxTree tree;
    private readonly List<int> found = [];

    public NavMesh(NavMeshData data)
    {
        (areas, Ground) = (data.Areas, data.Ground);
        starts = Array.ConvertAll(data.Indices, index => data.Vertices[index]);
        twins = new int[starts.Length];
        Dictionary<(int, int), int> edges = [];
        for (int edge = 0; edge < starts.Length; edge++) edges[(data.Indices[edge], data.Indices[Next(edge)])] = edge;
        for (int edge = 0; edge < starts.Length; edge++)
            twins[edge] = edges.GetValueOrDefault((data.Indices[Next(edge)], data.Indices[edge]), None);
        tree = new([.. starts.Chunk(3).Select(corners =>
            Bounds.FromCorners(Level(corners.Aggregate(Vector2.Min)), Level(corners.Aggregate(Vector2.Max))))]);
        Search = new(this);
    }

    public HeightGrid Ground { get; }
    public PathSearch Search { get; }
    public int EdgeCount => starts.Length;

    public static int Next(int edge) => edge % 3 == 2 ? edge - 2 : edge + 1;

    /// <summary>Positive when the second vector points to the left of the first.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public Vector2 Start(int edge) => starts[edge];

    public Vector2 End(int edge) => starts[Next(edge)];

    /// <summary>
    /// The same edge in the triangle beyond it; <see cref="None"/> at a border or before an area outside the mask.
    /// </summary>
    public int Beyond(int edge, int areaMask) => twins[edge] is var twin and not None && Allows(twin / 3, areaMask) ? twin : None;

    public bool TryFindNearest(Vector3 point, float maxDistance, int areaMask, out NavSpot spot)
    {
        spot = new(None, default);
        if (!point.AllFinite || !(maxDistance >= 0f)) return false;

        // Most points are on the mesh or close to it, so the search starts small.
        float nearest = float.PositiveInfinity, limit = float.Min(maxDistance, 1e6f) + Slack;
        for (float reach = Slack; ; reach = float.Min(float.Max(reach * 4f, 1f), limit))
        {
            tree.Find(new Bounds(point.Flat, default).Grown(reach), found);
            foreach (int triangle in found)
            {
                if (!Allows(triangle, areaMask)) continue;
                var candidate = NearestIn(triangle, point.XZ);
                float distance = Vector2.Distance(candidate, point.XZ);
                if (distance < nearest) (nearest, spot) = (distance, new(triangle, candidate));
            }
            if (nearest <= reach || reach >= limit) break;
        }
        return spot.Triangle != None && Vector3.Distance(Ground.Lift(spot.Point), point) <= limit;
    }

    public Vector2 NearestIn(int triangle, Vector2 point)
    {
        var (nearest, distance) = (point, float.PositiveInfinity);
        for (int edge = triangle * 3; edge < triangle * 3 + 3; edge++)
        {
            Vector2 start = Start(edge), along = End(edge) - start;
            if (Cross(along, point - start) > 0f) continue;
            var candidate = start + along * Maths.Clamp01(Vector2.Dot(point - start, along) / along.LengthSquared());
            if (Vector2.DistanceSquared(candidate, point) is var square && square < distance)
                (nearest, distance) = (candidate, square);
        }
        return nearest;
    }

    /// <summary>Whether the straight way to a point stays on the mesh.</summary>
    public bool CanSee(NavSpot from, Vector2 target, int areaMask) =>
        Trace(ref from, target, areaMask) == None || Vector2.DistanceSquared(from.Point, target) < 0.01f;

    /// <summary>Goes straight towards a point, and along any border that is in the way.</summary>
    public NavSpot Slide(NavSpot from, Vector2 target, int areaMask)
    {
        for (int turn = 0; turn < 3 && Trace(ref from, target, areaMask) is var border and not None; turn++)
        {
            var along = Vector2.Normalize(End(border) - Start(border));
            target = from.Point + along * Vector2.Dot(target - from.Point, along);
        }
        return new(from.Triangle, NearestIn(from.Triangle, from.Point));
    }

    private static Vector3 Level(Vector2 point) => new(point.X, 0f, point.Y);

    private bool Allows(int triangle, int areaMask) => (areaMask >> areas[triangle] & 1) != 0;

    /// <summary>Moves a spot straight towards a point.</summary>
    /// <returns>The border that stopped it, or <see cref="None"/> when it got there.</returns>
    private int Trace(ref NavSpot spot, Vector2 target, int areaMask)
    {
        var origin = spot.Point;
        for (int visited = 0; visited < starts.Length; visited += 3)
        {
            var (exit, exitShare, exitRank) = (None, 1f, float.PositiveInfinity);
            for (int edge = spot.Triangle * 3; edge < spot.Triangle * 3 + 3; edge++)
            {
                Vector2 start = Start(edge), along = End(edge) - start;
                float beyond = -Cross(along, target - start);
                bool isBorder = Beyond(edge, areaMask) == None;
                if (beyond <= 0f || (isBorder && beyond * beyond < Slack * Slack * along.LengthSquared())) continue;
                float before = float.Max(0f, Cross(along, origin - start)), share = before / (before + beyond);

                // Through a corner, the way goes on by the open edge.
                float rank = isBorder ? share + Slack / Vector2.Distance(origin, target) : share;
                if (rank < exitRank) (exit, exitShare, exitRank) = (edge, share, rank);
            }

            spot = spot with { Point = Vector2.Lerp(origin, target, exitShare) };
            if (exit == None || Beyond(exit, areaMask) is not (var entry and not None)) return exit;
            spot = spot with { Triangle = entry / 3 };
        }
        return None;
    }
}
