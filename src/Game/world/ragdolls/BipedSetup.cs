using Engine.Physics;

namespace Game;

/// <summary>
/// Asks the packer to prepare a biped for death shows: it runs the set-up operations of the ragdoll, the cut points and the
/// held weapons, applies the designer's choices, and removes this component. Put it beside the <see cref="SpriteInfo"/>.
/// </summary>
public sealed class BipedSetup : Component
{
    private const float ArmTwist = 60f;

    public BipedSettings settings = new();

    /// <summary>The names of the objects that fall out of the hands.</summary>
    public string[] weapons = [];

    /// <exception cref="InvalidOperationException">The skeleton lacks a bone or a cut point.</exception>
    public void Apply()
    {
        var ragdoll = SceneObject.GetOrAddComponent<RagdollManagerHum>();
        var cuts = SceneObject.GetOrAddComponent<Dismemberment>();
        CheckSkeleton(cuts);

        // The ragdoll comes first, because its build clears the skeleton of colliders and bodies.
        ragdoll.DefaultInitialize();
        ragdoll.settleTime = settings.settleTime;
        FitHinges(ragdoll);
        foreach (var part in ragdoll.m_BodyParts)
        {
            bool isArm = part.bodyPart is >= BodyParts.LeftShoulder and <= BodyParts.RightElbow;
            part.rigidBody!.AngularDrag = isArm ? settings.armSpinDrag : settings.spinDrag;
        }
        cuts.InitDefaultParam();
        if (settings.headRadius > 0f) FitHead(ragdoll, cuts);
        foreach (var cut in cuts.boomParam)
        {
            cut.bodyPart = settings.regions.GetValueOrDefault(cut.targetObj.Name);
            if (settings.forces.Count > 0) cut.forceParams = [.. settings.forces];
        }

        WeaponDismember[] drops = [.. weapons.Select(name => Find(name)!.SceneObject.GetOrAddComponent<WeaponDismember>())];
        foreach (var drop in drops) drop.WeaponSet();
        if (TryGetComponent(out SpriteInfo? info))
            (info.ragdollManager, info.dismemberment, info.weaponDismembers) = (ragdoll, cuts, drops);
    }

    private Transform? Find(string name) => Utils.FindRecursive(Transform, name);

    private void CheckSkeleton(Dismemberment cuts)
    {
        string[] missing =
        [
            .. new RagdollBuilder().defaultBonesName.Concat(cuts.defaultCutName).Concat(settings.regions.Keys).Concat(weapons)
                .Where(name => Find(name) is null),
        ];
        if (missing.Length > 0) throw new InvalidOperationException($"The biped {Name} has no {string.Join(", ", missing)}.");
    }

    /// <summary>
    /// The builder gives both sides the same axes. Here knees fold backwards, elbows forwards, and arms swing freely.
    /// </summary>
    private void FitHinges(RagdollManager ragdoll)
    {
        Hinge(BodyParts.LeftKnee, Transform.Right);
        Hinge(BodyParts.RightKnee, Transform.Right);
        Hinge(BodyParts.LeftElbow, Transform.Up);
        Hinge(BodyParts.RightElbow, -Transform.Up);
        foreach (var shoulder in (BodyParts[])[BodyParts.LeftShoulder, BodyParts.RightShoulder])
        {
            var joint = Hinge(shoulder, Transform.Right);
            (joint.Swing1Limit, joint.Swing2Limit) = (settings.armSwing, settings.armSwing);
            (joint.LowTwistLimit, joint.HighTwistLimit) = (-ArmTwist, ArmTwist);
        }

        CharacterJoint Hinge(BodyParts part, Vector3 axis)
        {
            var joint = ragdoll.m_BodyParts[(int)part].constraintJoint!;
            joint.Axis = joint.Transform.InverseTransformDirection(axis);
            joint.SwingAxis = joint.Transform.InverseTransformDirection(Transform.Forward);
            return joint;
        }
    }

    private void FitHead(RagdollManager ragdoll, Dismemberment cuts)
    {
        var sphere = (SphereCollider)ragdoll.m_BodyParts[(int)BodyParts.Head].collider!;
        (sphere.Center, sphere.Radius) = (sphere.Center.Normalized * settings.headRadius, settings.headRadius);
        ((SphereCollider)cuts.boomParam[0].collider!).Radius = settings.headRadius;
    }
}
