/*
 * Builds each thing as a new mesh round its own origin, for Islands and Waters to place, turn and
 * scale. Pairs given to Lathe are a radius and a height, and boxes are given by centre and size.
 * Many bodies start below height 0 so that no gap shows on sloping ground. Doors and gates face
 * negative z, while the jetty and the boat point along positive z.
 */
using static Outpost.Art.Palette;

namespace Outpost.Art;

/// <summary>The toy-sized things of the world map. Each stands on its origin.</summary>
internal static class Miniatures
{
    /// <summary>
    /// The upper cone starts at 2.2, inside the lower one that ends at 3.4, so no gap shows between
    /// them.
    /// </summary>
    public static MeshBuilder Pine(Color needles) => new MeshBuilder()
        .Lathe(default, Bark, 4, (0.3f, -0.5f), (0.25f, 1f))
        .Cone(new(0f, 0.8f, 0f), new(0f, 3.4f, 0f), 1.5f, needles)
        .Cone(new(0f, 2.2f, 0f), new(0f, 4.6f, 0f), 1.05f, needles.Lighter(0.1f));

    public static MeshBuilder Broadleaf(Color leaves) => new MeshBuilder()
        .Lathe(default, Bark, 4, (0.35f, -0.5f), (0.22f, 1.5f))
        .Sphere(new(0f, 2.3f, 0f), new Vector3(1.5f, 1.3f, 1.5f), leaves, 7).Mottle();

    public static MeshBuilder Rock(Color color) =>
        new MeshBuilder().Sphere(new(0f, 0.3f, 0f), new Vector3(1.2f, 0.9f, 0.9f), color, 5).Roughen(0.15f).Mottle();

    /// <summary>
    /// Five rings shrink to a point, starting 2 below the ground, so the peak stands at height - 2:
    /// with height 15 the rings lie at -2, 1.75, 5.5, 9.25 and 13, and snow starts above 7. Paint
    /// follows Roughen to judge the final faces, and comes before Mottle, whose variation the snow
    /// would otherwise cover.
    /// </summary>
    public static MeshBuilder Mountain(float radius, float height) => new MeshBuilder()
        .Loft(Color.Lerp(Slate, Stone, 0.45f),
            [.. Enumerable.Range(0, 5).Select(i => MeshBuilder.Ring(height * i / 4f - 2f, radius * (4 - i) / 4f, 7, i * 0.5f))])
        .Roughen(radius * 0.09f)
        .Paint((centre, _, rock) => centre.Y + 2f > height * 0.6f ? Snow : rock).Mottle();

    /// <summary>
    /// Zip pairs the heights with six pillars in ring order. The first and last are neighbours and
    /// both 3.6 high, because they carry the beam.
    /// </summary>
    public static MeshBuilder Ruin()
    {
        var ruin = new MeshBuilder().Lathe(default, Stone, 8, (3.8f, -1f), (3.6f, 0.4f));
        float[] heights = [3.6f, 1.2f, 2f, 0.9f, 2.4f, 3.6f];
        foreach (var (foot, height) in MeshBuilder.Ring(0f, 2.7f, 6).Zip(heights))
            ruin.Lathe(foot, Plaster, 6, (0.5f, 0f), (0.42f, height));
        // The beam is 0.6 thick with its centre at 3.9, so its underside rests at 3.6 on the two
        // tall pillars.
        return ruin.Box(new(0f, 3.9f, 2.35f), new(4f, 0.6f, 1.1f), Plaster).Box(new(0f, 0.8f, 0f), new(1.2f, 0.8f, 0.8f), Gold);
    }

    /// <summary>
    /// The walls run from -0.6 to 2.2, where the roof begins, and the roof reaches 0.5 beyond them
    /// at the eaves. The chimney's foot at 2.9 is hidden within the roof. The door and window are
    /// centred on the front wall's plane, so half their thickness stands out.
    /// </summary>
    public static MeshBuilder House(Color roof) => new MeshBuilder()
        .Box(new(0f, 0.8f, 0f), new(3.4f, 2.8f, 3.8f), Plaster)
        .Slab(new(0f, 2.2f, 0f), 4.4f, roof, new(-2.2f, 0f), new(0f, 1.9f), new(2.2f, 0f))
        .Box(new(1f, 3.6f, 0.8f), new(0.6f, 1.4f, 0.6f), Stone)
        .Box(new(-0.6f, 0.7f, -1.9f), new(0.9f, 1.5f, 0.15f), Bark)
        .Box(new(0.8f, 1.2f, -1.9f), new(0.7f, 0.7f, 0.15f), Sky);

