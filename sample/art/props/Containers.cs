/*
 * Builds three models from boxes, lathed profiles and slabs, and writes them to the folder. The
 * crate and the barrel are single meshes, while the chest is a small node tree, so that its clips
 * can turn the lid on its own. Mottle and ShadeBelow sit in the middle of some call chains, so the
 * order of the calls matters.
 */
namespace Outpost.Art;

/// <summary>Things that hold loot. The chest opens towards +z, with the clips "open" and "close".</summary>
internal sealed class Containers : IArtTopic
{
    public void Make(ArtFolder folder)
    {
        folder.Write("models/props/crate.glb", Crate());
        folder.Write("models/props/barrel.glb", Barrel());

        var chest = new ModelNode("chest");
        chest.Add("Box", ChestBox());
        // The node is placed at the top rear edge of the box, where the hinge is, so a plain
        // rotation swings the lid.
        var lid = chest.Add("Lid", ChestLid(), new(0f, 0.5f, -0.35f));
        // Opening overshoots to -118 degrees and settles at -105, which is where closing starts,
        // so the two clips join without a jump. Closing bounces once by 8 degrees.
        folder.Write("models/props/chest.glb", chest,
            new ModelClip("open").Turn(lid, (0f, Pitch(0f)), (0.1f, Pitch(-15f)), (0.3f, Pitch(-118f)), (0.5f, Pitch(-105f))),
            new ModelClip("close").Turn(lid, (0f, Pitch(-105f)), (0.25f, Pitch(0f)), (0.32f, Pitch(-8f)), (0.4f, Pitch(0f))));
    }

    private static Vector3 Pitch(float degrees) => new(degrees, 0f, 0f);

    /// <summary>A cube of one unit.</summary>
    private static MeshBuilder Crate()
    {
        var frame = Palette.Wood.Darker(0.22f);
        // One face with a single corner post; the four quarter turns below supply the other posts.
        // The rails are 0.72 long to fit between posts whose inner sides are at 0.36.
        var side = new MeshBuilder()
            .Box(new(0.43f, 0.5f, 0.43f), new(0.14f, 1f, 0.14f), frame)
            .Box(new(0f, 0.07f, 0.43f), new(0.72f, 0.14f, 0.14f), frame)
            .Box(new(0f, 0.93f, 0.43f), new(0.72f, 0.14f, 0.14f), frame)
            .Box(new(0f, 0.5f, 0.45f), new(1.05f, 0.12f, 0.06f), frame.Lighter(0.08f), new(0f, 0f, 45f));
        var crate = new MeshBuilder().Box(new(0f, 0.5f, 0f), new(0.9f), Palette.Wood.Lighter(0.12f));
        for (int turn = 0; turn < 4; turn++) crate.Add(side, angles: new(0f, turn * 90f, 0f));
        return crate.Mottle(0.04f);
    }

    /// <summary>
    /// The last two points turn inwards and down, which sinks the top below the rim. The hoops come
    /// after Mottle and lie about 0.02 outside the staves.
    /// </summary>
    private static MeshBuilder Barrel() => new MeshBuilder()
        .Lathe(Vector3.Zero, Palette.Wood, 9, (0.32f, 0f), (0.41f, 0.3f), (0.41f, 0.7f), (0.32f, 1f), (0.27f, 1f), (0.27f, 0.95f))
        .Mottle(0.1f)
        .Lathe(Vector3.Zero, Palette.Iron, 9, (0.4f, 0.2f), (0.425f, 0.29f))
        .Lathe(Vector3.Zero, Palette.Iron, 9, (0.425f, 0.71f), (0.4f, 0.8f));

    /// <summary>
    /// Mirror comes before the body is added, so only the gold band is doubled. The heap of
    /// treasure follows ShadeBelow.
    /// </summary>
    private static MeshBuilder ChestBox() => new MeshBuilder()
        .Box(new(0.42f, 0.25f, 0f), new(0.13f, 0.5f, 0.74f), Palette.Gold).Mirror()
        .Box(new(0f, 0.245f, 0f), new(1.1f, 0.49f, 0.7f), Palette.Leather)
        .ShadeBelow(0.4f)
        .Lathe(new(0f, 0.49f, 0f), Palette.Yellow, 7, (0.32f, 0f), (0.12f, 0.12f), (0f, 0.14f));

    /// <summary>Its origin is the hinge.</summary>
    private static MeshBuilder ChestLid()
    {
        Vector2[] arch =
            [new(-0.35f, 0f), new(-0.3f, 0.17f), new(-0.13f, 0.29f), new(0.13f, 0.29f), new(0.3f, 0.17f), new(0.35f, 0f)];
        // Slightly larger than the arch, so that the gold stands out from the leather.
        Vector2[] band = [.. arch.Select(point => point * 1.07f - new Vector2(0f, 0.005f))];
        var lid = new MeshBuilder()
            .Slab(Vector3.Zero, 1.1f, Palette.Leather.Lighter(0.1f), arch)
            .Slab(new(0f, 0f, 0.42f), 0.13f, Palette.Gold, band)
            .Slab(new(0f, 0f, -0.42f), 0.13f, Palette.Gold, band);
        // The slabs run along z, so a quarter turn lays them along x. Moving them 0.35 forward
        // brings the rear edge to the origin, which the hinge needs.
        return new MeshBuilder()
            .Add(lid, new(0f, 0f, 0.35f), new(0f, 90f, 0f))
            .Box(new(0f, -0.02f, 0.72f), new(0.16f, 0.2f, 0.06f), Palette.Gold);
    }
}
