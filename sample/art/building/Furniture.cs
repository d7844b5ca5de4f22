/*
 * Builds the meshes of the furniture, the lantern and the garden, which Pieces writes out and
 * pictures. Builder calls change the mesh that they are called on and return it for the next call,
 * so the order in a chain matters: Mirror gives a twin across x to what is there so far, and parts
 * on the middle line come after it. Indoor pieces are modelled from height 0 and end in Indoors,
 * which lifts them onto the floor. The lantern, garden and pumpkins skip that step.
 */
namespace Outpost.Art;

/// <summary>Furniture, about the centre of its footprint: one cell, or for the bed two along z.</summary>
internal static class Furniture
{
    private static readonly Color[] Bindings =
        [Palette.Red, Palette.Teal, Palette.Gold, Palette.Navy, Palette.Paper, Palette.Purple];

    public static MeshBuilder Bed(Grade grade)
    {
        // The head posts are 1, 1.25 or 1.5 high by grade, and the headboard scales with them. The
        // head is at z = 1.6 and the foot at -0.7, which leaves the near end of the two cells for
        // the rug.
        float post = 0.75f + 0.25f * grade.Number;
        return Indoors(new MeshBuilder()
            .Box(new(0.62f, post / 2f, 1.6f), new(0.14f, post, 0.14f), grade.Timber)
            .Sphere(new(0.62f, post + 0.06f, 1.6f), 0.11f, grade.Trim, 6)
            .Box(new(0.62f, 0.35f, -0.7f), new(0.14f, 0.7f, 0.14f), grade.Timber)
            .Mirror()
            .Box(new(0f, post * 0.6f, 1.6f), new(1.2f, post * 0.65f, 0.08f), grade.Timber.Lighter(0.1f))
            .Box(new(0f, 0.3f, 0.45f), new(1.3f, 0.2f, 2.3f), grade.Timber)
            .BevelledBox(new(0f, 0.48f, 0.45f), new(1.2f, 0.22f, 2.2f), 0.06f, Palette.Paper)
            .BevelledBox(new(0f, 0.5f, 0.1f), new(1.36f, 0.3f, 1.5f), 0.07f, grade.Cloth)
            .Box(new(0f, 0.52f, 0.8f), new(1.38f, 0.29f, 0.24f), grade.Cloth.Lighter(0.5f))
            .BevelledBox(new(0f, 0.66f, 1.27f), new(0.8f, 0.18f, 0.42f), 0.07f, Palette.Snow)
            .Add(Rug(grade.Cloth), new(0f, 0f, -1.28f), scale: new(0.95f, 1f, 0.55f)));
    }

    public static MeshBuilder Table(Grade grade)
    {
        var table = new MeshBuilder()
            .Lathe(new(0.58f, 0f, -0.5f), grade.Timber, 6, (0.17f, 0f), (0.12f, 0.38f), (0.22f, 0.4f), (0.22f, 0.47f))
            .Lathe(new(0.26f, 0.84f, -0.05f), Palette.Snow, 8, (0.09f, 0f), (0.15f, 0.04f))
            .Mirror()
            .Add(Rug(grade.Cloth))
            .Lathe(new(0f, 0f, 0.1f), grade.Timber, 10, (0.3f, 0f), (0.09f, 0.14f), (0.09f, 0.7f), (0.6f, 0.74f), (0.6f, 0.83f))
            .Lathe(new(0f, 0.83f, 0.25f), grade.Number == 3 ? Palette.Gold : Palette.Teal, 6,
                (0.07f, 0f), (0.11f, 0.1f), (0.05f, 0.24f))
            .Sphere(new(0f, 1.17f, 0.25f), 0.13f, grade.Number == 2 ? Palette.Yellow : Palette.Pink, 5);
        // The cloth fits between its neighbours: at 0.838 it covers the table top at 0.83 and
        // stays under the plates at 0.84. Its radius of 0.61 to 0.63 clears the top's 0.6.
        if (grade.Number > 1) table.Lathe(new(0f, 0f, 0.1f), Palette.Paper, 10, (0.63f, 0.7f), (0.61f, 0.838f));
        return Indoors(table);
    }

