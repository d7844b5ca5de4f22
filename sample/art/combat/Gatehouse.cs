using static Outpost.Art.Palette;

namespace Outpost.Art;

/// <summary>
/// The horde's gate under Goblin Peak: two round towers with red caps, the walls that run from them into the crags, and the
/// gate's own bars, which are a model of their own so that they can be raised. The gateway is open along z, 4 units wide.
/// </summary>
internal sealed class Gatehouse : IArtTopic
{
    public const float Gap = 4f, WallReach = 13f, TowerRadius = 2.3f;

    private static readonly Color masonry = Color.Lerp(Stone, Slate, 0.35f);

    public void Make(ArtFolder folder)
    {
        folder.Write("models/peak/gatehouse.glb", House());
        folder.Write("models/peak/bars.glb", Bars());
        folder.Write("models/peak/banner.glb", Banner());
    }

    private static MeshBuilder House()
    {
        var house = new MeshBuilder();
        foreach (float side in (float[])[-1f, 1f])
        {
            var foot = new Vector3(side * (Gap / 2f + TowerRadius), 0f, 0f);
            house.Lathe(foot, masonry, 8, (TowerRadius + 0.2f, -1f), (TowerRadius, 0.6f), (TowerRadius - 0.2f, 7.5f))
                .Lathe(foot + new Vector3(0f, 7.5f, 0f), masonry.Lighter(0.08f), 8, (TowerRadius + 0.25f, 0f), (TowerRadius + 0.25f, 0.7f))
                .Lathe(foot + new Vector3(0f, 8.2f, 0f), Red, 8, (TowerRadius + 0.4f, 0f), (0f, 3.4f))
                .Box(foot + new Vector3(0f, 4.2f, -TowerRadius + 0.1f), new(0.5f, 1.1f, 0.3f), Ink);
            // The walls reach out to the crags, with battlements along their tops.
            float from = Gap / 2f + TowerRadius * 2f - 0.4f, length = WallReach - from;
            var middle = new Vector3(side * (from + length / 2f), 0f, 0f);
            house.Box(middle + new Vector3(0f, 2.4f, 0f), new(length, 6.4f, 1.6f), masonry.Darker(0.06f));
            for (float x = from + 0.4f; x < WallReach - 0.3f; x += 1.3f)
                house.Box(new(side * x, 5.95f, -0.55f), new(0.7f, 0.7f, 0.5f), masonry);
        }
        // The arch over the gateway.
        house.BevelledBox(new(0f, 6.2f, 0f), new(Gap + 1.2f, 1.6f, 2.2f), 0.1f, masonry.Lighter(0.05f))
            .Box(new(0f, 7.25f, 0f), new(Gap + 1.2f, 0.5f, 2.4f), masonry);
        return house.Mottle(0.05f).ShadeBelow(1.2f);
    }

    /// <summary>Iron bars that fill the gateway, standing on their origin.</summary>
    private static MeshBuilder Bars()
    {
        var bars = new MeshBuilder();
        for (int i = 0; i < 7; i++) bars.Box(new(i * 0.6f - 1.8f, 2.6f, 0f), new(0.14f, 5.2f, 0.14f), Iron);
        for (int i = 0; i < 4; i++) bars.Box(new(0f, 0.6f + i * 1.4f, 0f), new(Gap - 0.1f, 0.14f, 0.16f), Iron.Darker(0.1f));
        for (int i = 0; i < 7; i++) bars.Cone(new(i * 0.6f - 1.8f, 0f, 0f), new(i * 0.6f - 1.8f, -0.35f, 0f), 0.1f, Iron, 4);
        return bars;
    }

    /// <summary>A pole with the horde's rag, 5 units high.</summary>
    private static MeshBuilder Banner() => new MeshBuilder()
        .Prism(new(0f, -0.3f, 0f), new(0f, 5f, 0f), 0.09f, 0.07f, Bark, 5)
        .Box(new(0.55f, 4.2f, 0f), new(1.1f, 1.4f, 0.05f), Red.Darker(0.15f), taper: 0.8f)
        .Sphere(new(0f, 5.05f, 0f), 0.14f, Bone, 5);
}
