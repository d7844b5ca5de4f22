/*
 * Builds ten small models in code and writes them as .glb files under models/props. Make is the
 * way in: for each file it calls a method that adds simple shapes to a new MeshBuilder, and hands
 * the result to the folder. The building methods share no fields, so their order is free. Stakes,
 * reeds and paving draw from a Random of fixed seed, so the number and order of the draws decide
 * how they look.
 */
namespace Outpost.Art;

/// <summary>The furnishings of the camps, the pond and the ruin's court, and the mark under a target.</summary>
internal sealed class WildsProps : IArtTopic
{
    public void Make(ArtFolder folder)
    {
        folder.Write("models/props/tent.glb", Tent(Palette.Paper, Palette.Blue));
        // Both tents have one shape and differ only in their two colours, so a change in Tent
        // alters both files.
        folder.Write("models/props/hide_tent.glb", Tent(Palette.Leather.Lighter(0.15f), Palette.Red.Darker(0.15f)));
        folder.Write("models/props/signpost.glb", Signpost());
        folder.Write("models/props/log.glb", Log());
        folder.Write("models/props/stakes.glb", Stakes());
        folder.Write("models/props/toadstools.glb", Toadstools());
        folder.Write("models/props/reeds.glb", Reeds());
        folder.Write("models/props/lily.glb", Lily());
        folder.Write("models/props/paving.glb", Paving());
        folder.Write("models/props/mark.glb", Mark());
    }

    /// <summary>Three units square, with its door towards +z.</summary>
    private static MeshBuilder Tent(Color cloth, Color trim)
    {
        var tent = new MeshBuilder();
        // Stripes 0.6 deep stand at z = -1.2, -0.6, 0, 0.6 and 1.2, which fills -1.5 to 1.5. With
        // an odd count, both ends are in the cloth's colour.
        for (int stripe = 0; stripe < 5; stripe++)
            tent.Slab(new(0f, 0f, stripe * 0.6f - 1.2f), 0.6f, stripe % 2 == 0 ? cloth : trim, Gable(1.5f, 2f));
        // The door is a dark, thin gable at the front face, z = 1.5. The ridge pole lies at 2.02,
        // just over the peak at 2, and sticks out 0.25 at each end.
        return tent.Slab(new(0f, 0f, 1.5f), 0.04f, Palette.Ink.Lighter(0.12f), Gable(0.65f, 1.5f))
            .Prism(new(0f, 2.02f, -1.75f), new(0f, 2.02f, 1.75f), 0.07f, 0.07f, Palette.Bark, 5)
            .Prism(new(0f, 0f, 1.62f), new(0f, 2.3f, 1.62f), 0.06f, 0.05f, Palette.Bark, 5)
            .ShadeBelow(0.8f, 0.15f);

        static Vector2[] Gable(float halfWidth, float height) => [new(-halfWidth, 0f), new(0f, height), new(halfWidth, 0f)];
    }

    private static MeshBuilder Signpost()
    {
        // The arm's outline is built about the point where it meets the post, with its tip at x =
        // 0.88, so that one mesh can be turned for both directions.
        var arm = new MeshBuilder().Slab(Vector3.Zero, 0.08f, Palette.Wood.Lighter(0.25f),
            new(-0.25f, -0.14f), new(-0.25f, 0.14f), new(0.65f, 0.14f), new(0.88f, 0f), new(0.65f, -0.14f));
        // The post goes from -0.1 to 1.8, its foot in the ground. Turns of 8 and 172 degrees point
        // the arms to opposite sides.
        return new MeshBuilder()
            .Box(new(0f, 0.85f, 0f), new(0.16f, 1.9f, 0.16f), Palette.Bark)
            .Add(arm, new(0f, 1.55f, -0.11f), new(0f, 8f, 4f))
            .Add(arm, new(0f, 1.15f, -0.11f), new(0f, 172f, -3f));
    }

    /// <summary>Two units along x.</summary>
    private static MeshBuilder Log() => new MeshBuilder()
        .Prism(new(-1f, 0.24f, 0f), new(1f, 0.24f, 0f), 0.3f, 0.27f, Palette.Bark, 7)
        .Prism(new(-1.02f, 0.24f, 0f), new(1.02f, 0.24f, 0f), 0.22f, 0.2f, Palette.Wood.Lighter(0.3f), 7)
        .Mottle();

    /// <summary>A palisade, three units along x.</summary>
    private static MeshBuilder Stakes()
    {
        var random = new Random(3);
        var stakes = new MeshBuilder().Box(new(0f, 0.6f, -0.18f), new(3f, 0.12f, 0.08f), Palette.Bark);
        for (int i = 0; i < 7; i++)
        {
            float height = random.Between(1f, 1.4f);
            // Seven stakes from x = -1.3 to 1.28, with a radius of 0.19 at the foot, stay within
            // the three units. Each starts 0.2 below the ground and ends in a point 0.4 above its
            // drawn height.
            stakes.Lathe(new(i * 0.43f - 1.3f, 0f, 0f), Palette.Wood, 5, (0.19f, -0.2f), (0.17f, height), (0f, height + 0.4f));
        }
        return stakes.Mottle(0.1f).ShadeBelow(0.9f);
    }

