/*
 * Builds the meshes of two characters and two pieces of equipment from simple shapes, and writes
 * each as a model on a skeleton of its own. The private methods each return a mesh in the model's
 * space, and Make combines them. On ties parts to a bone, so its place in a chain matters: a part
 * has to be added before the On that is meant for it.
 */
using static Outpost.Art.Anatomy;
using static Outpost.Art.MeshBuilder;
using static Outpost.Art.Skeleton;

namespace Outpost.Art;

/// <summary>
/// The hero, a villager, and what the hero can wear. The hero's "Cloth" and "Hair" are meshes that equipment can replace.
/// </summary>
internal sealed class People : IArtTopic
{
    private static readonly Color chestnut = Palette.Hex("#B4602B");

    public void Make(ArtFolder folder)
    {
        // The clips are recorded against this model's own nodes, so each character needs a set
        // made from its own skeleton.
        var hero = Skeleton.Make("hero");
        hero.Add("Body", Body(Palette.Navy, chestnut, Palette.Leather));
        hero.Add("Cloth", Tunic(Palette.Blue).Add(Scarf()));
        hero.Add("Hair", Hair());
        folder.Write("models/characters/hero.glb", hero, Moves.All(hero));

        var villager = Skeleton.Make("villager");
        // The clothes, beard and hat are merged into one mesh, so none of them can be swapped
        // alone as the hero's can.
        villager.Add("Body", Body(Palette.Bark, Palette.Snow, Palette.Skin).Add(Tunic(Palette.Teal)).Add(BeardAndStrawHat()));
        folder.Write("models/characters/villager.glb", villager, Moves.All(villager));

        WriteSkinned("armour", Armour());
        WriteSkinned("helmet", Helmet());

        void WriteSkinned(string name, MeshBuilder mesh)
        {
            // A piece carries the whole skeleton, so its bones have the same names as a
            // character's. It is written without clips.
            var piece = Skeleton.Make(name);
            piece.Add("Skin", mesh);
            folder.Write($"models/equipment/{name}.glb", piece);
        }
    }

    /// <summary>
    /// The face is given for the right side, and Mirror makes the left. The cone on the centre line
    /// comes after that, or there would be two in one place.
    /// </summary>
    private static MeshBuilder Body(Color trousers, Color brows, Color forearms) => new MeshBuilder()
        .Mark(new(0.115f, 1.46f), new(0.07f, 0.115f), Palette.Ink)
        .Mark(new(0.128f, 1.488f), new(0.026f, 0.034f), Palette.Snow, layer: 2)
        .Mark(new(0.12f, 1.565f), new(0.11f, 0.026f), brows.Darker())
        .Mark(new(0.17f, 1.37f), new(0.07f, 0.04f), Color.Lerp(Palette.Skin, Palette.Red, 0.25f))
        .Mark(new(0.028f, 1.335f), new(0.06f, 0.02f), Palette.Brick.Darker(), slant: 18f)
        .Box(new(0.295f, 1.44f, 0.02f), new(0.06f, 0.12f, 0.08f), Palette.Skin)
        .Mirror()
        .Cone(new(0f, 1.41f, FaceDepth), new(0f, 1.39f, FaceDepth + 0.06f), 0.045f, Palette.Skin.Darker(0.05f), 4)
        .Add(Skull(Palette.Skin)).On(Head)
        .Add(Forearms(forearms, Palette.Skin))
        .Add(Legs(trousers, Palette.Leather, Palette.Leather.Darker()));

    private static MeshBuilder Tunic(Color color) =>
        Torso(color).Add(Skirt(color.Darker(0.12f), Palette.Bark, Palette.Gold)).Add(UpperArms(color.Lighter(0.12f)));

    /// <summary>
    /// Part of the hero's "Cloth", so scarf and cape go together when that mesh is replaced.
    /// </summary>
    private static MeshBuilder Scarf() => new MeshBuilder()
        .Loft(Palette.Red, Octagon(1.13f, 0.22f, 0.21f, 0.1f), Octagon(1.25f, 0.26f, 0.24f, 0.1f))
        .Add(Cape(Palette.Red)).On(Chest);

    /// <summary>
    /// Only the right half is given; the corners at x = 0 must stay there for the halves to meet.
    /// No bone is set here, so both callers put it on the chest.
    /// </summary>
    private static MeshBuilder Cape(Color color) => new MeshBuilder()
        .Sheet(color, new(0f, 1.18f, -0.22f), new(0.2f, 1.18f, -0.19f), new(0.29f, 0.68f, -0.29f), new(0f, 0.6f, -0.37f))
        .Mirror();

