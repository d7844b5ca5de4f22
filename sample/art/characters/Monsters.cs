/*
 * Writes six character models: three bodies in full detail, then the same three in MeshBuilder's
 * coarse mode. Each body is a chain of builder calls that takes whole parts from Anatomy and adds
 * the features of its own. In such a chain On binds to a bone what was added since the last On,
 * and Mirror doubles what is there so far, so the paired features of the face come first and parts
 * that are already whole come after. Write then adds the weapon, sets the mesh into a new skeleton
 * and saves it with its moves.
 */
using static Outpost.Art.Anatomy;
using static Outpost.Art.MeshBuilder;
using static Outpost.Art.Skeleton;

namespace Outpost.Art;

/// <summary>
/// Three looks on the shared skeleton, each one mesh. The weapon is part of that mesh, bound to the node "Weapon", so it shows
/// while the bones are hidden and falls when that node is dropped. Scale the goblin down and the ogre up in their templates.
/// </summary>
internal sealed class Monsters : IArtTopic
{
    public void Make(ArtFolder folder)
    {
        Write("goblin", Goblin(), Weapons.Club());
        Write("skeleton", Bones(), Weapons.Sword(Palette.Hex("#A9937C"), Palette.Iron));
        Write("ogre", Ogre(), Weapons.Axe());
        // The big battle's armies: two hundred of these are drawn at once, from far off. They are smooth-shaded, for a third of
        // the vertices.
        using (MeshBuilder.Coarse())
        {
            // The bodies are built again inside the block because Mark, Skirt and the limbs read
            // IsCoarse while they build. A mesh made before it would keep its full detail.
            Write("goblin_crowd", Goblin(), Weapons.Club());
            Write("skeleton_crowd", Bones(), Weapons.Sword(Palette.Hex("#A9937C"), Palette.Iron));
            Write("ogre_crowd", Ogre(), Weapons.Axe());
        }

        void Write(string name, MeshBuilder body, MeshBuilder weapon)
        {
            var model = Skeleton.Make(name);
            // The weapon is bound to its own bone before it is added, so it doesn't move with the
            // body's. This changes the body in place, so each call of Write needs a fresh one.
            body.Add(weapon.On(Weapon), Grip, GripAngles);
            model.Add("Body", MeshBuilder.IsCoarse ? body.Smooth() : body);
            folder.Write($"models/characters/{name}.glb", model, Moves.All(model));
        }
    }

    private static MeshBuilder Goblin()
    {
        var skin = Palette.Hex("#B3C93F");
        // Layers keep the face in order: the eye on layer 1, the pupil and tooth on 2, the brow on
        // 3, each 0.006 further out. In a crowd the brow and tooth, 0.04 at their narrowest, are
        // left out, while the pupil and mouth, at exactly 0.05, stay.
        return new MeshBuilder()
            .Mark(new(0.12f, 1.49f), new(0.14f, 0.09f), Palette.Paper, slant: 14f)
            .Mark(new(0.105f, 1.485f), new(0.05f, 0.07f), Palette.Red.Darker(), layer: 2)
            .Mark(new(0.12f, 1.545f), new(0.17f, 0.04f), skin.Darker(0.55f), layer: 3, slant: 20f)
            .Mark(new(0.08f, 1.34f), new(0.04f, 0.05f), Palette.Snow, layer: 2)
            .Cone(new(0.24f, 1.46f, 0f), new(0.68f, 1.62f, -0.1f), 0.13f, skin, 4)
            .Mirror()
            .Mark(new(0f, 1.335f), new(0.27f, 0.05f), Palette.Ink)
            .Cone(new(0f, 1.43f, 0.22f), new(0f, 1.37f, 0.46f), 0.075f, skin.Darker(0.08f), 4)
            .Add(Skull(skin, jaw: 0.14f)).On(Head)
            .Add(Cap(Palette.Red.Darker(0.12f)))
            .Cone(new(0f, 1.74f, -0.04f), new(0f, 1.98f, -0.36f), 0.2f, Palette.Red.Darker(0.12f)).On(Hat)
            .Add(Torso(Palette.Leather, 0.2f, 0.23f))
            .Add(Skirt(Palette.Straw.Darker(), Palette.Bark.Darker(), Palette.Bone, 0.2f))
            .Add(UpperArms(skin, 0.07f))
            .Add(Forearms(skin, skin, 0.07f))
            .Add(Legs(skin, skin, skin.Darker(0.12f), 0.075f));
    }