    private static MeshBuilder Toadstools()
    {
        var one = new MeshBuilder()
            .Lathe(Vector3.Zero, Palette.Paper, 5, (0.08f, 0f), (0.06f, 0.25f))
            .Lathe(Vector3.Zero, Palette.Red, 6, (0.23f, 0.23f), (0.15f, 0.36f), (0f, 0.41f));
        // The second toadstool is the same mesh at 0.6 of the size, so both change together.
        return new MeshBuilder().Add(one).Add(one, new(0.3f, 0f, -0.15f), scale: new(0.6f));
    }

    private static MeshBuilder Reeds()
    {
        var random = new Random(4);
        var reeds = new MeshBuilder();
        for (int i = 0; i < 6; i++)
        {
            var foot = Quaternion.Euler(0f, i * 60f, 0f) * Vector3.Forward * 0.16f;
            // The tip leans outwards: the foot is 0.16 from the middle and the tip 2.2 times as
            // far, about 0.35.
            var tip = foot * 2.2f + Vector3.Up * random.Between(0.8f, 1.3f);
            reeds.Cone(foot, tip, 0.06f, Palette.Leaf, 3);
            // Reeds 0, 2 and 4 get a brown head over the top 30 percent of their length.
            if (i % 2 == 0) reeds.Prism(Vector3.Lerp(foot, tip, 0.7f), tip, 0.055f, 0.05f, Palette.Leather, 4);
        }
        return reeds;
    }

    /// <summary>
    /// The leaves' middles are about 0.63 apart and their radii add up to 0.6, so they do not
    /// overlap. The flower starts at 0.03, the top of the large leaf.
    /// </summary>
    private static MeshBuilder Lily() => new MeshBuilder()
        .Lathe(Vector3.Zero, Palette.Leaf, 7, (0.38f, 0f), (0.38f, 0.03f))
        .Lathe(new(0.55f, 0f, 0.3f), Palette.Green, 6, (0.22f, 0f), (0.22f, 0.03f))
        .Lathe(new(0.1f, 0.03f, 0f), Palette.Pink, 5, (0.05f, 0f), (0.14f, 0.13f));

    /// <summary>Flagstones in a round of radius 8, ever more of them missing towards the rim.</summary>
    private static MeshBuilder Paving()
    {
        var random = new Random(8);
        var paving = new MeshBuilder();
        for (int row = -6; row <= 6; row++)
        {
            for (int column = -6; column <= 6; column++)
            {
                // Odd rows shift by half a stone. The & gives 1 for negative odd rows too, where %
                // would give -1 and shift them the other way. Steps of 1.3 leave gaps of 0.1
                // between stones of 1.2.
                var centre = new Vector3(column + (row & 1) * 0.5f, 0f, row) * 1.3f;
                // Distance drops no stone within 4.5 and every stone beyond 9; between them, the
                // chance grows outwards. One in 14 of the rest is missing too. The second draw is
                // made only if the first keeps the stone, so swapping the tests changes the whole
                // pattern.
                if (centre.Length() > random.Between(4.5f, 9f) || random.Next(14) == 0) continue;
                var stone = Color.Lerp(Palette.Stone, Palette.Plaster, 0.35f).Darker(random.Between(0f, 0.14f));
                paving.Box(centre, new(1.2f, 0.08f, 1.2f), Color.Lerp(stone, Palette.Moss, random.Next(6) == 0 ? 0.3f : 0f),
                    new(0f, random.Between(-3f, 3f), 0f), 0.94f);
            }
        }
        return paving;
    }

    /// <summary>A white ring with four gaps, to be tinted. It surrounds a body one unit across.</summary>
    private static MeshBuilder Mark()
    {
        var mark = new MeshBuilder();
        for (int angle = 0; angle < 360; angle += 15)
        {
            // Of 24 steps, those at 0, 90, 180 and 270 are left out, which leaves 20 faces and
            // four gaps of 15 degrees.
            if (angle % 90 == 0) continue;
            Vector3 from = Outward(angle - 7.5f), to = Outward(angle + 7.5f);
            // The corners go round the face in order, inner, outer, outer, inner. Neighbours share
            // the edge at their half step, such as 22.5 degrees, so each arc is closed.
            mark.Face(Color.White, from * 0.68f, from * 0.82f, to * 0.82f, to * 0.68f);
        }
        return mark;

        static Vector3 Outward(float degrees) => Quaternion.Euler(0f, degrees, 0f) * Vector3.Forward;
    }
}
