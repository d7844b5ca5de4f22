/*
 * Sets up ragdolls on a bare skeleton and checks their bodies, joints, error messages and lookup
 * tables. Biped builds the skeleton with fixed bone positions, from which the expected sizes
 * follow. No test steps the host, so what is checked is the state right after each call, before
 * physics has moved anything. RagdollManagerHum and RagdollBuilder are given just the model, while
 * RagdollManagerGen has to be handed its list of bones.
 */
using Engine.Physics;

namespace Game.Tests.World;

public sealed class RagdollSetupTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Building_twice_leaves_one_ragdoll_of_the_total_mass_with_the_trunk_split_at_the_spine()
    {
        var ragdoll = Biped().AddComponent<RagdollManagerHum>();
        ragdoll.DefaultInitialize();
        // The second call must replace the first one's parts: bodies, colliders or joints left
        // from it would raise the mass above 20 or the counts below.
        ragdoll.DefaultInitialize();

        Assert.Equal(20f, ragdoll.GetComponentsInChildren<RigidBody>().Sum(body => body.Mass), 1e-3f);
        // Eleven bones need ten joints, since the first bone hangs from nothing.
        Assert.Equal((11, 10),
            (ragdoll.GetComponentsInChildren<Collider>().Count, ragdoll.GetComponentsInChildren<CharacterJoint>().Count));
        // A ragdoll is built at rest, kinematic and with its colliders off, so that it does not
        // disturb the living model.
        Assert.All(ragdoll.m_BodyParts, part => Assert.True(part is { rigidBody.IsKinematic: true, collider.Enabled: false }));
        // The two boxes meet at y = 1.2, the height of Spine1, and reach 0.3 to the side, as far
        // as the shoulders.
        var (hips, chest) = (ragdoll.m_BodyParts[0].collider!.Bounds, ragdoll.m_BodyParts[1].collider!.Bounds);
        Assert.True(Vector3.Distance(new(0.3f, 1.2f, 0.15f), hips.Max) < 1e-3f
            && Vector3.Distance(new(-0.3f, 1.2f, -0.15f), chest.Min) < 1e-3f);
        // The calf runs from y = 0.5 down to the foot at 0: height 0.5, a quarter of that as
        // radius, and the centre half way down at -0.25, along the bone's Y axis.
        var calf = (CapsuleCollider)ragdoll.m_BodyParts[(int)BodyParts.LeftKnee].collider!;
        Assert.Equal((1, 0.5f, 0.125f, -0.25f), (calf.Direction, calf.Height, calf.Radius, calf.Center.Y));
    }

    [Fact]
    public void The_check_names_the_first_bone_that_is_shared_or_missing_and_nothing_is_built()
    {
        var builder = new RagdollBuilder();
        builder.InitParams(Biped().Transform);
        builder.head = null;
        Assert.Equal("Head has not been assigned yet.\n", builder.CheckConsistency());
        // The head is still missing here, so this also shows that a shared bone is reported before
        // a missing one.
        builder.rightHips = builder.leftHips;
        builder.SynchronousRagdoll();
        Assert.Equal("Right Hips and Left Hips may not be assigned to the same bone.", builder.errorString);
        // Creating after a failed check must leave the skeleton without a single body.
        builder.OnCreated();
        Assert.Empty(SceneObject.FindAll<RigidBody>());
    }

    [Fact]
    public void A_generic_ragdoll_pushes_its_first_bone_and_leaves_an_ignored_one_in_the_skeleton()
    {
        var ragdoll = Biped().AddComponent<RagdollManagerGen>(made => made.forceFactor = 2f);
        ragdoll.Initialize();
        Assert.Equal(["没有设置骨骼位置"], host.TakeErrors());

        // The first transform is the model's own and not a bone, so it is left out.
        ragdoll.RagdollBones = [.. ragdoll.GetComponentsInChildren<Transform>().Skip(1)];
        ragdoll.Initialize();
        var (first, ignored, loose) = (ragdoll.m_BodyParts[0], ragdoll.m_BodyParts[2], ragdoll.m_BodyParts[7]);
        Assert.Same(ragdoll.m_BodyParts[3].rigidBody, loose.jointConnectBody);
        // An ignored bone keeps its place in the skeleton with its collider off, while the others
        // are moved to the ragdoll's root until it is disabled.
        ragdoll.SetIgnoreRagdoll(ignored.transform, true);
        Global.InitRandom(3);
        ragdoll.CustomRagdoll(5, new(1f, 2f, 0f));
        // The velocity is the push times forceFactor: (1, 2, 0) * 2 = (2, 4, 0).
        Assert.Equal(new(2f, 4f, 0f), first.rigidBody!.Velocity);

        // It takes one draw of the seeded source for its part, whose only choice is the first.
        var seeded = new Random(3);
        seeded.Next();
        Assert.Equal(seeded.NextSingle(), Global.Random());
        Assert.Equal((false, ignored.orig_parent), (ignored.collider!.Enabled, ignored.transform.Parent));
        Assert.Same(ragdoll.Transform, loose.transform.Parent);
        ragdoll.DisableCustomRagdoll();
        Assert.Same(loose.orig_parent, loose.transform.Parent);
    }

    [Fact]
    public void The_tables_count_strengths_from_one_and_answer_what_they_lack_with_zero()
    {
        var config = new SceneObject().AddComponent<Config>();
        config.ragdollDir = new() { BodyPartInfo = [new() { Power_Dir = [new() { powerType = 1, direction = Vector3.Up }] }] };
        config.ragdollPartId = new() { BodyPartInfo = [new() { id = [BodyParts.Head] }] };
        // Strength 0 finds the entry with powerType 1. Strength 1 would need a powerType of 2, and
        // row -1 does not exist, so both answer with zero.
        Assert.Equal([Vector3.Up, Vector3.Zero, Vector3.Zero],
            [config.GetRagdollDir(0, 0), config.GetRagdollDir(0, 1), config.GetRagdollDir(-1, 0)]);
        // Regions count from one as well: region 1 reads the first row, while 0, 2 and 3 have no
        // row and give 0.
        Assert.Equal([0, 2, 0, 0], Enumerable.Range(0, 4).Select(config.GetRagdollPartId));
    }

    /// <summary>Its shoulders are wider than its trunk is tall.</summary>
    private static SceneObject Biped()
    {
        // The shoulders are 0.6 apart, from x = -0.3 to 0.3, but only 0.5 above the pelvis, so a
        // box that took the longest side for its height would come out wrong.
        var model = new SceneObject("Biped");
        var pelvis = Bone(model.Transform, "Pelvis", 0f, 1f);
        var spine = Bone(pelvis, "Spine1", 0f, 1.2f);
        Bone(spine, "Head", 0f, 1.6f);
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            Bone(Bone(spine, $"{side} UpperArm", x * 0.3f, 1.5f), $"{side} Forearm", x * 0.6f, 1.5f);
            Bone(Bone(Bone(pelvis, $"{side} Thigh", x * 0.1f, 1f), $"{side} Calf", x * 0.1f, 0.5f), $"{side} Foot", x * 0.1f, 0f);
        }
        return model;

        static Transform Bone(Transform parent, string name, float x, float y)
        {
            var bone = SceneObject.Create<Transform>($"Bip001 {name}", parent).Transform;
            // This is a world position, so the figures above are measured from the ground and not
            // from the parent bone.
            bone.Position = new(x, y, 0f);
            return bone;
        }
    }
}