    private static MeshBuilder Bones()
    {
        // In a crowd the slits between the teeth and the nose go, as they are under 0.05, and the
        // lights in the eyes stay. The chain ends with the spine still unbound, for the On below.
        var body = new MeshBuilder()
            .Mark(new(0.12f, 1.49f), new(0.15f, 0.15f), Palette.Ink, slant: 8f)
            .Mark(new(0.11f, 1.48f), new(0.05f, 0.05f), Palette.Teal.Lighter(0.4f), layer: 2)
            .Mark(new(0.04f, 1.32f), new(0.018f, 0.06f), Palette.Ink)
            .Mark(new(0.11f, 1.32f), new(0.018f, 0.06f), Palette.Ink)
            .Mirror()
            .Mark(new(0f, 1.39f), new(0.045f, 0.045f), Palette.Ink, slant: 45f)
            .Add(Skull(Palette.Bone, jaw: 0.13f)).On(Head)
            .Lathe(new(0f, 1.64f, -0.02f), Palette.Slate, 8, (0.43f, 0f), (0.31f, 0.07f), (0.23f, 0.2f), (0f, 0.27f)).On(Hat)
            .Prism(Hips, Nape, 0.09f, 0.09f, Palette.Bone.Darker(0.45f), 4);
        // Three ribs in place of a torso, wider towards the top. Each is 0.065 high and they start
        // 0.11 apart, so the darker spine shows through gaps of 0.045.
        foreach (var (height, width) in ((float, float)[])[(0.88f, 0.17f), (0.99f, 0.22f), (1.1f, 0.25f)])
            body.Loft(
                Palette.Bone, Octagon(height, width, width * 0.7f, 0.07f), Octagon(height + 0.065f, width, width * 0.7f, 0.07f));
        // Binds the spine and the ribs together. The parts added next bring their own bones.
        return body.On(Chest)
            .Add(Skirt(Palette.Purple.Darker(0.25f), Palette.Iron, Palette.Bone, 0.16f))
            .Add(UpperArms(Palette.Bone, 0.052f))
            .Add(Forearms(Palette.Bone, Palette.Bone, 0.05f))
            .Add(Legs(Palette.Bone, Palette.Bone, Palette.Bone.Darker(0.1f), 0.055f));
    }

    private static MeshBuilder Ogre()
    {
        var skin = Palette.Hex("#D2684E");
        // Mirrored here because the horns join the body after its own Mirror. The tip starts a
        // little inside the end of the base, which hides the joint.
        var horns = new MeshBuilder()
            .Prism(new(0.24f, 1.7f, 0.02f), new(0.47f, 1.77f, 0.05f), 0.09f, 0.07f, Palette.Bone, 5)
            .Cone(new(0.45f, 1.74f, 0.05f), new(0.52f, 2.02f, 0.14f), 0.072f, Palette.Bone, 5).Mirror();
        // The pupil is 0.035 wide, so a crowd's ogre has none, but keeps its brow. The strap over
        // the chest is 0.5 deep, so it stands just out of a torso that is about 0.245 deep on each
        // side. The skirt's 0.28 must stay near the torso's 0.29: its belt adds 0.025 and so still
        // goes round the waist.
        return new MeshBuilder()
            .Mark(new(0.12f, 1.51f), new(0.1f, 0.06f), Palette.Yellow, slant: 10f)
            .Mark(new(0.11f, 1.505f), new(0.035f, 0.045f), Palette.Ink, layer: 2)
            .Mark(new(0.11f, 1.555f), new(0.18f, 0.05f), Palette.Ink, layer: 3, slant: 18f)
            .Cone(new(0.15f, 1.33f, 0.3f), new(0.2f, 1.5f, 0.35f), 0.045f, Palette.Bone, 4)
            .Mirror()
            .Box(new(0f, 1.28f, 0.16f), new(0.46f, 0.16f, 0.36f), skin.Darker(0.12f))
            .Box(new(0f, 1.43f, 0.27f), new(0.13f, 0.08f, 0.08f), skin.Darker(0.06f), taper: 0.7f)
            .Add(Skull(skin, jaw: 0.25f)).On(Head)
            .Add(Cap(Palette.Iron)).Add(horns).On(Hat)
            .Add(Torso(skin, 0.29f, 0.34f))
            .Box(new(0f, 1f, 0f), new(0.09f, 0.56f, 0.5f), Palette.Bark, new(0f, 0f, 40f)).On(Chest)
            .Add(Skirt(Palette.Bark, Palette.Ink.Lighter(0.1f), Palette.Gold, 0.28f))
            .Add(UpperArms(skin, 0.125f))
            .Add(ShoulderPads(Palette.Iron, 0.2f))
            .Add(Forearms(Palette.Leather, skin, 0.12f))
            .Add(Legs(skin.Darker(0.1f), Palette.Slate, Palette.Iron, 0.125f));
    }
}
