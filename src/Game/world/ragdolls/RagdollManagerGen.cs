using Engine.Physics;

/// <summary>The ragdoll of any other creature: a free list of bones, of which the first takes every push.</summary>
public sealed class RagdollManagerGen : RagdollManager
{
    private const int JointedBones = 11, AlongX = 0;
    private const float SphereRadius = 0.1f, BoxSide = 0.15f;

    /// <summary>Multiplies the push.</summary>
    public float forceFactor = 1f;

    public override int BodypartCount => m_BodyParts.Length;

    /// <summary>Set-up: gives each bone the collider, body and joint that its place in the list calls for.</summary>
    public void DefaultInitialize()
    {
        if (RagdollBones.Length == 0)
        {
            EngineLog.Error("没有设置骨骼位置");
            return;
        }
        foreach (var (index, bone) in RagdollBones.Index())
        {
            var (shape, parent, radius, height) = index switch
            {
                0 or 1 => (ColliderType.BOX, index - 1, 0f, 0f),
                2 => (ColliderType.SPHERE, 1, SphereRadius, 0f),
                3 or 4 => (ColliderType.CAPSULE, 0, 0.05f, 0.25f),
                5 or 6 => (ColliderType.CAPSULE, 1, 0.05f, 0.25f),
                11 => (ColliderType.CAPSULE, 0, 0.05f, 0.4f),
                _ => (ColliderType.CAPSULE, index - 4, 0.03f, 0.2f),
            };
            InitBones(bone, shape, parent, AlongX, radius, height, new(BoxSide));
        }
        InitBodyParts();
    }

    /// <summary>
    /// Set-up: one bone's collider and body, and its joint to the bone of <paramref name="parentIndex"/> unless that is -1.
    /// </summary>
    public void InitBones(
        Transform boneTrans, ColliderType colliderType, int parentIndex, int axis, float radius, float height, Vector3 size)
    {
        var bone = boneTrans.SceneObject;
        var collider = bone.GetComponent<Collider>() ?? colliderType switch
        {
            ColliderType.BOX => bone.AddComponent<BoxCollider>(),
            ColliderType.CAPSULE => bone.AddComponent<CapsuleCollider>(),
            _ => (Collider)bone.AddComponent<SphereCollider>(),
        };
        switch (colliderType, collider)
        {
            case (ColliderType.BOX, BoxCollider box):
                box.Size = size;
                break;
            case (ColliderType.CAPSULE, CapsuleCollider capsule):
                (capsule.Direction, capsule.Radius, capsule.Height) = (axis, radius, height);
                break;
            case (ColliderType.SPHERE, SphereCollider sphere):
                sphere.Radius = SphereRadius;
                break;
        }

        var body = bone.GetOrAddComponent<RigidBody>();
        SetPhysical(collider, body, false);
        body.UseGravity = false;
        if (parentIndex >= 0)
            bone.GetOrAddComponent<CharacterJoint>().ConnectedBody = RagdollBones[parentIndex].GetComponent<RigidBody>();
    }

    /// <summary>Set-up: lists the bones as body parts, and moves them to the ragdoll layer.</summary>
    public void InitBodyParts()
    {
        m_BodyParts = [.. RagdollBones.Select(BodyPartInfo.Of)];
        if (RagdollBones is [var first, ..]) MoveToRagdollLayer(first);
        StartFrozen(0);
    }

    public override void Initialize()
    {
        DefaultInitialize();
        foreach (var part in m_BodyParts.Take(JointedBones)) part.TakeJoint();
    }

    public override void CustomRagdoll(int? hit_parts, Vector3 hitForce)
    {
        // The part is always the first; the draw stays, so that a seeded game takes the same draws as its other builds.
        SetRagdollParam(Global.RandomRange(0, 1), hitForce * forceFactor);
        RunByRecover();
    }

    public override void DisableCustomRagdoll()
    {
        EndShow();

        // One that was told to ignore the show after it had come loose goes back too.
        foreach (var part in m_BodyParts.Skip(1)) part.transform.SetParent(part.orig_parent);
    }

    protected override void OnWake() => StartFrozen(0);
}
