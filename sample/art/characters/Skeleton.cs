namespace Outpost.Art;

/// <summary>
/// The skeleton that all characters share, in a T pose facing +z. Limb bones point along their own -x, as the default cut
/// colliders expect. The skin hangs on the cut points, so that what is cut off takes its part of the mesh along.
/// </summary>
internal static class Skeleton
{
    public const string
        Pelvis = "Bip001 Pelvis", Chest = "Bip001 Spine1", Neck = "Bip001 Head", Head = "Cut_H", Hat = "Cut_K", Weapon = "Weapon";

    // The right side; OnBothSides makes the left of it.
    public const string
        UpperArm = "Cut_RB", Forearm = "Cut_RB2", Hand = "Bip001 R Hand",
        Thigh = "Cut_RT", Calf = "Bip001 R Calf", Foot = "Bip001 R Foot";

    public static readonly Vector3
        Hips = new(0f, 0.68f, 0f), Waist = new(0f, 0.8f, 0f), Nape = new(0f, 1.22f, 0f),
        Shoulder = new(0.28f, 1.1f, 0f), Elbow = new(0.52f, 1.1f, 0f), Wrist = new(0.74f, 1.1f, 0f), Grip = new(0.81f, 1.1f, 0f),
        Hip = new(0.135f, 0.64f, 0f), Knee = new(0.135f, 0.38f, 0f), Ankle = new(0.135f, 0.12f, 0f);

    /// <summary>A weapon reaches along its own -x; the fist holds that forward, with the edge towards the knuckles.</summary>
    public static readonly Vector3 GripAngles = new(0f, 90f, 0f);

    public static ModelNode Make(string name)
    {
        var model = new ModelNode(name);
        model.Add("Limb");
        model.Add("Mount_Body", position: new(0f, 0.95f, 0f));
        model.Add("Mount_Overhead", position: new(0f, 2.1f, 0f));

        var pelvis = Bone(model.Add("Bip001"), Pelvis, Hips);
        var chest = Bone(pelvis, Chest, Waist);
        Bone(chest, "Mount_Back", new(0f, 1f, -0.2f));
        var upright = new Vector3(0f, 0f, -90f);
        Bone(Bone(Bone(chest, Neck, Nape, upright), Head, new(0f, 1.47f, 0f), upright), Hat, new(0f, 1.72f, 0f), upright);
        AddLimbs(pelvis, chest, 'L');
        AddLimbs(pelvis, chest, 'R');
        model.Find("Mount_RightHand").Add(Weapon);
        return model;
    }

    public static Vector3 OnSide(Vector3 rightSide, char side) => side == 'R' ? rightSide : rightSide with { X = -rightSide.X };

    /// <summary>Adds the left limbs to a mesh of the right ones.</summary>
    public static MeshBuilder OnBothSides(this MeshBuilder right) => right.Add(
        new MeshBuilder()
            .Add(right, scale: new(-1f, 1f, 1f))
            .Map(corner => corner with { Bone = corner.Bone?.Replace(" R ", " L ").Replace("Cut_R", "Cut_L") }));

    private static void AddLimbs(ModelNode pelvis, ModelNode chest, char side)
    {
        Vector3 outward = new(0f, side == 'R' ? 180f : 0f, 0f), down = new(0f, 0f, 90f);

        var arm = Chain(chest, outward,
            ($"Bip001 {side} UpperArm", Shoulder), ($"Cut_{side}B", (Shoulder + Elbow) / 2f),
            ($"Bip001 {side} Forearm", Elbow), ($"Cut_{side}B2", Vector3.Lerp(Elbow, Wrist, 0.3f)),
            ($"Bip001 {side} Hand", Wrist));
        Bone(arm, side == 'R' ? "Mount_RightHand" : "Mount_LeftHand", OnSide(Grip, side), GripAngles);
        Chain(pelvis, down,
            ($"Bip001 {side} Thigh", Hip), ($"Cut_{side}T", (Hip + Knee) / 2f),
            ($"Bip001 {side} Calf", Knee), ($"Bip001 {side} Foot", Ankle));

        ModelNode Chain(ModelNode top, Vector3 angles, params (string Name, Vector3 At)[] links) =>
            links.Aggregate(top, (parent, link) => Bone(parent, link.Name, OnSide(link.At, side), angles));
    }

    /// <summary>Adds a node by its pose in the model's space.</summary>
    private static ModelNode Bone(ModelNode parent, string name, Vector3 position, Vector3 angles = default)
    {
        var toParent = Quaternion.Conjugate(parent.RotationInModel);
        var bone = parent.Add(name, position: toParent * (position - parent.ToModel.Translation));
        bone.Rotation = toParent * Quaternion.Euler(angles);
        return bone;
    }
}
