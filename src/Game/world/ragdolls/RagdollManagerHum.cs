/// <summary>
/// The ragdoll of a biped: eleven bones in the order of <see cref="BodyParts"/>. It reports where it came to rest.
/// </summary>
public sealed class RagdollManagerHum : RagdollManager
{
    public override int BodypartCount => (int)BodyParts.BODY_PART_COUNT;

    /// <summary>Set-up: gives the skeleton below it colliders, bodies and joints, and then initialises.</summary>
    public void DefaultInitialize()
    {
        var builder = new RagdollBuilder();
        builder.InitParams(Transform);
        builder.SynchronousRagdoll();
        if (!builder.isValid) EngineLog.Error($"{Name}: {builder.errorString.TrimEnd()}");
        builder.OnRagdollCreated = () =>
        {
            // The order matters: Initialize casts each position in this list to a BodyParts value,
            // so moving an entry would label its bone as another part.
            RagdollBones =
            [
                builder.pelvis!, builder.middleSpine!, builder.head!, builder.leftArm!, builder.rightArm!, builder.leftElbow!,
                builder.rightElbow!, builder.leftHips!, builder.rightHips!, builder.leftKnee!, builder.rightKnee!,
            ];
            builder.OnRagdollCreated = null;

            // The build has destroyed whatever an earlier list refers to.
            m_Initialized = false;
            Initialize();
            onCreateCompeleted?.Invoke();
        };
        builder.OnCreated();
    }

    public override void Initialize()
    {
        // Only a complete set-up raises the flag, so after a failed one the next call builds the
        // parts again.
        if (m_Initialized) return;
        m_BodyParts = [.. RagdollBones.Take(BodypartCount).Select(BodyPartInfo.Of)];
        foreach (var (index, part) in m_BodyParts.Index())
        {
            part.bodyPart = (BodyParts)index;
            part.TakeJoint();
        }
        // Take yields a shorter array when bones are lacking, which the length test catches before
        // RagdollBones[0] is read below.
        if (m_BodyParts.Length < BodypartCount || m_BodyParts.Any(part => part.rigidBody is null || part.collider is null))
        {
            EngineLog.Error("ragdoll is incomplete or missing");
            return;
        }
        MoveToRagdollLayer(RagdollBones[0]);
        m_Initialized = true;
        StartFrozen((int)BodyParts.Spine);
    }

    public override void CustomRagdoll(int? hit_parts, Vector3 hitForce)
    {
        // The spread is relative and drawn per axis: 0.2 on a force of 10 gives 8 to 12. Without a
        // config it is zero, which leaves the force as it came.
        var spread = Game.Config.Instance?.GetRagdollSpeedRandom() ?? Vector3.Zero;
        SetRagdollParam(hit_parts, RagdollRandomValue.Vary(hitForce, spread));
        RunByRecover();
    }

    public override void DisableCustomRagdoll() => EndShow();

    protected override void OnWake() => StartFrozen((int)BodyParts.Chest);

    protected override void OnUpdate()
    {
        if (!m_InRagdoll) return;
        // The test comes before this frame's time is added, so the end is reported one update
        // late: with a total of 1 and frames of 0.4, the count reaches 1.2 on the third update and
        // the fourth reports.
        if (currentRagdollTime >= totalRagdollTime)
        {
            (currentRagdollTime, m_InRagdoll) = (0f, false);
            // The flag and the timer are reset first, so a handler that starts another show does
            // not have it cancelled here.
            onCompelted?.Invoke(RootPosition);
        }
        currentRagdollTime += Clock.DeltaTime;
    }
}
