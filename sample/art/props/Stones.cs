/*
 * Makes natural stones from roughened spheres and ruins from blocks, and writes them as models.
 * Rock, Pillar and Wall are the building parts: Make combines rocks directly, Hearth sets them in
 * a ring, and Ruin joins two pillars and two walls into a gateway. The random variation is seeded,
 * so a model only changes when its code does.
 */
namespace Outpost.Art;

/// <summary>Rocks and ruins. Each stands on its origin and reaches a little below it, for uneven ground.</summary>
internal sealed class Stones : IArtTopic
{
    private static readonly Color masonry = Color.Lerp(Palette.Stone, Palette.Plaster, 0.45f);

    public void Make(ArtFolder folder)
    {
        // Each rock made here has its own seed, because equal seeds would give neighbouring stones
        // the same dents.
        folder.Write("models/props/rock.glb", Rock(new(0.7f, 0.55f, 0.6f), 1).Add(Rock(new(0.3f), 2), new(0.65f, 0f, -0.3f)));
        // The large rock reaches about 1.3 * 1.35 = 1.75 and the small one 0.95, so moss above 1.3
        // only grows on the large one.
        folder.Write("models/props/boulder.glb",
            Mossy(Rock(new(1.4f, 1.3f, 1.2f), 3).Add(Rock(new(0.7f), 4), new(-1.1f, 0f, -0.5f)), 1.3f));
        folder.Write("models/props/pebbles.glb", Rock(new(0.2f, 0.12f, 0.17f), 5).Add(Rock(new(0.1f), 6), new(0.32f, 0f, 0.12f)));
        folder.Write("models/props/hearth.glb", Hearth());
        folder.Write("models/props/pillar.glb", Pillar(2.6f));
        folder.Write("models/props/ruin_wall.glb", Wall(4, 4, 3, 1));
        // Wall lines its courses up at the low end of x, so it steps down towards the other. Ruin
        // turns its left wall by 180 degrees, and both fall away from the gateway.
        folder.Write("models/props/ruin.glb", Ruin());
    }

    /// <summary>
    /// The centre is at 0.35 of the vertical radius, so about two thirds of that radius is below
    /// the ground. The roughness also follows the radius, so small stones aren't torn apart.
    /// </summary>
    private static MeshBuilder Rock(Vector3 radii, int seed) => new MeshBuilder()
        .Sphere(new(0f, radii.Y * 0.35f, 0f), radii, Palette.Stone, 7)
        .Roughen(radii.Y * 0.16f, seed).Mottle(0.08f).ShadeBelow(radii.Y);

    /// <summary>
    /// A face turns mossy when it is within about 37 degrees of facing straight up and its centre
    /// is high enough; other faces keep their colour.
    /// </summary>
    private static MeshBuilder Mossy(MeshBuilder stone, float above) =>
        stone.Paint(
            (center, normal, color) => normal.Y > 0.8f && center.Y > above ? Color.Lerp(color, Palette.Moss, 0.75f) : color);

    /// <summary>Logs in a ring of stones, for a camp fire.</summary>
    private static MeshBuilder Hearth()
    {
        var hearth = new MeshBuilder().Lathe(Vector3.Zero, Palette.Ink.Lighter(0.1f), 8, (0.65f, -0.1f), (0.6f, 0.04f));
        for (int i = 0; i < 8; i++)
        {
            var outward = Quaternion.Euler(0f, i * 45f, 0f) * Vector3.Forward;
            hearth.Add(Rock(new(0.22f, 0.17f, 0.2f), i), outward * 0.68f);
            // Every second stone gets a log, four in all. They lean inwards and stop 0.06 from the
            // middle at a height of 0.42, like the poles of a tent.
            if (i % 2 == 0) hearth.Prism(outward * 0.48f, outward * 0.06f + Vector3.Up * 0.42f, 0.09f, 0.07f, Palette.Bark, 5);
        }
        return hearth;
    }

    /// <summary>
    /// The plinth spans -0.2 to 0.3 and the cap ends exactly at the height, so Ruin can rest a
    /// lintel on it: centred at 3.05 and 0.5 thick, it starts at 2.8. The height must exceed 0.85
    /// for the shaft's profile to keep rising.
    /// </summary>
    private static MeshBuilder Pillar(float height) => new MeshBuilder()
        .Box(new(0f, 0.05f, 0f), new(1f, 0.5f, 1f), masonry.Darker(0.1f))
        .Lathe(Vector3.Zero, masonry, 8, (0.44f, 0.3f), (0.34f, 0.45f), (0.31f, height - 0.4f), (0.42f, height - 0.25f))
        .Box(new(0f, height - 0.125f, 0f), new(0.95f, 0.25f, 0.95f), masonry)
        .Mottle().ShadeBelow(1f);

    /// <summary>Courses of blocks along x, one unit long and half a unit high, centred on the origin.</summary>
    private static MeshBuilder Wall(params int[] blocksPerCourse)
    {
        // The seed is the number of blocks, so walls with different totals vary differently, while
        // equal totals repeat the same sequence.
        var random = new Random(blocksPerCourse.Sum());
        var wall = new MeshBuilder();
        foreach (var (course, blocks) in blocksPerCourse.Index())
        {
            for (int block = 0; block < blocks; block++)
            {
                // Odd courses are shifted by a quarter so that joints don't line up. The first
                // course sets the centring: four blocks sit at -1.5 to 1.5. Its centre at 0.15
                // puts its underside at -0.1, just below the ground.
                var center = new Vector3(block + 0.5f + course % 2 * 0.25f - blocksPerCourse[0] / 2f, course * 0.5f + 0.15f, 0f);
                // About one block in five is tinted with moss.
                var color = Color.Lerp(masonry.Darker(random.Between(0f, 0.18f)), Palette.Moss, random.Next(5) == 0 ? 0.35f : 0f);
                wall.Box(
                    center, new(0.97f, 0.5f, random.Between(0.6f, 0.72f)), color, new(0f, random.Between(-4f, 4f), 0f), 0.95f);
            }
        }
        return wall.ShadeBelow(0.9f);
    }

    /// <summary>A gateway between broken walls: 9 units along x, open for 2 in the middle.</summary>
    private static MeshBuilder Ruin() => new MeshBuilder()
        .Add(Pillar(2.8f), new(-1.5f, 0f, 0f))
        .Add(Pillar(2.8f), new(1.5f, 0f, 0f))
        .BevelledBox(new(0f, 3.05f, 0f), new(4.2f, 0.5f, 0.85f), 0.08f, masonry, new(0f, 2f, 0f))
        .Box(new(-0.7f, 3.45f, 0f), new(1.5f, 0.3f, 0.65f), Color.Lerp(masonry, Palette.Moss, 0.5f), taper: 0.85f)
        .Add(Wall(3, 2, 2, 1), new(3.3f, 0f, 0f))
        .Add(Wall(3, 2, 1), new(-3.3f, 0f, 0f), new(0f, 180f, 0f))
        .Box(new(3.4f, 0.12f, -1f), new(0.8f, 0.45f, 0.55f), masonry.Darker(0.12f), new(8f, 35f, 0f));
}
