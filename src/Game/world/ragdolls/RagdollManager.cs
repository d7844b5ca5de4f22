using System.Collections;
using Engine.Physics;

/// <summary>
/// Turns a model's bones into falling bodies for a death show, and freezes them again. It sits on the model's root.
/// </summary>
public abstract class RagdollManager : Component
{
    // The drag of a settling body, per second; and the sinking speed, in m/s, above which a body is taken to be falling.
    private const float SettlingDrag = 20f, FallingSpeed = 0.2f;

    /// <summary>Seconds from the start of a show until the bodies freeze.</summary>
    public float StopTime = 5f;

    /// <summary>
    /// For so many seconds before they freeze the bodies are damped hard, so that no limb is caught in mid-swing. Gravity
    /// stays, and a ragdoll that is falling is not damped: it falls on until the freeze.
    /// </summary>
    public float settleTime;

    public Transform[] RagdollBones = [];

    /// <summary>Built by <see cref="Initialize"/>, and stored with the template.</summary>
    public BodyPartInfo[] m_BodyParts = [];

    /// <summary>Seconds from the start of a humanoid's show until it reports where it lies.</summary>
    public float totalRagdollTime = 4f;

    /// <summary>Gets the root's position when a humanoid's show completes.</summary>
    public Action<Vector3>? onCompelted;

    /// <summary>Called when the humanoid builder has finished.</summary>
    public Action? onCreateCompeleted;

    [Authored]
    private protected bool m_Initialized;

    private protected Transform? m_RootTransform;
    private protected bool m_InRagdoll;
    private protected float currentRagdollTime;

    private readonly List<(Transform Bone, LocalPose Pose)> poseBeforeShow = [];
    private bool m_RagdollEnabled = true;
    private Vector3? m_ForceVel;
    private int? m_HitParts;
    private Routine? show;
    private (float Seconds, Wait Wait)? untilSettling;
    private bool isSettling;

    public abstract int BodypartCount { get; }

    public bool Initialized => m_Initialized;

    /// <summary>The bone whose position is reported at the end of a show.</summary>
    public Transform? RootTransform => m_RootTransform;

    public Vector3 RootPosition => (m_RootTransform ?? Transform).Position;

    /// <summary>The parts that fall free of the skeleton: all but the first, and those that are not left out.</summary>
    private LoosePartList LooseParts => new(m_BodyParts, BodypartCount);

    /// <summary>Set-up: builds <see cref="m_BodyParts"/> from <see cref="RagdollBones"/>.</summary>
    public virtual void Initialize() { }

    /// <summary>Starts a show in which one part is pushed.</summary>
    public virtual void CustomRagdoll(int? hit_parts, Vector3 hitForce) { }

    /// <summary>Ends a show, and hangs the bones back in the skeleton as they lie.</summary>
    public virtual void DisableCustomRagdoll() { }

    /// <summary>Lets the bodies go.</summary>
    public virtual void enableRagdoll(bool gravity = true)
    {
        if (m_RagdollEnabled) return;
        m_InRagdoll = true;
        foreach (var part in m_BodyParts)
        {
            if (part.ignoreRagdoll) continue;
            part.collider?.IsTrigger = false;
            SetPhysical(part.collider, part.rigidBody, true);
            part.rigidBody?.UseGravity = gravity;
        }
        m_RagdollEnabled = true;
    }

    /// <summary>Freezes the bodies where they are.</summary>
    public virtual void disableRagdoll()
    {
        if (!m_RagdollEnabled) return;
        m_InRagdoll = false;
        SetSettling(false);
        foreach (var part in m_BodyParts)
        {
            SetPhysical(part.collider, part.rigidBody, false);
            part.rigidBody?.UseGravity = false;
            m_RagdollEnabled = false;
        }
    }

    /// <summary>Stores the part to push, and its velocity, for the next run.</summary>
    public void SetRagdollParam(int? hit_parts, Vector3? hitForce) => (m_HitParts, m_ForceVel) = (hit_parts, hitForce);

    /// <summary>Keeps a bone in the skeleton and out of the shows, or lets it take part again.</summary>
    public void SetIgnoreRagdoll(Transform ragdollTrans, bool ignoreRagdollEffect)
    {
        foreach (var part in m_BodyParts.Where(part => part.transform == ragdollTrans))
        {
            part.ignoreRagdoll = ignoreRagdollEffect;
            part.constraintJoint?.ConnectedBody = ignoreRagdollEffect ? null : part.jointConnectBody;
        }
    }

