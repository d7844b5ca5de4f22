/*
 * Builds a few small solids and one picture in code and hands each to the folder, which wraps a
 * mesh in a one-node model named as its file is. The folder refuses a path it has already written,
 * so a new drop needs one of its own.
 */
namespace Outpost.Art;

/// <summary>What monsters drop, each about half a unit across and standing on its origin, and the guide line's arrow.</summary>
internal sealed class Loot : IArtTopic
{
    public void Make(ArtFolder folder)
    {
        folder.Write("models/loot/wood.glb", Logs());
        folder.Write("models/loot/stone.glb", new MeshBuilder()
            .Sphere(new(0f, 0.22f, 0f), new Vector3(0.32f, 0.24f, 0.27f), Palette.Stone.Lighter(0.2f), sides: 6)
            .Roughen(0.04f).Mottle());
        // The inner disc reaches 0.02 further out on both sides, or the outer one would hide it.
        folder.Write("models/loot/gold.glb", new MeshBuilder()
            .Prism(new(0f, 0.3f, -0.04f), new(0f, 0.3f, 0.04f), 0.28f, 0.28f, Palette.Gold, sides: 10)
            .Prism(new(0f, 0.3f, -0.06f), new(0f, 0.3f, 0.06f), 0.18f, 0.18f, Palette.Yellow, sides: 10));
        folder.Write("models/loot/potion.glb", new MeshBuilder()
            .Sphere(new(0f, 0.24f, 0f), 0.24f, Palette.Red)
            .Prism(new(0f, 0.42f, 0f), new(0f, 0.58f, 0f), 0.08f, 0.1f, Palette.Sky)
            .Prism(new(0f, 0.58f, 0f), new(0f, 0.68f, 0f), 0.07f, 0.08f, Palette.Wood));

        var arrow = Shape.Line(12f, 42f, 32f, 22f, 11f) | Shape.Line(32f, 22f, 52f, 42f, 11f);
        folder.Write("pictures/guide_arrow.png", new Picture(64, 64).Fill(arrow, Color.White));
    }

    private static MeshBuilder Logs()
    {
        var logs = new MeshBuilder();
        foreach (var (x, y) in new[] { (-0.12f, 0.12f), (0.12f, 0.12f), (0f, 0.32f) })
        {
            logs.Prism(new(x, y, -0.32f), new(x, y, 0.32f), 0.12f, 0.12f, Palette.Leather);
            // The core is 0.01 longer at each end, so it shows there as cut wood and stays hidden
            // along the sides.
            logs.Prism(new(x, y, -0.33f), new(x, y, 0.33f), 0.09f, 0.09f, Palette.Sand);
        }
        return logs.Mottle();
    }
}