    private static MeshBuilder Hair()
    {
        var hair = Cap(chestnut).Loft(
            chestnut.Darker(0.1f), Octagon(1.33f, 0.26f, 0.11f, 0.07f, -0.16f), Octagon(1.62f, 0.32f, 0.19f, 0.08f, -0.11f));
        (Vector3 Foot, Vector3 Tip)[] locks =
        [
            (new(0.16f, 1.71f, 0.19f), new(0.24f, 1.56f, 0.33f)), (new(0f, 1.73f, 0.19f), new(0.03f, 1.6f, 0.39f)),
            (new(-0.16f, 1.71f, 0.19f), new(-0.2f, 1.58f, 0.35f)), (new(0.04f, 1.76f, 0.04f), new(0.1f, 1.97f, -0.06f)),
            (new(-0.1f, 1.74f, -0.06f), new(-0.22f, 1.91f, -0.2f)), (new(0.08f, 1.72f, -0.14f), new(0.14f, 1.85f, -0.38f)),
        ];
        // The first three locks lean forward over the brow, the other three up and back.
        foreach (var (foot, tip) in locks) hair.Cone(foot, tip, 0.125f, chestnut.Lighter(0.06f), 4);
        return hair.Mottle(0.05f).On(Head);
    }

    /// <summary>
    /// Map moves what has been built so far, so the beard is shaped around the centre and pushed
    /// 0.24 forward before the hat is added. The red band starts at radius 0.325, just outside the
    /// straw's 0.31 at nearly the same height.
    /// </summary>
    private static MeshBuilder BeardAndStrawHat() => new MeshBuilder()
        .Loft(Palette.Snow, Rectangle(1.08f, 0.05f, 0.03f), Rectangle(1.22f, 0.19f, 0.06f), Rectangle(1.31f, 0.22f, 0.05f))
        .Map(corner => corner with { Position = corner.Position + Vector3.Forward * 0.24f }).On(Head)
        .Lathe(new(0f, 1.63f, -0.02f), Palette.Straw, 9, (0.5f, 0f), (0.31f, 0.08f), (0.24f, 0.26f), (0f, 0.3f))
        .Lathe(new(0f, 1.63f, -0.02f), Palette.Red, 9, (0.325f, 0.07f), (0.3f, 0.14f)).On(Hat);

    private static MeshBuilder Armour() => Torso(Palette.Steel, 0.225f, 0.285f)
        .Box(new(0f, 1.02f, 0.2f), new(0.12f, 0.12f, 0.04f), Palette.Gold, new(0f, 0f, 45f))
        .Add(Cape(Palette.Purple), new(0f, 0.02f, -0.01f)).On(Chest)
        .Add(Skirt(Palette.Iron, Palette.Leather, Palette.Gold, 0.225f))
        .Add(UpperArms(Palette.Iron))
        .Add(ShoulderPads(Palette.Gold));

    /// <summary>
    /// Mirror doubles the side plate alone, as the rest is added later. The single On at the end
    /// hangs the whole helmet on one bone.
    /// </summary>
    private static MeshBuilder Helmet() => new MeshBuilder()
        .Box(new(0.3f, 1.47f, 0.06f), new(0.05f, 0.28f, 0.24f), Palette.Steel.Darker(0.1f)).Mirror()
        .Add(Cap(Palette.Steel, 0.045f))
        .Loft(Palette.Steel.Darker(0.2f), Octagon(1.3f, 0.32f, 0.14f, 0.08f, -0.18f), Octagon(1.6f, 0.31f, 0.16f, 0.08f, -0.12f))
        .Loft(Palette.Gold, Octagon(1.58f, 0.34f, 0.31f, 0.09f), Octagon(1.64f, 0.34f, 0.31f, 0.09f))
        .Add(Crest(), new(0f, 1.8f, 0f), new(0f, 90f, 0f))
        .On(Hat);

    /// <summary>
    /// Drawn in profile along x. Helmet's quarter turn about y lays it front to back, with the end
    /// at x = 0.4 pointing backwards.
    /// </summary>
    private static MeshBuilder Crest() => new MeshBuilder()
        .Slab(default, 0.09f, Palette.Red, new(-0.16f, 0f), new(-0.2f, 0.18f), new(0.1f, 0.22f), new(0.4f, 0f), new(0.3f, -0.1f));
}
