using Engine.Physics;

namespace Game;

/// <summary>
/// Asks the packer to prepare a biped for death shows: it runs the set-up operations of the ragdoll, the cut points and the
/// held weapons, applies the designer's choices below, and removes this component. Put it beside the <see cref="SpriteInfo"/>.
/// </summary>
public sealed class BipedSetup : Component
{
    /// <summary>For a head that is larger than the shoulders suggest; 0 keeps the builder's.</summary>
    public float headRadius;

    /// <summary>How far the arms may drop or rise from the T pose, in degrees. It should take in the idle pose.</summary>
    public float armSwing = 85f;

    /// <summary>The region of each cut point, by its name. One that is not listed is never cut.</summary>
    public SerializableDictionary<string, Dismemberment.BodyPartHint> regions = new();

    /// <summary>The strengths of a cut, for every cut point; none keeps the default five.</summary>
    public List<Dismemberment.ForceParams> forces = [];

    /// <summary>What falls out of the hands.</summary>
    public Transform[] weapons = [];

    /// <exception cref="InvalidOperationException">The skeleton lacks a bone or a cut point.</exception>
    public void Apply()
    {
        var ragdoll = SceneObject.GetOrAddComponent<RagdollManagerHum>();
        var cuts = SceneObject.GetOrAddComponent<Dismemberment>();
        CheckSkeleton(cuts);

        // The ragdoll comes first, because its build clears the skeleton of colliders and bodies.
        ragdoll.DefaultInitialize();
        FitHinges(ragdoll);
        cuts.InitDefaultParam();
        if (headRadius > 0f) FitHead(ragdoll, cuts);
        foreach (var cut in cuts.boomParam)
        {
            cut.bodyPart = regions.GetValueOrDefault(cut.targetObj.Name);
            if (forces.Count > 0) cut.forceParams = [.. forces];
        }

        WeaponDismember[] drops = [.. weapons.Select(weapon => weapon.SceneObject.GetOrAddComponent<WeaponDismember>())];
        foreach (var drop in drops) drop.WeaponSet();
        if (TryGetComponent(out SpriteInfo? info))
            (info.ragdollManager, info.dismemberment, info.weaponDismembers) = (ragdoll, cuts, drops);
    }

    private void CheckSkeleton(Dismemberment cuts)
    {
        string[] missing =
        [
            .. new RagdollBuilder().defaultBonesName.Concat(cuts.defaultCutName).Concat(regions.Keys)
                .Where(name => Utils.FindRecursive(Transform, name) is null),
        ];
        if (missing.Length > 0) throw new InvalidOperationException($"The biped {Name} has no {string.Join(", ", missing)}.");
    }

    /// <summary>The builder gives both sides the same axes. Here knees fold backwards, and both arms forwards.</summary>
    private void FitHinges(RagdollManager ragdoll)
    {
        Hinge(BodyParts.LeftKnee, Transform.Right);
        Hinge(BodyParts.RightKnee, Transform.Right);
        Hinge(BodyParts.LeftElbow, Transform.Up);
        Hinge(BodyParts.RightElbow, -Transform.Up);
        Hinge(BodyParts.LeftShoulder, Transform.Up).Swing1Limit = armSwing;
        Hinge(BodyParts.RightShoulder, -Transform.Up).Swing1Limit = armSwing;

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
        (sphere.Center, sphere.Radius) = (sphere.Center.Normalized * headRadius, headRadius);
        ((SphereCollider)cuts.boomParam[0].collider!).Radius = headRadius;
    }
}
