/*
 * Turns a checked bone tree into colliders, bodies and joints on the skeleton. OnCreated runs the
 * private steps, which share the bones list and the slots that InitParams and SynchronousRagdoll
 * must have filled and checked beforehand. Their order matters: joints look up bodies added before
 * them, and the masses are shared out last, over the whole tree. Capsules and boxes are measured
 * in the space of the bone that carries them.
 */
using Engine.Physics;

public sealed partial class RagdollBuilder
{
    /// <summary>Builds the ragdoll in place of any earlier one, if the last check passed.</summary>
    public void OnCreated()
    {
        // A failed check leaves the skeleton, with any earlier ragdoll, untouched.
        if (!isValid) return;
        DestroyAll<CharacterJoint>();
        DestroyAll<RigidBody>();
        DestroyAll<Collider>();
        foreach (var bone in bones.Where(bone => bone.colliderType == ColliderType.CAPSULE)) AddCapsule(bone);
        AddTrunkBoxes();
        AddHeadSphere();
        // The density serves as the mass until ShareOutMass scales it.
        foreach (var bone in bones) bone.Bone.SceneObject.AddComponent<RigidBody>().Mass = bone.density;
        foreach (var bone in bones.Where(bone => bone.parent is not null)) AddCharacterJoint(bone);
        ShareOutMass();
        OnRagdollCreated?.Invoke();
    }

    /// <summary>The box round the thighs and the upper arms, half as deep as its largest side.</summary>
    public Bounds GetBreastBounds(Transform relativeTo)
    {
        var box = Around([leftHips!, rightHips!, leftArm!, rightArm!], relativeTo);
        return box with { Size = box.Size.WithElement(SmallestComponent(box.Size), box.Size[LargestComponent(box.Size)] / 2f) };
    }

    /// <summary>Cuts off the part of a trunk box that lies below, or above, a bone.</summary>
    public Bounds Clip(Bounds bounds, Transform relativeTo, Transform clipTransform, bool below)
    {
        // Along the spine, which is not the box's longest side when the shoulders are wider than the trunk is tall.
        var spine = leftArm!.Position + rightArm!.Position - leftHips!.Position - rightHips!.Position;
        int axis = LargestComponent(relativeTo.InverseTransformVector(spine));
        float cut = relativeTo.InverseTransformPoint(clipTransform.Position)[axis];
        // No side of the size is negative, so it points from Min to Max, and the sign tells which
        // end is upper.
        bool maxIsHigher = Vector3.Dot(worldUp, relativeTo.TransformVector(bounds.Size)) > 0f;
        // With Max higher, a span of -0.1 to 0.5 cut at 0.2 keeps 0.2 to 0.5 if below is true,
        // else -0.1 to 0.2.
        return maxIsHigher == below
            ? Bounds.FromCorners(bounds.Min.WithElement(axis, cut), bounds.Max)
            : Bounds.FromCorners(bounds.Min, bounds.Max.WithElement(axis, cut));
    }

    private void DestroyAll<T>() where T : Component
    {
        // The search covers whole subtrees, so other components of this type under the pelvis go
        // too.
        foreach (var bone in bones)
            foreach (var component in bone.Bone.GetComponentsInChildren<T>(includeInactive: true)) component.DestroyNow();
    }

    private static void AddCapsule(BoneInfo node)
    {
        var bone = node.Bone;
        // A thigh or upper arm ends at its one child. A calf or forearm has none in the tree, so
        // it is first taken to run on from its parent by the parent's length.
        var end = node.children is [var child] ? child.Bone.Position : 2f * bone.Position - node.parent!.Bone.Position;
        CalculateDirection(bone.InverseTransformPoint(end), out int direction, out float distance);
        if (node.children.Count != 1 && bone.ChildCount > 0)
        {
            // Skips the bone itself, so that only what hangs below it sets the length.
            var box = Around([.. bone.GetComponentsInChildren<Transform>(includeInactive: true).Skip(1)], bone);
            distance = (distance > 0f ? box.Max : box.Min)[direction];
        }

        var capsule = bone.SceneObject.AddComponent<CapsuleCollider>();
        capsule.Direction = direction;
        // A distance of -0.4 with a radius scale of 0.25 gives a centre at -0.2, a height of 0.4
        // and a radius of 0.1.
        capsule.Center = Vector3.Zero.WithElement(direction, distance / 2f);
        capsule.Height = float.Abs(distance);
        capsule.Radius = float.Abs(distance * node.radiusScale);
    }

    private void AddTrunkBoxes()
    {
        if (middleSpine is null)
        {
            AddBox(pelvis!, GetBreastBounds(pelvis!));
            return;
        }
        AddBox(pelvis!, Clip(GetBreastBounds(pelvis!), pelvis!, middleSpine, below: false));
        AddBox(middleSpine, Clip(GetBreastBounds(middleSpine), middleSpine, middleSpine, below: true));

        static void AddBox(Transform bone, Bounds bounds) =>
            bone.SceneObject.AddComponent<BoxCollider>(box => (box.Center, box.Size) = bounds);
    }

    private void AddHeadSphere()
    {
        var sphere = head!.SceneObject.AddComponent<SphereCollider>();
        sphere.Radius = Vector3.Distance(leftArm!.Position, rightArm!.Position) / 4f;
        // One radius away from the bone on the side opposite the pelvis, so the sphere's edge
        // touches the bone.
        sphere.Center = -CalculateDirectionAxis(head.InverseTransformPoint(pelvis!.Position)) * sphere.Radius;
    }

    private static void AddCharacterJoint(BoneInfo node) =>
        node.joint = node.Bone.SceneObject.AddComponent<CharacterJoint>(joint =>
        {
            joint.Axis = CalculateDirectionAxis(node.Bone.InverseTransformDirection(node.axis));
            joint.SwingAxis = CalculateDirectionAxis(node.Bone.InverseTransformDirection(node.normalAxis));
            (joint.LowTwistLimit, joint.HighTwistLimit) = (node.minLimit, node.maxLimit);
            (joint.Swing1Limit, joint.Swing2Limit) = (node.swingLimit, 0f);
            joint.ConnectedBody = node.parent!.Body;
        });

    private void ShareOutMass()
    {
        // The densities set in PrepareBones add up to 16, so a total of 20 gives a scale of 1.25
        // and a pelvis of 3.125.
        float scale = totalMass / SumMass(rootBone!);
        foreach (var bone in bones) bone.Body.Mass *= scale;
        // Sums again so that summedMass holds the scaled masses.
        SumMass(rootBone!);

        static float SumMass(BoneInfo bone) => bone.summedMass = bone.Body.Mass + bone.children.Sum(SumMass);
    }

    private static Bounds Around(Transform[] points, Transform space)
    {
        // Starts from a real point, since an empty box at the origin would stretch the result to
        // the origin.
        var box = new Bounds(space.InverseTransformPoint(points[0].Position), Vector3.Zero);
        foreach (var point in points) box = box.Including(space.InverseTransformPoint(point.Position));
        return box;
    }
}
