/*
 * Builds each plant from a few primitive solids and writes it as a model. The shapes are varied by
 * Roughen and by random generators with fixed seeds, so the same plants come out on every run.
 * Grass is also the base of Flowers, and Broadleaf makes two kinds of tree from a colour and a
 * seed. Trunks start a little below zero, so that no gap shows on uneven ground.
 */
namespace Outpost.Art;

/// <summary>Trees and what grows under them. Each stands on its origin.</summary>
internal sealed class Plants : IArtTopic
{
    public void Make(ArtFolder folder)
    {
        folder.Write("models/props/pine.glb", Pine());
        folder.Write("models/props/oak.glb", Broadleaf(Palette.Leaf, seed: 1));
        folder.Write("models/props/maple.glb", Broadleaf(Palette.Autumn, seed: 2));
        folder.Write("models/props/stump.glb", Stump());
        folder.Write("models/props/bush.glb", Bush());
        folder.Write("models/props/grass.glb", Grass(seed: 1));
        folder.Write("models/props/flowers.glb", Flowers());
    }

    private static MeshBuilder Pine()
    {
        var tree = new MeshBuilder().Lathe(Vector3.Zero, Palette.Bark, 6, (0.3f, -0.2f), (0.19f, 0.3f), (0.16f, 1.2f));
        // Each tier is narrower, paler and 0.7 higher than the one below. The lowest spans 0.85 to
        // 2.35 and the second starts at 1.55, so they overlap and hide the trunk. The turn of 26
        // degrees keeps the seven-sided skirts from lining up.
        for (int tier = 0; tier < 4; tier++)
        {
            float radius = 1.25f - tier * 0.24f;
            var skirt = new MeshBuilder().Lathe(
                Vector3.Zero, Palette.Pine.Lighter(tier * 0.045f), 7,
                (radius * 0.4f, 0.1f), (radius, 0f), (0f, 1.5f - tier * 0.1f));
            tree.Add(skirt.Roughen(0.07f, tier), new(0f, 0.85f + tier * 0.7f, 0f), new(0f, tier * 26f, 0f));
        }
        // Applied to the joined tree, so that the shade runs on across the tiers instead of
        // starting afresh in each.
        return tree.Mottle(0.05f).ShadeBelow(1.6f);
    }

    private static MeshBuilder Broadleaf(Color leaves, int seed)
    {
        // The crown is roughened by itself before it joins the trunk, which keeps the bark's
        // outline clean.
        var crown = new MeshBuilder()
            .Sphere(new(0f, 2.75f, 0f), new Vector3(1.2f, 1f, 1.2f), leaves.Lighter(0.06f))
            .Sphere(new(0.85f, 2.15f, 0.25f), new Vector3(0.85f, 0.7f, 0.85f), leaves, 7)
            .Sphere(new(-0.7f, 2.2f, -0.45f), new Vector3(0.9f, 0.72f, 0.9f), leaves.Darker(0.08f), 7)
            .Roughen(0.12f, seed);
        // The trunk ends at a height of 2, inside the crown, and the branch ends inside the
        // right-hand sphere, so neither tip shows.
        return new MeshBuilder()
            .Lathe(Vector3.Zero, Palette.Bark, 6, (0.42f, -0.2f), (0.24f, 0.35f), (0.18f, 2f))
            .Prism(new(0f, 1.1f, 0f), new(0.7f, 1.9f, 0.2f), 0.12f, 0.08f, Palette.Bark, 4)
            .Add(crown).Mottle().ShadeBelow(2.4f);
    }

    /// <summary>
    /// The pale disc is 0.02 higher than the bark and 0.06 narrower, so it reads as cut wood inside
    /// a rim.
    /// </summary>
    private static MeshBuilder Stump() => new MeshBuilder()
        .Lathe(Vector3.Zero, Palette.Bark, 7, (0.52f, -0.1f), (0.36f, 0.18f), (0.33f, 0.45f))
        .Lathe(Vector3.Zero, Palette.Wood.Lighter(0.3f), 7, (0.27f, 0.44f), (0.27f, 0.47f))
        .Mottle();

    private static MeshBuilder Bush()
    {
        var bush = new MeshBuilder()
            .Sphere(new(0f, 0.35f, 0f), new Vector3(0.62f, 0.5f, 0.62f), Palette.Moss, 7)
            .Sphere(new(0.48f, 0.22f, -0.15f), new Vector3(0.42f, 0.36f, 0.42f), Palette.Leaf, 6)
            .Roughen(0.05f).Mottle().ShadeBelow(0.5f);
        // The berries are added last, so the roughening, mottling and shading above don't touch
        // them.
        foreach (var berry in (Vector3[])[new(-0.3f, 0.68f, -0.2f), new(0.12f, 0.6f, -0.42f), new(0.15f, 0.74f, 0.2f)])
            bush.Sphere(berry, 0.08f, Palette.Red, 4);
        return bush;
    }

    private static MeshBuilder Grass(int seed)
    {
        var random = new Random(seed);
        var tuft = new MeshBuilder();
        for (int blade = 0; blade < 6; blade++)
        {
            // The blades are 60 degrees apart and stray by up to 20, so neighbours keep at least
            // 20 degrees between them.
            var outward = Quaternion.Euler(0f, blade * 60f + random.Between(-20f, 20f), 0f) * Vector3.Forward;
            // All draws come from one generator, so adding or moving one changes the blades that
            // follow.
            var tip = outward * random.Between(0.16f, 0.3f) + Vector3.Up * random.Between(0.28f, 0.5f);
            tuft.Cone(
                outward * 0.08f, tip, 0.075f, Color.Lerp(Palette.Grass, Palette.Yellow, random.Between(0.1f, 0.4f)).Lighter(), 3);
        }
        return tuft;
    }

    private static MeshBuilder Flowers()
    {
        // A different seed from the plain grass, so that the two tufts don't look alike.
        var patch = Grass(seed: 2);
        (Vector3, Color)[] blooms =
            [(new(0.25f, 0.42f, 0.1f), Palette.Yellow), (new(-0.2f, 0.5f, 0.15f), Palette.Paper),
                (new(0f, 0.36f, -0.28f), Palette.Pink)];
        foreach (var (top, color) in blooms)
        {
            // The stem starts half as far out as the bloom, which makes it lean outwards. The
            // petals form a shallow cup around its tip, and the orange cone stands in the middle.
            patch.Cone(top.Flat * 0.5f, top, 0.025f, Palette.Moss, 3)
                .Lathe(top, color, 5, (0f, -0.05f), (0.11f, 0.02f))
                .Cone(top, top + Vector3.Up * 0.07f, 0.05f, Palette.Orange, 4);
        }
        return patch;
    }
}