    public static MeshBuilder Shelf(Grade grade)
    {
        const float Gap = 0.46f;
        int levels = grade.Number + 1;
        // Grades 1 to 3 have 2, 3 and 4 levels, so they are 1.02, 1.48 and 1.94 high.
        float height = levels * Gap + 0.1f;
        var shelf = new MeshBuilder()
            .Box(new(0.7f, height / 2f, 0.55f), new(0.08f, height, 0.46f), grade.Timber).Mirror()
            .Box(new(0f, height / 2f, 0.76f), new(1.4f, height, 0.04f), grade.Timber.Darker(0.3f))
            .Box(new(0f, height, 0.55f), new(1.58f, 0.08f, 0.52f), grade.Timber.Lighter(0.1f))
            .Lathe(new(0.4f, height, 0.55f), Palette.Brick, 6, (0.1f, 0f), (0.14f, 0.22f))
            .Sphere(new(0.4f, height + 0.34f, 0.55f), 0.19f, Palette.Leaf, 5);
        for (int level = 0; level < levels; level++)
        {
            float y = 0.08f + level * Gap;
            shelf.Box(new(0f, y, 0.55f), new(1.36f, 0.06f, 0.44f), grade.Timber);
            for (int book = 0; book < 6; book++)
            {
                // A hash of 1 gives 0.36, which still fits under the next board, whose underside
                // is 0.43 above y.
                float tall = 0.24f + 0.12f * Noise.Hash(book, level);
                // 5 shares no factor with the 6 colours, so the six books of a level all differ:
                // level 0 takes 0, 5, 4, 3, 2, 1 and level 1 starts at 2. With 5 or 10 colours the
                // books of a level would repeat.
                var binding = Bindings[(book * 5 + level * 2) % Bindings.Length];
                // Books 0.15 wide stand 0.17 apart. Odd levels shift by 0.22, so the free space
                // changes sides: the row's centres run from -0.54 to 0.31, or from -0.32 to 0.53.
                shelf.Box(new(book * 0.17f - 0.54f + level % 2 * 0.22f, y + tall / 2f, 0.52f), new(0.15f, tall, 0.3f), binding);
            }
        }
        return Indoors(shelf);
    }

    /// <summary>
    /// Mottle sits in the middle of the chain so that it works on the body and hood, and the trim,
    /// the wood and the flames added after it keep their plain colours.
    /// </summary>
    public static MeshBuilder Stove(Grade grade) => Indoors(new MeshBuilder()
        .BevelledBox(new(0.55f, 0.5f, 0.42f), new(0.36f, 1f, 0.7f), 0.05f, grade.Masonry).Mirror()
        .Box(new(0f, 0.05f, 0.25f), new(1.56f, 0.1f, 1.06f), Palette.Slate)
        .Box(new(0f, 0.5f, 0.7f), new(0.9f, 1f, 0.12f), Palette.Ink)
        .Box(new(0f, 1.05f, 0.4f), new(1.6f, 0.14f, 0.78f), grade.Timber)
        .Box(new(0f, 1.65f, 0.48f), new(1.3f, 1.06f, 0.58f), grade.Masonry, taper: 0.55f)
        .Mottle(0.08f)
        .Prism(new(0f, 1.5f, 0.3f), new(0f, 1.52f, 0.19f), 0.17f, 0.17f, grade.Trim, 8)
        .Prism(new(-0.3f, 0.18f, 0.15f), new(0.3f, 0.18f, 0.25f), 0.08f, 0.08f, Palette.Bark)
        .Cone(new(-0.12f, 0.2f, 0.3f), new(-0.14f, 0.8f, 0.3f), 0.2f, Palette.Orange, 5)
        .Cone(new(0.15f, 0.2f, 0.26f), new(0.2f, 0.62f, 0.26f), 0.16f, Palette.Red.Lighter(), 5)
        .Cone(new(0f, 0.2f, 0.14f), new(0f, 0.56f, 0.14f), 0.13f, Palette.Yellow, 5));

