using Engine.Physics;

/// <summary>
/// Makes a ragdoll of a biped skeleton that stands in a T pose: <see cref="InitParams"/>, <see cref="SynchronousRagdoll"/>,
/// then <see cref="OnCreated"/>.
/// </summary>
public sealed partial class RagdollBuilder
{
    public delegate void VoidFunc();

    /// <summary>The names searched for, in the order of the slots.</summary>
    public string[] defaultBonesName =
    [
        "Bip001 Pelvis", "Bip001 L Thigh", "Bip001 L Calf", "Bip001 L Foot", "Bip001 R Thigh", "Bip001 R Calf", "Bip001 R Foot",
        "Bip001 L UpperArm", "Bip001 L Forearm", "Bip001 R UpperArm", "Bip001 R Forearm", "Bip001 Spine1", "Bip001 Head",
    ];

    /// <summary>The result of the last check.</summary>
    public string errorString = "", helpString = "";

    public bool isValid;
    public Transform? targetObj;
    public Transform? pelvis, leftHips, leftKnee, leftFoot, rightHips, rightKnee, rightFoot;
    public Transform? leftArm, leftElbow, rightArm, rightElbow, middleSpine, head;
    public float totalMass = 20f;

    /// <summary>Stored for its callers; the build does not read it.</summary>
    public float strength;

    /// <summary>The character's axes in the pelvis's space.</summary>
    public Vector3 right = Vector3.Right, up = Vector3.Up, forward = Vector3.Forward;

    public Vector3 worldRight = Vector3.Right, worldUp = Vector3.Up, worldForward = Vector3.Forward;
    public bool flipForward;

    /// <summary>The tree, each parent before its children.</summary>
    public readonly List<BoneInfo> bones = [];

    public BoneInfo? rootBone;

    private int testint = -1;
    private VoidFunc? m_OnRagdollCreated;

    /// <summary>Stored for its callers; the build does not read it.</summary>
    public int TestInt { get => testint; set => testint = value; }

    /// <summary>Called at the end of the build.</summary>
    public VoidFunc? OnRagdollCreated { get => m_OnRagdollCreated; set => m_OnRagdollCreated = value; }

    /// <summary>Fills the slots with the bones of the default names under a root.</summary>
    public void InitParams(Transform target)
    {
        targetObj = target;
        pelvis = Find(0);
        (leftHips, leftKnee, leftFoot) = (Find(1), Find(2), Find(3));
        (rightHips, rightKnee, rightFoot) = (Find(4), Find(5), Find(6));
        (leftArm, leftElbow, rightArm, rightElbow) = (Find(7), Find(8), Find(9), Find(10));
        (middleSpine, head) = (Find(11), Find(12));

        Transform? Find(int slot) => Utils.FindRecursive(target, defaultBonesName[slot]);
    }

    /// <summary>Checks the slots, and works out the axes.</summary>
    public void SynchronousRagdoll()
    {
        errorString = CheckConsistency();
        CalculateAxes();
        isValid = errorString.Length == 0;
        helpString = isValid
            ? "Make sure your character is in T-Stand.\n"
                + "Make sure the blue axis faces in the same direction the chracter is looking.\n"
                + "Use flipForward to flip the direction"
            : "Drag all bones from the hierarchy into their slots.\nMake sure your character is in T-Stand.\n";
    }

    /// <summary>The first problem with the slots, or the empty text.</summary>
    public string CheckConsistency()
    {
        PrepareBones();
        Dictionary<Transform, BoneInfo> taken = [];
        foreach (var bone in bones)
            if (bone.anchor is not null && !taken.TryAdd(bone.anchor, bone))
                return $"{bone.name} and {taken[bone.anchor].name} may not be assigned to the same bone.";
        return bones.Find(bone => bone.anchor is null) is { } missing ? $"{missing.name} has not been assigned yet.\n" : "";
    }

    public void CalculateAxes()
    {
        if (head is not null && pelvis is not null) up = CalculateDirectionAxis(pelvis.InverseTransformPoint(head.Position));
        if (rightElbow is not null && pelvis is not null)
        {
            DecomposeVector(out _, out var sideways, pelvis.InverseTransformPoint(rightElbow.Position), up);
            right = CalculateDirectionAxis(sideways);
        }
        forward = Vector3.Cross(right, up) * (flipForward ? -1f : 1f);
    }

