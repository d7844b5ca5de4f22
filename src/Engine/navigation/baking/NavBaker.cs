using Engine.Physics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Simplify;

namespace Engine.Navigation;

/// <summary>Makes a navigation mesh of one storey from colliders: where ground lies over ground, the upper counts.</summary>
public static class NavBaker
{
    // Scraps smaller than this, in square units, would only trap an agent that is snapped onto them.
    private const double MinIslandArea = 1;

    /// <summary>
    /// Bakes the switched-on, solid colliders of some trees, live or dormant, leaving out bodies and characters.
    /// </summary>
    /// <exception cref="InvalidOperationException">There is no ground.</exception>
    public static NavMeshData Bake(NavSurface settings, IEnumerable<SceneObject> roots)
    {
        var colliders = SwitchedOn<Collider>(roots).Where(IsScenery).ToLookup(collider =>
            collider.IsTerrain || Layers.InMask(collider.SceneObject.Layer, settings.GroundLayers));
        if (!colliders[true].Any())
            throw new InvalidOperationException($"{settings} finds no ground. Add a terrain collider, or set its groundLayers.");

        var raster =
            new GroundRaster(colliders[true].Select(ground => ground.Bounds).Aggregate((a, b) => a.Including(b)), settings);
        foreach (var piece in colliders[true].SelectMany(ground => ground.AllPieces())) raster.Add(piece);
        var cliffs = Outlines.Widen(raster.FindCliffs(), settings.AgentRadius);
        raster.FillGaps();

        var obstacles = colliders[false].Where(collider => Layers.InMask(collider.SceneObject.Layer, settings.ObstacleLayers))
            .SelectMany(collider => collider.AllPieces())
            .Where(piece => IsInTheWay(piece.Bounds, raster.Grid, settings))
            .Select(piece => Outlines.Of(piece, settings.AgentRadius));
        var areas = SwitchedOn<NavArea>(roots).ToLookup(area => area.Walkable);
        var blocked = Outlines.Union([cliffs, .. obstacles, .. areas[false].Select(OutlineOf)]);

        var ground = Outlines.Widen(Outlines.Union(colliders[true].SelectMany(OutlinesOf)), -settings.AgentRadius);
        var walkable = Outlines.Subtract(ground, TopologyPreservingSimplifier.Simplify(blocked, 0.02));
        return Triangulation.Build(
            WithoutScraps(walkable), [.. areas[true].Select(area => (OutlineOf(area), NumberOf(area)))], raster.Grid);
    }

    /// <summary>
    /// Cuts obstacles from a baked mesh. Only the triangles that an obstacle reaches are made anew: the others keep their
    /// corners, which the new triangles share along the border between the two, so an agent crosses it as before, and the
    /// work grows with the ground that the obstacles cover, not with the mesh.
    /// </summary>
    internal static NavMeshData Cut(NavMeshData baked, List<Convex> obstacles, float agentRadius)
    {
        var outlines = obstacles.Where(box => box.Bounds.Size.AllFinite).Select(box => Outlines.Of(box, agentRadius)).ToList();
        var blocked = Outlines.Union(outlines);
        if (blocked.IsEmpty) return baked;

        // Each obstacle's own box, since obstacles far apart span most of the map together.
        var reach = PreparedGeometryFactory.Prepare(blocked);
        var within = outlines.Select(outline => outline.EnvelopeInternal).ToArray();
        var touched = new bool[baked.Areas.Length];
        List<(Geometry Shape, byte Area)> reached = [];
        for (int triangle = 0; triangle < touched.Length; triangle++)
        {
            var corners = baked.Indices.AsSpan(triangle * 3, 3);
            Vector2 a = baked.Vertices[corners[0]], b = baked.Vertices[corners[1]], c = baked.Vertices[corners[2]];
            Vector2 min = Vector2.Min(a, Vector2.Min(b, c)), max = Vector2.Max(a, Vector2.Max(b, c));
            var bounds = new Envelope(min.X, max.X, min.Y, max.Y);
            if (!Array.Exists(within, box => box.Intersects(bounds))) continue;
            var shape = Outlines.Hull([a, b, c]);
            if (!reach.Intersects(shape)) continue;
            touched[triangle] = true;
            reached.Add((shape, baked.Areas[triangle]));
        }
        if (reached.Count == 0) return baked;

        var zones = reached.GroupBy(each => each.Area, each => each.Shape)
            .Select(area => (Shape: Outlines.Union(area), Area: (int)area.Key)).ToList();
        var walkable = Outlines.Subtract(Outlines.Union(zones.Select(zone => zone.Shape)), blocked, exactly: true);
        var rebuilt = Triangulation.Build(walkable, [.. zones.Where(zone => zone.Area != 0)], baked.Ground, keepCorners: true);
        return Triangulation.Join(baked, touched, rebuilt);
    }

