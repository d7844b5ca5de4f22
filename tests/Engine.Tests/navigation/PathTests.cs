/*
 * Checks path queries and the cutting of obstacles out of the navigation mesh, first on small
 * scenes with corners worked out by hand, then on random fields. For the random ones
 * NetTopologySuite serves as an independent reference: the Outlines helper turns triangles and
 * boxes into polygons whose areas and borders can be compared, and VisibilityGraph finds true
 * shortest lengths by brute force. Colliders have to be placed before BakeFloor, whereas obstacles
 * are added afterwards and cut from the baked mesh.
 */
using Engine.Navigation;
using Engine.Physics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Operation.OverlayNG;
using static Engine.Tests.Physics.Props;

namespace Engine.Tests.Navigation;

public sealed class PathTests(Xunit.Abstractions.ITestOutputHelper output) : IDisposable
{
    private readonly TestHost host = new();
    private readonly NavPath path = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The wall reaches from x -8 to 2 and z -0.5 to 0.5, so the path turns 0.5 outside its
    /// corners, at (2.5, -1) and (2.5, 1). The other boxes must not matter: one is low enough to
    /// step over, one hangs overhead, one is a trigger and one is a moving body.
    /// </summary>
    [Fact]
    public void A_path_turns_an_agents_radius_from_the_corners_of_a_wall_and_ignores_what_is_not_in_the_way()
    {
        Box(new(-3, 1, 0), new(10, 2, 1));
        Box(new(2, 0.1f, -3), new(3, 0.2f, 1));
        Box(new(2, 3, 3), new(3, 1, 1));
        Box(new(2, 1, 2), Vector3.One).IsTrigger = true;
        Box(new(2, 1, -2), Vector3.One).SceneObject.AddComponent<RigidBody>();
        host.BakeFloor(40);

        Assert.True(NavQueries.FindPath(new(0, 0, -5), new(0, 0, 5), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal([new(0, 0, -5), new(2.5f, 0, -1), new(2.5f, 0, 1), new(0, 0, 5)], path.Corners.ToArray());
    }

    [Fact]
    public void An_area_outside_the_mask_leaves_a_partial_path_and_a_point_off_the_mesh_none()
    {
        // The area crosses the whole floor between z -2 and 2, so there is no way round it.
        At<NavArea>(default, river => (river.Area, river.Size) = (3, new(100, 4)));
        host.BakeFloor(40);

        Assert.True(NavQueries.FindPath(new(1, 0, -9), new(1, 0, 9), path));
        Assert.Equal((NavPathStatus.Complete, 2), (path.Status, path.Corners.Length));
        // Without bit 3 the far bank is out of reach. The path must then end at the reachable
        // point nearest to the target, straight across at (1, 0, -2).
        Assert.True(NavQueries.FindPath(new(5, 0, -9), new(1, 0, 9), path, ~(1 << 3)));
        Assert.Equal((NavPathStatus.Partial, 2), (path.Status, path.Corners.Length));
        AssertNear(new(1, 0, -2), path.Corners[^1]);
        // One point is beyond the edge, one far above the floor and one not a number. The path
        // object is reused, so a failed query also has to clear the corners of the one before.
        foreach (var away in new Vector3[] { new(90, 0, 0), new(0, 50, 0), new(float.NaN) })
        {
            Assert.False(NavQueries.FindPath(default, away, path) || NavQueries.TryFindNearest(away, out _, 10));
            Assert.Equal((NavPathStatus.Invalid, 0), (path.Status, path.Corners.Length));
        }
    }

    [Fact]
    public void A_plateau_is_reached_by_its_ramp_and_nearest_points_have_the_grounds_height()
    {
        Box(new(0, 1, 10), new(10, 2, 10), layer: 16);
        // The ramp falls by 1 in 3 from the plateau's edge, at x 5 and height 2, to the floor near
        // x 11, so its surface is at about 1 in the middle, x 8.
        Box(new(8, 0.95f, 10), new(6.4f, 0.1f, 4), layer: 16).Transform.EulerAngles =
            new(0, 0, -float.Atan(1 / 3f) * Maths.RadToDeg);
        host.BakeFloor(40);

        Assert.True(NavQueries.TryFindNearest(new(8, 5, 10), out var onRamp, 10));
        AssertNear(new(8, 1, 10), onRamp, 0.02f);
        Assert.True(NavQueries.TryFindNearest(new(25, 0, 0), out var atEdge, 10));
        AssertNear(new(19.5f, 0, 0), atEdge);
        NavQueries.FindPath(default, new(0, 2, 10), path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The straight way ends at the plateau's wall. A corner beyond x 9 shows that the path
        // went round to the foot of the ramp.
        Assert.Contains(path.Corners.ToArray(), corner => corner.X > 9);
    }

    [Fact]
    public void An_obstacle_is_cut_from_the_mesh_while_it_stands()
    {
        At<NavArea>(new(0, 0, 8), zone => (zone.Area, zone.Size) = (1, new(100, 2)));
        host.BakeFloor(40);
        var wall = At<NavObstacle>(default, made => made.Size = new(5, 2, 1));
        // With 0.5 added the obstacle covers x -3 to 3 and z -1 to 1. Going round it takes 5 to
        // one corner, 2 along the side and 5 on to the goal.
        Assert.Equal(12f, LengthAcross(), 0.01f);
        // Mask 1 admits only area 0, so the path must end short of the zone. This shows that
        // cutting the mesh keeps the area numbers of its triangles.
        Assert.True(NavQueries.FindPath(default, new(0, 0, 15), path, areaMask: 1) && path.Status == NavPathStatus.Partial);
        // No step follows, so the next query itself has to see the obstacle's new place.
        wall.Transform.Position = new(10, 0, 0);
        Assert.Equal(10f, LengthAcross(), 0.01f);
        wall.Transform.Position = default;
        wall.Enabled = false;
        Assert.Equal(10f, LengthAcross(), 0.01f);

        // A failed query gives 0, which matches none of the expected lengths.
        float LengthAcross() => NavQueries.FindPath(new(0, 0, -5), new(0, 0, 5), path) ? path.Length : 0f;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Obstacles_cut_just_their_ground_from_the_mesh_and_the_rest_stays_joined(int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < 12; i++)
            Box(new(random.NextSingle() * 50 - 25, 1, random.NextSingle() * 50 - 25), new(random.Next(1, 6), 2, random.Next(1, 3)));
        At<NavArea>(new(0, 0, 4), zone => (zone.Area, zone.Size) = (1, new(60, 3)));
        // Baked before the obstacles exist, so this holds the uncut mesh from which the expected
        // shape is derived.
        var baked = host.BakeFloor(60).Baked!;
        List<Convex> boxes = [];
        for (int i = 0; i < 8; i++)
        {
            var obstacle = At<NavObstacle>(new(random.NextSingle() * 50 - 25, 0, random.NextSingle() * 50 - 25),
                made => made.Size = new(random.Next(1, 5), 2, random.Next(1, 4)));
            obstacle.Transform.EulerAngles = new(0, random.Next(90), 0);
            boxes.Add(BoxCollider.Place(obstacle.Transform, new(obstacle.Center, obstacle.Size)));
        }

        var mesh = NavSurface.CurrentMesh!;
        // Three consecutive edges make a triangle, so triangle t begins at edge 3t.
        var triangles = Enumerable.Range(0, mesh.EdgeCount / 3)
            .Select(triangle => Outlines.Hull([mesh.Start(triangle * 3), mesh.Start(triangle * 3 + 1), mesh.Start(triangle * 3 + 2)]));
        var cut = Outlines.Union(triangles);
        var expected = Outlines.Subtract(
            Outlines.Union(baked.Indices.Chunk(3).Select(corners => Outlines.Hull(corners.Select(i => baked.Vertices[i])))),
            Outlines.Union(boxes.Select(box => Outlines.Of(box, 0.5f))));
        Assert.Equal(expected.Area, cut.Area, 0.5);
        // Equal areas could still lie in different places. The symmetric difference holds whatever
        // belongs to just one of the shapes, so it has to be nearly empty as well.
        Assert.Equal(0, OverlayNGRobust.Overlay(expected, cut, OverlayNG.SYMDIFFERENCE).Area, 0.5);

        // Where old and new triangles met without sharing corners, an edge inside the mesh would have no twin.
        double open = Enumerable.Range(0, mesh.EdgeCount).Where(edge => mesh.Beyond(edge, ~0) == NavMesh.None)
            .Sum(edge => Vector2.Distance(mesh.Start(edge), mesh.End(edge)));
        // The mask ~0 lets all areas be crossed, so the border of the zone does not count as open
        // and only the outline of the mesh remains.
        Assert.Equal(cut.Boundary.Length, open, 0.01);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void On_a_random_field_paths_stay_on_the_mesh_and_average_within_3_percent_of_the_shortest(int seed)
    {
        var random = new Random(seed);
        Vector3 Anywhere() => new(random.NextSingle() * 60 - 30, 0, random.NextSingle() * 60 - 30);
        // Every third box gets an angle of 0 and stays aligned with the axes, which mixes parallel
        // edges with slanted ones.
        for (int i = 0; i < 45; i++)
            Box(Anywhere(), new(random.Next(1, 9), 4, random.Next(1, 4))).Transform.EulerAngles =
                new(0, i % 3 * random.Next(90), 0);
        var baked = host.BakeFloor(60).Baked!;
        var walkable =
            Outlines.Union(baked.Indices.Chunk(3).Select(corners => Outlines.Hull(corners.Select(i => baked.Vertices[i]))));
        // The small margin keeps legs that run exactly along the mesh's border from failing
        // through rounding.
        var mesh = PreparedGeometryFactory.Prepare(Outlines.Widen(walkable, 0.003f));
        bool Sees(Vector2 a, Vector2 b) => mesh.Covers(new LineString([new(a.X, a.Y), new Coordinate(b.X, b.Y)]));
        var graph = new VisibilityGraph(baked.Vertices, Sees);

        List<float> ratios = [];
        for (int query = 0; query < 80; query++)
        {
            // Some start on a vertex, where the funnel is at its most delicate.
            var from = query % 4 == 0 ? baked.Ground.Lift(baked.Vertices[random.Next(baked.Vertices.Length)]) : Anywhere();
            Assert.True(NavQueries.FindPath(from, Anywhere(), path));
            var corners = path.Corners.ToArray();
            Assert.All(corners.Zip(corners.Skip(1)), leg => Assert.True(Sees(leg.First.XZ, leg.Second.XZ)));
            // Measured between the path's own ends, because a random point may lie off the mesh
            // and be moved onto it. A path of one corner has no length to compare.
            if (corners.Length > 1) ratios.Add(path.Length / graph.Shortest(corners[0].XZ, corners[^1].XZ));
        }
        output.WriteLine($"Average {ratios.Average()}, worst {ratios.Max()}.");
        // No path can be shorter than the shortest, so the lower bound leaves room just for
        // rounding.
        Assert.InRange(ratios.Average(), 0.9999f, 1.03f);
    }

    /// <summary>
    /// A shortest way among polygons bends only at their vertices, so searching all pairs of
    /// vertices that see each other gives the exact length. This is slow, with a test for every
    /// pair up front, but simple enough to serve as a reference.
    /// </summary>
    private sealed class VisibilityGraph(Vector2[] points, Func<Vector2, Vector2, bool> sees)
    {
        private readonly int[][] visible =
            [.. points.Select(from => Enumerable.Range(0, points.Length).Where(to => sees(from, points[to])).ToArray())];

        public float Shortest(Vector2 start, Vector2 end)
        {
            if (sees(start, end)) return Vector2.Distance(start, end);
            // Starts with the points seen directly from the start; the rest stay infinitely far
            // until a visible neighbour lowers their cost.
            var costs =
                Array.ConvertAll(points, point => sees(start, point) ? Vector2.Distance(start, point) : float.PositiveInfinity);
            var open = Enumerable.Range(0, points.Length).ToHashSet();
            while (open.Count > 0)
            {
                // Dijkstra's algorithm: the cheapest open point can no longer improve, so it is
                // closed and its cost passed on.
                int at = open.MinBy(index => costs[index]);
                open.Remove(at);
                foreach (int to in visible[at])
                    costs[to] = float.Min(costs[to], costs[at] + Vector2.Distance(points[at], points[to]));
            }
            // The last leg may leave from any point that sees the end. If there is none, Min
            // throws on the empty sequence.
            return points.Zip(costs).Where(each => sees(each.First, end))
                .Min(each => each.Second + Vector2.Distance(each.First, end));
        }
    }
}