    /// <summary>Makes the tree afresh from the slots.</summary>
    public void PrepareBones()
    {
        if (pelvis is not null)
        {
            worldRight = pelvis.TransformDirection(right);
            worldUp = pelvis.TransformDirection(up);
            worldForward = pelvis.TransformDirection(forward);
        }
        bones.Clear();
        bones.Add(rootBone = new() { name = "Root", anchor = pelvis, density = 2.5f });

        const ColliderType Capsule = ColliderType.CAPSULE;
        AddMirroredJoint("Hips", leftHips, rightHips, "Root", worldRight, worldForward, -20f, 70f, 30f, Capsule, 0.3f, 1.5f);
        AddMirroredJoint("Knee", leftKnee, rightKnee, "Hips", -worldForward, worldForward, -80f, 0f, 0f, Capsule, 0.25f, 1.5f);
        AddJoint("Middle Spine", middleSpine, "Root", worldRight, worldForward, -20f, 20f, 10f, null, 1f, 2.5f);
        AddMirroredJoint("Arm", leftArm, rightArm, "Middle Spine", worldUp, worldForward, -70f, 10f, 50f, Capsule, 0.25f, 1f);
        AddMirroredJoint("Elbow", leftElbow, rightElbow, "Arm", worldForward, worldUp, -90f, 0f, 0f, Capsule, 0.2f, 1f);
        AddJoint("Head", head, "Middle Spine", worldRight, worldForward, -40f, 25f, 25f, null, 1f, 1f);
    }

    public BoneInfo? FindBone(string name) => bones.Find(bone => bone.name == name);

    public void AddMirroredJoint(
        string name, Transform? leftAnchor, Transform? rightAnchor, string parent, Vector3 worldTwistAxis, Vector3 worldSwingAxis,
        float minLimit, float maxLimit, float swingLimit, ColliderType? colliderType, float radiusScale, float density)
    {
        foreach (var (side, anchor) in new[] { ("Left ", leftAnchor), ("Right ", rightAnchor) })
        {
            AddJoint(
                side + name, anchor, parent, worldTwistAxis, worldSwingAxis,
                minLimit, maxLimit, swingLimit, colliderType, radiusScale, density);
        }
    }

    /// <summary>Adds a node. A left or right one may name its parent without the side.</summary>
    public void AddJoint(
        string name, Transform? anchor, string parent, Vector3 worldTwistAxis, Vector3 worldSwingAxis,
        float minLimit, float maxLimit, float swingLimit, ColliderType? colliderType, float radiusScale, float density)
    {
        string side = name.StartsWith("Left", StringComparison.Ordinal) ? "Left "
            : name.StartsWith("Right", StringComparison.Ordinal) ? "Right " : "";
        var bone = new BoneInfo
        {
            name = name, anchor = anchor, parent = FindBone(parent) ?? FindBone(side + parent),
            axis = worldTwistAxis, normalAxis = worldSwingAxis, minLimit = minLimit, maxLimit = maxLimit, swingLimit = swingLimit,
            colliderType = colliderType, radiusScale = radiusScale, density = density,
        };
        bone.parent?.children.Add(bone);
        bones.Add(bone);
    }

    /// <summary>One node of the tree.</summary>
    public sealed class BoneInfo
    {
        public string name = "";
        public Transform? anchor;
        public CharacterJoint? joint;
        public BoneInfo? parent;

        /// <summary>In degrees.</summary>
        public float minLimit, maxLimit, swingLimit;

        /// <summary>The twist axis and the swing axis, in the world.</summary>
        public Vector3 axis, normalAxis;

        public float radiusScale;
        public ColliderType? colliderType;
        public readonly List<BoneInfo> children = [];
        public float density, summedMass;

        /// <summary>The anchor of a node that has passed the check.</summary>
        internal Transform Bone => anchor!;

        internal RigidBody Body => Bone.GetComponent<RigidBody>()!;
    }
}