    /// <summary>
    /// Each part from the post's top up starts where the last one ends: 1.8, 1.88, 2.26. The yellow
    /// pane thus spans 1.88 to 2.26, and Daylight hangs its halo within that, at 2.05, so the two
    /// must move together.
    /// </summary>
    public static MeshBuilder Lantern() => new MeshBuilder()
        .Lathe(Vector3.Zero, Palette.Stone, 6, (0.32f, 0f), (0.24f, 0.26f))
        .Box(new(0f, 1f, 0f), new(0.13f, 1.7f, 0.13f), Palette.Bark)
        .Lathe(new(0f, 1.8f, 0f), Palette.Iron, 4, (0.1f, 0f), (0.24f, 0.08f))
        .Lathe(new(0f, 1.88f, 0f), Palette.Yellow.Lighter(0.3f), 4, (0.19f, 0f), (0.27f, 0.38f))
        .Lathe(new(0f, 2.26f, 0f), Palette.Iron, 4, (0.36f, 0f), (0f, 0.24f));

    public static MeshBuilder Garden()
    {
        var bed = new MeshBuilder().Box(new(0f, 0.09f, 0f), new(1.5f, 0.18f, 1.5f), Palette.Bark.Darker(0.15f));
        var side = new MeshBuilder()
            .Box(new(0f, 0.12f, 0.76f), new(1.5f, 0.24f, 0.09f), Palette.Wood)
            .Box(new(0.76f, 0.17f, 0.76f), new(0.14f, 0.34f, 0.14f), Palette.Wood.Darker())
            .Sphere(new(0.3f, 0.2f, 0.42f), new Vector3(0.27f, 0.12f, 0.22f), Palette.Leaf, 5);
        // The side holds one board, one corner post and one plant, so four quarter turns close the
        // frame without doubling a post.
        for (int turn = 0; turn < 4; turn++) bed.Add(side, angles: new(0f, turn * 90f, 0f));
        return bed.Mottle();
    }

    /// <summary>
    /// They are placed at 0.18, the top of the garden's soil, so this mesh goes at the same origin
    /// as the garden. Each pumpkin reaches 0.04 below its own origin and so sinks in a little.
    /// </summary>
    public static MeshBuilder Pumpkins()
    {
        var pumpkin = new MeshBuilder()
            .Sphere(new(0f, 0.16f, 0f), new Vector3(0.27f, 0.2f, 0.27f), Palette.Orange).Mottle(0.1f)
            .Prism(new(0f, 0.33f, 0f), new(0.03f, 0.45f, 0f), 0.04f, 0.03f, Palette.Moss, 4);
        return new MeshBuilder()
            .Add(pumpkin, new(-0.32f, 0.18f, -0.3f))
            .Add(pumpkin, new(0.36f, 0.18f, -0.1f), scale: new(0.8f))
            .Add(pumpkin, new(-0.1f, 0.18f, 0.36f), scale: new(0.9f));
    }

    /// <summary>
    /// Each ring is smaller than the one below and lies 0.01 higher, so the lower ones show as
    /// borders and no two surfaces coincide.
    /// </summary>
    private static MeshBuilder Rug(Color color) => new MeshBuilder()
        .Face(color.Darker(0.1f), MeshBuilder.Ring(0.015f, 0.82f, 12))
        .Face(Palette.Straw.Lighter(), MeshBuilder.Ring(0.025f, 0.68f, 12))
        .Face(color.Lighter(0.15f), MeshBuilder.Ring(0.035f, 0.58f, 12));

    private static MeshBuilder Indoors(MeshBuilder piece) => new MeshBuilder().Add(piece, new(0f, Structure.FloorTop, 0f));
}
