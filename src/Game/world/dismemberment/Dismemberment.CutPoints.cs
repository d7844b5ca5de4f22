using Engine.Physics;
using Game;

public sealed partial class Dismemberment
{
    /// <summary>The region of the body that a cut point belongs to.</summary>
    public enum BodyPartHint { None, HEAD, UP_BODY, DOWN_BODY }

    /// <summary>The relative spreads in use.</summary>
    private readonly record struct RandomParam(float friction, float angleFriction, Vector3 speed, Vector3 angleSpeed);

    /// <summary>One strength of cut.</summary>
    [Authored]
    public sealed class ForceParams
    {
        public float drag, angleDrag;

        /// <summary>The piece's velocity, and its spin in radians per second, in the model's space.</summary>
        public Vector3 force, torque;
    }

    /// <summary>One effect of a cut, and its local pose.</summary>
    [Authored]
    public sealed class ParticleParms
    {
        public string ParticleName = "";
        public Transform? particleRoot;
        public Vector3 initPos, initEurler, initScale = Vector3.One;

        /// <summary>The pose of its effect under the root.</summary>
        internal LocalPose Pose => new(initPos, Quaternion.Euler(initEurler), initScale);
    }

    /// <summary>One cut point.</summary>
    [Authored]
    public sealed class BoomParams
    {
        /// <summary>The piece that comes loose.</summary>
        public SceneObject targetObj = null!;

        /// <summary>None keeps it out of the random extra cuts.</summary>
        public BodyPartHint bodyPart;

        /// <summary>The joint of a limb below the piece, which stays hanging from it.</summary>
        public CharacterJoint? mainJoint;

        public Collider? collider;
        public RigidBody? rigidbody;
        public List<ParticleParms>? particles;

        /// <summary>By strength.</summary>
        public List<ForceParams>? forceParams;

        // Where the piece hung, and what the joint held on to; no pose while the piece is on.
        private Transform? parentTrans;
        private LocalPose? pose;
        private RigidBody? jointRigidbody;

        public int ParticleNum { get => particles?.Count ?? 0; set => particles = Resized(particles, value); }

        public int ForceNum { get => forceParams?.Count ?? 0; set => forceParams = Resized(forceParams, value); }

        internal void Detach(Transform? limbRoot)
        {
            var piece = targetObj.Transform;
            if (pose is null) (parentTrans, pose, jointRigidbody) = (piece.Parent, LocalPose.Of(piece), mainJoint?.ConnectedBody);
            piece.SetParent(limbRoot);
            RagdollManager.SetPhysical(collider, rigidbody, true);
            HangLimbOn(rigidbody, physical: true);
        }

        internal void Reattach()
        {
            if (pose is not { } saved) return;
            pose = null;
            RagdollManager.SetPhysical(collider, rigidbody, false);
            targetObj.Transform.SetParent(parentTrans);
            saved.ApplyTo(targetObj.Transform);
            HangLimbOn(jointRigidbody, physical: false);
        }

        private void HangLimbOn(RigidBody? holder, bool physical)
        {
            if (mainJoint is null) return;
            mainJoint.ConnectedBody = holder;
            if (!mainJoint.TryGetComponent(out Collider? shape) || !mainJoint.TryGetComponent(out RigidBody? body)) return;
            RagdollManager.SetPhysical(shape, body, physical);
            body.UseGravity = physical;
        }
    }
}