    /// <summary>Lets the bones fall and spends the stored push. Nothing freezes them afterwards.</summary>
    public void RunRagdoll()
    {
        if (poseBeforeShow.Count == 0)
            foreach (var part in m_BodyParts) poseBeforeShow.Add((part.transform, LocalPose.Of(part.transform)));

        enableRagdoll();
        SetSettling(false);
        (m_InRagdoll, currentRagdollTime) = (true, 0f);
        foreach (var part in LooseParts) part.transform.SetParent(Transform);
        if (m_HitParts is { } hit && m_ForceVel is { } velocity)
            m_BodyParts.ElementAtOrDefault(hit)?.rigidBody?.Velocity = velocity;
        SetRagdollParam(null, null);
    }

    /// <summary>Starts a show with whatever push is stored. It takes the place of one that is running.</summary>
    public void RunByRecover()
    {
        show?.Stop();
        show = StartRoutine(RunRagdollByDelay());
    }

    /// <summary>
    /// Puts the re-attached bones in the pose that the show found them in. A clip would not: most key only rotations.
    /// </summary>
    internal void RestorePose()
    {
        foreach (var (bone, pose) in poseBeforeShow) pose.ApplyTo(bone);
        poseBeforeShow.Clear();
    }

    /// <summary>Hands a body to the simulation with its collider on, or takes it out with its collider off.</summary>
    internal static void SetPhysical(Collider? collider, RigidBody? body, bool physical)
    {
        collider?.Enabled = physical;
        body?.IsKinematic = !physical;
    }

    private protected void StartFrozen(int rootPart)
    {
        m_RootTransform = m_BodyParts.ElementAtOrDefault(rootPart)?.transform;
        m_RagdollEnabled = true;
        disableRagdoll();
    }

    private protected void EndShow()
    {
        show?.Stop();
        disableRagdoll();
        foreach (var part in LooseParts) part.transform.SetParent(part.orig_parent);
    }

    private protected static void MoveToRagdollLayer(Transform root)
    {
        foreach (var bone in root.GetComponentsInChildren<Transform>(includeInactive: true))
            bone.SceneObject.Layer = Game.Const.LAYER_RAGDOLL;
    }

    private IEnumerator RunRagdollByDelay()
    {
        RunRagdoll();
        yield return Reuse(ref untilSettling, StopTime - settleTime);
        for (int step = (int)float.Round(settleTime / Clock.PhysicsDeltaTime); step > 0; step--)
        {
            SetSettling(!IsFalling());
            yield return Wait.PhysicsStep;
        }
        disableRagdoll();
    }

    // Shows mostly last as long as the last one did, and a wait may be yielded again.
    private static Wait Reuse(ref (float Seconds, Wait Wait)? kept, float seconds)
    {
        if (kept is not { } same || same.Seconds != seconds) kept = (seconds, Wait.Seconds(seconds));
        return kept.Value.Wait;
    }

    // A settled body sinks more slowly than this, so one that sinks faster is not held up by anything, and falls freely.
    private bool IsFalling() => m_BodyParts is [{ rigidBody: { } root }, ..] && root.Velocity.Y < -FallingSpeed;

    private void SetSettling(bool settling)
    {
        if (settling == isSettling) return;
        isSettling = settling;
        float change = settling ? SettlingDrag : -SettlingDrag;
        foreach (var part in m_BodyParts)
        {
            part.rigidBody?.Drag += change;
            part.rigidBody?.AngularDrag += change;
        }
    }

    // Walks the parts without the iterators and closure that a query would make at each show.
    private readonly struct LoosePartList(BodyPartInfo[] parts, int count)
    {
        public Enumerator GetEnumerator() => new(parts, Math.Min(count, parts.Length));

        public struct Enumerator(BodyPartInfo[] parts, int end)
        {
            private int index;

            public readonly BodyPartInfo Current => parts[index];

            public bool MoveNext()
            {
                while (++index < end)
                    if (!parts[index].ignoreRagdoll) return true;
                return false;
            }
        }
    }

    /// <summary>One bone.</summary>
    [Authored]
    public sealed class BodyPartInfo
    {
        public BodyParts bodyPart = BodyParts.None;
        public Transform transform = null!;

        /// <summary>Its parent in the skeleton.</summary>
        public Transform? orig_parent;

        public Collider? collider;
        public RigidBody? rigidBody;
        public CharacterJoint? constraintJoint;

        /// <summary>It stays in the skeleton and out of the show.</summary>
        public bool ignoreRagdoll;

        /// <summary>What its joint held on to when the list was built.</summary>
        public RigidBody? jointConnectBody;

        internal static BodyPartInfo Of(Transform bone) => new()
        {
            transform = bone,
            orig_parent = bone.Parent,
            collider = bone.GetComponent<Collider>(),
            rigidBody = bone.GetComponent<RigidBody>(),
        };

        internal void TakeJoint()
        {
            constraintJoint = transform.GetComponent<CharacterJoint>();
            jointConnectBody = constraintJoint?.ConnectedBody;
            constraintJoint?.EnableProjection = true;
        }
    }
}
