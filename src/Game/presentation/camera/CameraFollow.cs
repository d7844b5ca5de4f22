using Engine.Tweens;

namespace FrameWork;

/// <summary>Keeps its camera in an orbit around a transform, or looks at a model while the base is edited.</summary>
public sealed class CameraFollow : Component
{
    private const float MaxPitch = 80f, ModelViewSeconds = 0.3f;

    /// <summary>What is followed; without it the rig rests.</summary>
    public Transform? followTarget;

    /// <summary>From the target's position to the point that is looked at.</summary>
    public Vector3 followOffset = new(0f, 2f, 0f);

    /// <summary>The orbit's pitch in degrees.</summary>
    public float xRot = 45f;

    /// <summary>The orbit's yaw in degrees, which the stick and the radar turn with.</summary>
    public float yRot;

    /// <summary>A pitch that content keeps for the scripts.</summary>
    public float moveXRot = 47f;

    /// <summary>From the point that is looked at to the camera.</summary>
    public float followDist = 5.5f;

    /// <summary>The nearest that ScaleFollowDist goes.</summary>
    public float minDist;

    /// <summary>The farthest that ScaleFollowDist goes.</summary>
    public float maxDist = 15f;

    /// <summary>What the building view looks at.</summary>
    public Transform? buildTarget;

    /// <summary>The followOffset of the building view.</summary>
    public Vector3 buildmodelOffset = new(0f, 2f, 0f);

    /// <summary>A pitch that content keeps for the scripts.</summary>
    public float buildmodelXRot;

    private TweenHandle? buildTweener;

    /// <summary>The rig's own transform, from its wake on.</summary>
    public Transform? cachedTrans { get; set; }

    /// <summary>The authored followDist.</summary>
    public float cachedFollowDist { get; set; }

    /// <summary>The authored followOffset, which leaving the building view restores.</summary>
    public Vector3 cachedOffset { get; set; }

    /// <summary>The authored xRot.</summary>
    public float cachedXRot { get; set; }

    /// <summary>A flag that the scripts keep with the saved view.</summary>
    public bool cachedFogState { get; set; }

    /// <summary>What was followed before the building view.</summary>
    public Transform? cachedFollowTarget { get; set; }

    /// <summary>Whether there is something to follow.</summary>
    public bool IsValidated => followTarget is { IsAlive: true };

    /// <summary>The point that the orbit looks at; it needs a follow target.</summary>
    public Vector3 targetPos => followTarget!.Position + followOffset;

    /// <summary>The point that the building view looks at; it needs a build target.</summary>
    public Vector3 buildPos => buildTarget!.Position + followOffset;

    /// <summary>Takes one full turn off an angle beyond ±360 degrees, then clamps it.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Maths.Clamp(angle, min, max);
    }

    /// <summary>Places the camera on the orbit now.</summary>
    public void Loc()
    {
        if (!IsValidated) return;
        var point = targetPos;
        Transform.Position = OrbitPosition(point);
        Transform.LookAt(point);
    }

    /// <summary>Zooms; a scale above 1 brings the camera closer.</summary>
    public void ScaleFollowDist(float scale) => followDist = Maths.Clamp(followDist / scale, minDist, maxDist);

    /// <summary>Lowers the pitch by so many degrees.</summary>
    public void XRotate(float xRotDelta) => xRot = ClampAngle(xRot - xRotDelta, -MaxPitch, MaxPitch);

    /// <summary>Turns the orbit by so many degrees.</summary>
    public void YRotate(float yRotDelta) => yRot = ClampAngle(yRot + yRotDelta, -360f, 360f);

    /// <summary>Stops following and enters the building view.</summary>
    public void SetBuildModelView()
    {
        cachedFollowTarget = followTarget;
        followOffset = buildmodelOffset;
        followTarget = null;
    }

    /// <summary>Leaves the building view and follows again.</summary>
    public void RecoverBuildModelView()
    {
        followOffset = cachedOffset;
        followTarget = cachedFollowTarget;
        buildTweener?.Kill();
        buildTweener = null;
    }

    /// <summary>Glides to where the orbit would be around the build target, then looks at it.</summary>
    public void LocModelView()
    {
        if (buildTarget is not { IsAlive: true }) return;
        var point = buildPos;
        var destination = OrbitPosition(point);
        Transform.Position = Transform.Position with { Y = destination.Y };
        buildTweener = Transform.TweenPosition(destination, ModelViewSeconds).OnComplete(() => Transform.LookAt(point));
    }

    /// <summary>Degrees from the target's forward to the camera's, clockwise seen from above; 0 without a target.</summary>
    public float GetFollowAngle() => IsValidated && cachedTrans is { IsAlive: true }
        ? Vector3.SignedAngle(followTarget!.Forward.Flat, cachedTrans.Forward.Flat, Vector3.Up)
        : 0f;

    protected override void OnWake()
    {
        cachedTrans = Transform;
        cachedFollowDist = followDist;
        cachedOffset = followOffset;
        cachedXRot = xRot;
    }

    protected override void OnLateUpdate() => Loc();

    private Vector3 OrbitPosition(Vector3 point) => point - Quaternion.Euler(xRot, yRot, 0f) * Vector3.Forward * followDist;
}
