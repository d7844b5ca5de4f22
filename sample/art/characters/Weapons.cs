/*
 * Builds three hand weapons and writes each as a model with a "Blade" mesh and a "Tip" node. Each
 * weapon is shaped standing along +y, and LaidDown then turns it to point along -x.
 */
namespace Outpost.Art;

/// <summary>
/// Hand weapons. The grip is at the origin, the tip about 0.9 along -x and the edge towards +z, as the hand mounts expect.
/// </summary>
internal sealed class Weapons : IArtTopic
{
    public void Make(ArtFolder folder)
    {
        Write("sword", Sword(Palette.Steel.Lighter(0.3f), Palette.Gold));
        Write("axe", Axe());
        Write("club", Club());

        void Write(string name, MeshBuilder mesh)
        {
            var weapon = new ModelNode(name);
            weapon.Add("Blade", mesh);
            // The same place for all three, whatever the length of the mesh: the sword's point is
            // at -0.97, the club's end at -0.8.
            weapon.Add("Tip", position: new(-0.9f, 0f, 0f));
            folder.Write($"models/equipment/{name}.glb", weapon);
        }
    }

    /// <summary>
    /// The last diamond has no width, so the blade closes to a point.
    /// </summary>
    public static MeshBuilder Sword(Color blade, Color hilt) => LaidDown(new MeshBuilder()
        .Prism(new(0f, -0.14f, 0f), new(0f, 0.12f, 0f), 0.035f, 0.035f, Palette.Bark, 4)
        .Sphere(new(0f, -0.16f, 0f), 0.06f, hilt, 4)
        .Box(new(0f, 0.135f, 0f), new(0.08f, 0.06f, 0.32f), hilt)
        .Loft(blade, Diamond(0.16f, 0.075f), Diamond(0.78f, 0.095f), Diamond(0.97f, 0f)));

    public static MeshBuilder Axe()
    {
        // The head is drawn with its edge towards +x; the turn of -90 degrees about y brings that
        // to +z, which LaidDown leaves alone.
        var head = new MeshBuilder()
            .Slab(default, 0.08f, Palette.Iron.Lighter(0.15f), new(-0.12f, -0.06f), new(-0.12f, 0.06f), new(0.22f, 0.17f),
                new(0.22f, -0.19f))
            .Slab(default, 0.045f, Palette.Steel.Lighter(0.3f), new(0.21f, -0.24f), new(0.21f, 0.21f), new(0.34f, 0.1f),
                new(0.34f, -0.12f));
        return LaidDown(new MeshBuilder()
            .Prism(new(0f, -0.2f, 0f), new(0f, 0.88f, 0f), 0.04f, 0.045f, Palette.Wood, 5)
            .Add(head, new(0f, 0.7f, 0f), new(0f, -90f, 0f)));
    }

    public static MeshBuilder Club()
    {
        var club =
            new MeshBuilder().Lathe(default, Palette.Wood, 6, (0.04f, -0.15f), (0.05f, 0.2f), (0.135f, 0.68f), (0.07f, 0.8f));
        for (int spike = 0; spike < 4; spike++)
        {
            // Spikes stand a quarter turn apart and alternate between heights 0.56 and 0.65.
            var foot = Vector3.Up * (0.56f + spike % 2 * 0.09f);
            club.Cone(foot, foot + Quaternion.Euler(0f, spike * 90f, 0f) * Vector3.Forward * 0.23f, 0.07f, Palette.Bone, 3);
        }
        return LaidDown(club);
    }

    /// <summary>
    /// Corners go round in order, and the thickness is 0.55 of the width.
    /// </summary>
    private static Vector3[] Diamond(float height, float width) =>
        [new(0f, height, width), new(width * 0.55f, height, 0f), new(0f, height, -width), new(-width * 0.55f, height, 0f)];

    // Weapons are easier to describe standing up.
    private static MeshBuilder LaidDown(MeshBuilder upright) => new MeshBuilder().Add(upright, angles: new(0f, 0f, 90f));
}
