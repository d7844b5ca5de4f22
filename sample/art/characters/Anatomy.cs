using static Outpost.Art.MeshBuilder;
using static Outpost.Art.Skeleton;

namespace Outpost.Art;

/// <summary>Body parts that fit the shared skeleton, bound to their bones. Limbs come in pairs.</summary>
internal static class Anatomy
{
    /// <summary>How far forward the face is.</summary>
    public const float FaceDepth = 0.25f;

    /// <param name="jaw">Half the width at the chin.</param>
    public static MeshBuilder Skull(Color color, float jaw = 0.2f) => new MeshBuilder().Loft(color,
        Octagon(1.21f, jaw, 0.18f, 0.06f, 0.03f), Octagon(1.3f, 0.28f, FaceDepth, 0.07f),
        Octagon(1.66f, 0.28f, FaceDepth, 0.07f), Octagon(1.75f, 0.2f, 0.18f, 0.06f));

    /// <summary>
    /// Paints a rectangle on the face; later layers lie on top. A coarse figure leaves out those narrower than 5 cm, which from
    /// afar are less than a pixel.
    /// </summary>
    /// <param name="slant">Degrees by which its outer end is raised.</param>
    public static MeshBuilder Mark(
        this MeshBuilder head, Vector2 center, Vector2 size, Color color, int layer = 1, float slant = 0f)
    {
        if (IsCoarse && float.Min(size.X, size.Y) < 0.05f) return head;
        var (x, y) = (size.X / 2f, size.Y / 2f);
        var mark = new MeshBuilder().Face(color, new(-x, -y, 0f), new(x, -y, 0f), new(x, y, 0f), new(-x, y, 0f));
        return head.Add(mark, new(center, FaceDepth + layer * 0.006f), new(0f, 0f, slant));
    }

    /// <param name="belly">Half the width at the waist.</param>
    public static MeshBuilder Torso(Color color, float belly = 0.21f, float chest = 0.26f) => new MeshBuilder().Loft(color,
        Octagon(0.76f, belly, belly * 0.76f, 0.06f), Octagon(1.08f, chest, chest * 0.72f, 0.07f),
        Octagon(1.22f, chest * 0.8f, chest * 0.52f, 0.06f)).On(Chest);

    /// <summary>A short flared skirt under a belt with a buckle, which a coarse figure leaves out.</summary>
    public static MeshBuilder Skirt(Color cloth, Color belt, Color buckle, float belly = 0.21f)
    {
        var skirt = new MeshBuilder()
            .Loft(cloth, Octagon(0.55f, belly + 0.07f, belly * 0.76f + 0.05f, 0.08f), Octagon(0.75f, belly, belly * 0.76f, 0.06f))
            .Loft(belt, Octagon(0.73f, belly + 0.025f, belly * 0.76f + 0.025f, 0.07f),
                Octagon(0.82f, belly + 0.025f, belly * 0.76f + 0.025f, 0.07f));
        if (!IsCoarse) skirt.Box(new(0f, 0.775f, belly * 0.76f + 0.03f), new(0.11f, 0.11f, 0.03f), buckle);
        return skirt.On(Pelvis);
    }

    // A limb's ends are inside the body, the joint or the hand, so a coarse figure leaves them out.
    public static MeshBuilder UpperArms(Color color, float radius = 0.1f) => new MeshBuilder()
        .Prism(Shoulder - Vector3.Right * 0.07f, Elbow + Vector3.Right * 0.02f, radius * 1.15f, radius * 0.9f, color,
            open: IsCoarse)
        .On(UpperArm).OnBothSides();

    public static MeshBuilder Forearms(Color color, Color hand, float radius = 0.085f) => new MeshBuilder()
        .Prism(Elbow - Vector3.Right * 0.03f, Wrist, radius * 0.9f, radius * 1.1f, color, open: IsCoarse).On(Forearm)
        .Sphere(Grip - Vector3.Right * 0.01f, radius * 0.6f + 0.06f, hand, 6).On(Hand)
        .OnBothSides();

    public static MeshBuilder Legs(Color thigh, Color calf, Color foot, float radius = 0.105f) => new MeshBuilder()
        .Prism(Hip + Vector3.Up * 0.03f, Knee - Vector3.Up * 0.03f, radius * 1.1f, radius * 0.9f, thigh, open: IsCoarse)
        .On(Thigh)
        .Prism(Knee + Vector3.Up * 0.02f, Ankle - Vector3.Up * 0.03f, radius * 1.1f, radius * 0.85f, calf, open: IsCoarse)
        .On(Calf)
        .Box(new(Ankle.X, 0.065f, 0.055f), new(radius + 0.09f, 0.13f, 0.31f), foot, taper: 0.8f).On(Foot)
        .OnBothSides();

    public static MeshBuilder ShoulderPads(Color color, float size = 0.16f) => new MeshBuilder()
        .Sphere(Shoulder + new Vector3(0.04f, 0.04f, 0f), new Vector3(size, size * 0.8f, size), color, 6)
        .On(UpperArm).OnBothSides();

    /// <summary>A dome over the top of the head, for hair and helmets.</summary>
    public static MeshBuilder Cap(Color color, float thickness = 0.035f) => new MeshBuilder().Loft(color,
        Octagon(1.6f, 0.28f + thickness, FaceDepth + thickness, 0.08f),
        Octagon(1.73f, 0.27f + thickness, 0.24f + thickness, 0.1f),
        Octagon(1.79f + thickness, 0.17f, 0.16f, 0.07f));
}