    public static MeshBuilder Field()
    {
        var field = new MeshBuilder().Box(default, new(6.2f, 0.6f, 4.6f), Dirt);
        // The rows lie at z -1.6, -0.55, 0.5 and 1.55, each sunk 0.05 into the bed.
        for (int row = 0; row < 4; row++)
            field.Box(new(0f, 0.6f, row * 1.05f - 1.6f), new(5.6f, 0.7f, 0.7f), row < 3 ? Straw : Green, taper: 0.9f);
        return field;
    }

    /// <summary>
    /// The sails are left out because they need a node that can turn. Islands.Home hangs them at
    /// height 5, where the cap meets the tower.
    /// </summary>
    public static MeshBuilder Mill() => new MeshBuilder()
        .Lathe(default, Plaster, 8, (1.9f, -0.5f), (1.3f, 5f))
        .Lathe(default, Brick, 8, (1.7f, 5f), (0f, 7f))
        .Box(new(0f, 0.7f, -1.7f), new(0.8f, 1.4f, 0.3f), Bark);

    /// <summary>They turn about z.</summary>
    public static MeshBuilder MillSails()
    {
        // One arm grows upwards from the origin, and four copies a quarter turn apart make the hub
        // the point they turn about. An arm is 3.6 long, so at a height of 5 its tip passes 1.4
        // above the mill's foot.
        var sail = new MeshBuilder()
            .Box(new(0f, 1.8f, 0f), new(0.2f, 3.6f, 0.2f), Bark).Box(new(0.55f, 2.3f, 0f), new(0.9f, 2.5f, 0.08f), Paper);
        var sails = new MeshBuilder();
        for (int i = 0; i < 4; i++) sails.Add(sail, angles: new(0f, 0f, i * 90f));
        return sails;
    }

    /// <summary>
    /// Mirror comes after the one tower and before the wall and gate, which already straddle the
    /// middle and would be doubled by it.
    /// </summary>
    public static MeshBuilder Keep() => new MeshBuilder()
        .Lathe(new(3f, 0f, 0f), Stone, 6, (1.4f, -2f), (1.2f, 4f))
        .Lathe(new(3f, 0f, 0f), Red, 6, (1.6f, 4f), (0f, 6.2f))
        .Mirror()
        .Box(new(0f, 0.5f, 0f), new(6f, 4.6f, 1.4f), Stone.Darker(0.1f))
        .Box(new(0f, 0.4f, -0.7f), new(1.6f, 2.8f, 0.2f), Ink);

    /// <summary>It reaches out along z.</summary>
    public static MeshBuilder Jetty()
    {
        // One post is mirrored to the other side. The planks begin behind the origin, at about
        // -1.8, so that they overlap the shore when the origin is set on the waterline, and end at
        // about 2.6 over the water.
        var jetty = new MeshBuilder().Lathe(new(0.9f, 0f, 2.2f), Bark, 5, (0.2f, -0.3f), (0.2f, 1.3f)).Mirror();
        for (int plank = 0; plank < 6; plank++)
            jetty.Box(new(0f, 0.7f, plank * 0.75f - 1.5f), new(1.8f, 0.2f, 0.65f), Wood.Lighter(plank % 2 * 0.1f));
        return jetty;
    }

    /// <summary>Its bow points along z.</summary>
    public static MeshBuilder Boat() => new MeshBuilder()
        .Loft(Leather, Hull(-0.3f, 0.65f), Hull(0.8f, 1f))
        .Loft(Wood.Lighter(), Hull(0.8f, 0.85f), Hull(0.85f, 0.85f))
        .Prism(new(0f, 0.8f, 0.4f), new(0f, 5.6f, 0.4f), 0.12f, 0.08f, Bark, 4)
        .Sheet(Snow, new(0f, 5f, 0.3f), new(0f, 1.4f, 0.3f), new(1.1f, 1.5f, -2.2f))
        .Sheet(Yellow, new(0f, 4.6f, 0.5f), new(0.6f, 1.4f, 0.8f), new(0f, 1.1f, 2.5f))
        .Sheet(Red, new(0f, 5.7f, 0.4f), new(0f, 5.1f, 0.4f), new(0.4f, 5.4f, -0.8f));

    /// <summary>It points at its origin.</summary>
    public static MeshBuilder Pin() =>
        new MeshBuilder().Lathe(default, Red, 4, (0f, 0f), (1.5f, 4.4f), (0f, 5.2f)).Mottle(0.12f);

    /// <summary>
    /// Five points with the bow at z 2.7, scaled by size. Each call gives the same count and order,
    /// which lets Loft join one hull ring to the next.
    /// </summary>
    private static Vector3[] Hull(float height, float size) =>
    [
        .. ((Vector2[])[new(0f, 2.7f), new(1.15f, 0.8f), new(0.95f, -2f), new(-0.95f, -2f), new(-1.15f, 0.8f)])
            .Select(point => new Vector3(point.X * size, height, point.Y * size)),
    ];
}