    /// <summary>
    /// Cuts a small mesh once, on a worker, so that the code of cutting is compiled before the first obstacle needs it: the
    /// first cut would otherwise stall a frame for a second.
    /// </summary>
    internal static void WarmUp()
    {
        if (Interlocked.Exchange(ref warmedUp, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            var square = new NavMeshData
            {
                Vertices = [new(-8, -8), new(8, -8), new(8, 8), new(-8, 8)],
                Indices = [0, 1, 2, 0, 2, 3],
                Areas = [0, 1],
            };
            for (int round = 0; round < 3; round++)
                _ = new NavMesh(Cut(square, [Convex.Box(new(round, 0, 1), Quaternion.Identity, new(1, 1, 2))], 0.5f));
        }, null);
    }

    private static int warmedUp;

    private static IEnumerable<T> SwitchedOn<T>(IEnumerable<SceneObject> objects) where T : Component =>
        objects.Where(each => each.ActiveSelf).SelectMany(each => each.GetComponents<T>().Where(component => component.Enabled)
            .Concat(SwitchedOn<T>(each.Transform.Children.ToArray().Select(child => child.SceneObject))));

    private static bool IsScenery(Collider collider) =>
        !collider.IsTrigger && collider.Bounds.Size.AllFinite
        && collider.GetComponentInParent<RigidBody>(includeInactive: true) is null
        && collider.GetComponentInParent<CharacterController>(includeInactive: true) is null
        && collider.GetComponentInParent<NavigationAgent>(includeInactive: true) is null
        && collider.GetComponentInParent<NavObstacle>(includeInactive: true) is null;

    // On a slope, a piece is in the way if it is at its lowest or at its highest end.
    private static bool IsInTheWay(Bounds box, HeightGrid ground, NavSurface settings)
    {
        Vector2[] places = [box.Center.XZ, box.Min.XZ, box.Max.XZ, new(box.Min.X, box.Max.Z), new(box.Max.X, box.Min.Z)];
        var heights = Array.ConvertAll(places, place => ground.Lift(place).Y);
        return box.Max.Y > heights.Min() + settings.StepHeight && box.Min.Y < heights.Max() + settings.AgentHeight;
    }

    private static IEnumerable<Geometry> OutlinesOf(Collider ground) => ground.IsTerrain
        ? [Outlines.Rectangle(ground.Bounds.Min.XZ, ground.Bounds.Max.XZ)]
        : ground.AllPieces().Where(piece => !piece.IsTriangle || piece.FaceNormal.Y > 0f)
            .Select(piece => Outlines.Of(piece, 0.002f));

    private static Geometry OutlineOf(NavArea area) =>
        Outlines.Of(BoxCollider.Place(area.Transform, new(Vector3.Zero, new(area.Size.X, 0f, area.Size.Y))), 0f);

    private static int NumberOf(NavArea area) =>
        area.Area is >= 0 and < 32 ? area.Area : throw new InvalidOperationException($"{area} needs an area from 0 to 31.");

    private static Geometry WithoutScraps(Geometry walkable) => Outlines.Factory.CreateMultiPolygon(
        [.. ((MultiPolygon)walkable).Geometries.Cast<Polygon>().Where(island => island.Area >= MinIslandArea)]);
}
