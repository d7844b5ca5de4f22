using System.Runtime.CompilerServices;
using Engine.Physics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Simplify;

namespace Engine.Navigation;

/// <summary>Makes a navigation mesh of one storey from colliders: where ground lies over ground, the upper counts.</summary>
public static class NavBaker
{
    // Scraps smaller than this, in square units, would only trap an agent that is snapped onto them.
    private const double MinIslandArea = 1;

    private static readonly ConditionalWeakTable<NavMeshData, (Geometry Shape, int Area)[]> zonesOfBaked = [];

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

    internal static NavMeshData Cut(NavMeshData baked, List<Convex> obstacles, float agentRadius)
    {
        var zones = zonesOfBaked.GetValue(baked, ZonesOf);
        var blocked =
            Outlines.Union(obstacles.Where(box => box.Bounds.Size.AllFinite).Select(box => Outlines.Of(box, agentRadius)));
        var walkable = Outlines.Subtract(Outlines.Union(zones.Select(zone => zone.Shape)), blocked);
        return Triangulation.Build(walkable, [.. zones.Where(zone => zone.Area != 0)], baked.Ground);
    }

    private static (Geometry Shape, int Area)[] ZonesOf(NavMeshData baked) =>
    [
        .. baked.Indices.Chunk(3).Zip(baked.Areas)
            .GroupBy(
                triangle => triangle.Second, triangle => Outlines.Hull(triangle.First.Select(index => baked.Vertices[index])))
            .Select(area => (Outlines.Union(area), (int)area.Key)),
    ];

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
