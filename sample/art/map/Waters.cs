/*
 * Writes the sea, the boat, the pin, the clouds and one route for each pair of islands. The sea is
 * a grid coloured by distance from the nearest shore, with bands of surf laid over it. Routes take
 * their jetties, berths and lanes from the bearings between islands, so they follow the shores in
 * Isle. The sea lies at -0.05 and what floats on it is set higher through OnWater.
 */
namespace Outpost.Art;

/// <summary>What lies between and above the world map's islands: the sea, its lanes and boats, and the clouds.</summary>
internal sealed class Waters : IArtTopic
{
    public void Make(ArtFolder folder)
    {
        folder.Write("models/map/sea.glb", Sea());
        folder.Write("models/map/boat.glb", Miniatures.Boat());
        folder.Write("models/map/pin.glb", Miniatures.Pin());
        folder.Write("models/map/clouds.glb", Clouds());
        // Each pair appears once, and its order decides the file's name, as in wilds_home.
        foreach (var (from, to) in ((Isle, Isle)[])[(Isle.Wilds, Isle.Home), (Isle.Wilds, Isle.Peak), (Isle.Home, Isle.Peak)])
            folder.Write($"models/map/{from.Name}_{to.Name}.glb", Route(from, to));
    }

    private static MeshBuilder Sea()
    {
        const float Cell = 5f;
        var sea = new MeshBuilder();
        for (float x = -170f; x < 170f; x += Cell)
        {
            for (float z = -90f; z < 135f; z += Cell)
                sea.Face(Palette.Water, Knot(x, z), Knot(x, z + Cell), Knot(x + Cell, z + Cell), Knot(x + Cell, z));
        }

        // This has to come before the surf, which it would otherwise paint over as water.
        sea.Paint((centre, _, _) => WaterAt(centre.XZ).Lighter(Noise.Hash(centre) * 0.035f));
        foreach (var isle in Isle.All) AddSurf(sea, isle);
        return sea;

        // The shift depends only on the grid point, so the four cells that share a corner agree
        // and no cracks open. It stays below 3, less than a cell, so corners cannot pass each
        // other. The 1 and 2 give x and z different shifts.
        static Vector3 Knot(float x, float z) =>
            new(x + Noise.Hash(new(x, 1f, z)) * 3f, -0.05f, z + Noise.Hash(new(x, 2f, z)) * 3f);
    }

    private static Color WaterAt(Vector2 point)
    {
        // Turns the share of the way to the waterline into rough map units, negative on land. At
        // 1.5 from Home, with radius 17, this is 8.5, which is past the pale shallows that end at
        // 8.
        float offshore = Isle.All.Min(isle => (isle.Outwards(point) - 1f) * isle.Radius);
        var deep = Color.Lerp(Palette.Water, Palette.Blue.Darker(0.12f), Maths.InverseLerp(6f, 42f, offshore) * 0.8f);
        return Color.Lerp(Palette.Teal.Lighter(0.4f), deep, Maths.InverseLerp(-1f, 8f, offshore));
    }

    private static void AddSurf(MeshBuilder sea, Isle isle)
    {
        for (int bearing = 0; bearing < 360; bearing += 6)
        {
            // The inner edge lies under the beach, which rises above the surf's height just inside
            // the waterline, so the visible foam follows the shore.
            Band(bearing, 0.95f, 1.04f, Palette.Snow);
            if (Noise.Smooth(new(bearing / 14f, 0f), isle.Seed) > 0.5f) Band(bearing, 1.13f, 1.15f, Palette.Sky.Lighter(0.5f));
        }

        void Band(float bearing, float inner, float outer, Color color) =>
            sea.Face(color, At(bearing, inner), At(bearing, outer), At(bearing + 6f, outer), At(bearing + 6f, inner));

        Vector3 At(float bearing, float outwards) => OnWater(isle.PointAt(bearing, outwards));
    }

    /// <summary>Two jetties, a berth named after each island, and the dotted "Lane" between them.</summary>
    private static ModelNode Route(Isle from, Isle to)
    {
        // The route's node holds this same builder, so the jetties that AddBerth adds later still
        // end up in it.
        var jetties = new MeshBuilder();
        var route = new ModelNode("Route", jetties);
        Vector3 start = AddBerth(from, to), end = AddBerth(to, from);

        var lane = new MeshBuilder();
        // The number of gaps, rounded down, so the loop draws one dot more and both berths get
        // one. A lane of 50 has 27 gaps of about 1.85 and 28 dots.
        int dots = (int)(Vector3.Distance(start, end) / 1.8f);
        var dot = new MeshBuilder().Face(Palette.Yellow.Lighter(0.4f), MeshBuilder.Ring(0.1f, 0.5f, 8));
        for (int i = 0; i <= dots; i++) lane.Add(dot, Vector3.Lerp(start, end, (float)i / dots));
        route.Add("Lane", lane);
        return route;

        Vector3 AddBerth(Isle isle, Isle other)
        {
            float bearing = isle.BearingOf(other);
            var shore = OnWater(isle.PointAt(bearing, 0.98f));
            jetties.Add(Miniatures.Jetty(), shore, new(0f, bearing, 0f));
            // The berth lies 5 out from the shore, beyond the jetty's end. The route has no offset
            // or turn of its own, so this position is also the one on the map.
            return route.Add(isle.Name, position: shore + Quaternion.Euler(0f, bearing, 0f) * Vector3.Forward * 5f).Position;
        }
    }

    /// <summary>A ring that shrouds an island. The far puffs come first, as they are drawn in order when they fade.</summary>
    private static MeshBuilder Clouds()
    {
        var random = new Random(4);
        var clouds = new MeshBuilder();
        var places = MeshBuilder.Ring(5f, 14f, 11).Concat(MeshBuilder.Ring(9f, 7.5f, 5));
        // A high z is far away, and among equally far places the lower comes first. Random draws
        // follow this order too, so changing it changes the puffs.
        foreach (var place in places.OrderByDescending(place => place.Z - place.Y))
        {
            float size = random.Between(3.2f, 4.8f);
            var centre = place + new Vector3(random.Between(-2f, 2f), random.Between(-1f, 1f), random.Between(-2f, 2f));
            clouds.Sphere(centre + new Vector3(size, -0.5f, 0.5f), new Vector3(0.7f, 0.45f, 0.6f) * size, Palette.Snow, 7)
                .Sphere(centre, new Vector3(1.1f, 0.65f, 0.9f) * size, Palette.Snow, 9);
        }
        // Faces turned up come out white and those turned down take the shadow colour; a face
        // turned straight along z gets 0.35 of its white.
        return clouds.Paint((_, normal, color) =>
            Color.Lerp(Palette.Sky.Darker(0.12f), color, 0.35f + normal.Y * 0.7f - normal.X * 0.15f));
    }

    /// <summary>
    /// This is 0.1 above the sea's faces, which keeps flat surf from lying in the same plane and
    /// flickering. The lane's dots add 0.1 of their own and so lie above the surf.
    /// </summary>
    private static Vector3 OnWater(Vector2 point) => new(point.X, 0.05f, point.Y);
}
