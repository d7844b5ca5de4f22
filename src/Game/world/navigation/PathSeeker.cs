using Engine.Navigation;
using Game;

namespace FrameWork;

public enum PathSeekType
{
    NAVAGENT,
    NAVPATH,
}

/// <summary>
/// Walks a model to a point or after an object, turns it to face where it went, and reports once how that ended.
/// </summary>
public abstract class PathSeeker : Component
{
    /// <summary>Seconds between the searches while it follows an object.</summary>
    public const float FIND_PERIOD = 0.5f;

    private const float MinArriveRange = 0.01f;

    public float arriveRange = MinArriveRange;

    /// <summary>In units per second.</summary>
    public float speed = 5f;

    /// <summary>The share of the remaining turn that it makes per second.</summary>
    public float rotateSpeed = 10f;

    /// <summary>Called whenever it turns the model.</summary>
    public Action? onDirSet;

    /// <summary>Called with success or failure when a follow ends by itself.</summary>
    public Action<bool>? onCompleted;

    /// <summary>The goal of the current search, on the mesh.</summary>
    protected Vector3 destination;

    protected bool pathDone, rotateDone;

    private Vector3 posTarget;
    private Transform? entityTarget, cachedTrans;
    private float entityRadius;
    private bool entityRandomPoint, needSearchPath, isNeedPeriodUpdatePath, isSeeking, offsetInit;
    private double elapsedTime;
    private Vector3 offset;

    public abstract PathSeekType seekType { get; }

    public virtual float Speed { set => speed = value; }

    public Transform CachedTrans => cachedTrans ??= Transform;

    /// <summary>Whether a follow is under way; a callback may end it in the middle of a step.</summary>
    protected bool IsSeeking => isSeeking && IsAlive;

    /// <summary>Walks to within a range of a point.</summary>
    public void StartFollow(Vector3 point, float range)
    {
        (posTarget, entityTarget, isNeedPeriodUpdatePath) = (point, null, false);
        arriveRange = float.Max(range, MinArriveRange);
        InitFindPath();
    }

    /// <summary>Follows an object until within a range of its radius. It fails if the object is destroyed.</summary>
    /// <param name="randomPoint">Makes for one of ten places round the object, so that several followers surround it.</param>
    public void StartFollow(Transform? entity, float radius, float range, bool randomPoint)
    {
        (entityRandomPoint, isNeedPeriodUpdatePath, entityTarget, entityRadius) = (randomPoint, true, entity, radius);
        arriveRange = float.Max(range, MinArriveRange);
        InitFindPath();
    }

    /// <summary>Stops at once, without the completion callback.</summary>
    public virtual void CancelFollow()
    {
        entityTarget = null;
        Enabled = false;
        isSeeking = false;
    }

    protected static bool IsInRange(Vector3 a, Vector3 b, float range) => (a - b).Flat.LengthSquared() <= range * range + 0.01f;

    protected virtual void InitFindPath()
    {
        if (!NavQueries.HasMesh)
            Debugger.Hint("StartFollow finds no way, as the scene has no navigation mesh. Add a NavSurface to the scene, "
                + "and the packer bakes one from its colliders (docs/world.md).");
        Enabled = true;
        needSearchPath = isSeeking = true;
        offsetInit = pathDone = rotateDone = false;
        offset = Vector3.Zero;
    }

    protected virtual bool IsPathValidate() => true;

    protected virtual void SearchPathOnce()
    {
        needSearchPath = false;
        elapsedTime = 0;
        destination = Utility.OnNavMesh(entityTarget is null ? posTarget : entityTarget.Position + OffsetFrom(entityTarget));
        pathDone = rotateDone = false;
    }

    /// <summary>One frame of the walk, which sets <see cref="pathDone"/> when it is over.</summary>
    protected abstract void Walk();

    protected bool HasArrived() => entityTarget is null
        ? IsInRange(CachedTrans.Position, posTarget, arriveRange)
        : entityTarget.IsAlive && IsInRange(CachedTrans.Position, entityTarget.Position, arriveRange + entityRadius);

    protected void TurnTowards(Vector3 direction)
    {
        direction = direction.Flat.Normalized;
        if (direction == Vector3.Zero) return;
        CachedTrans.Rotation =
            Quaternion.SlerpClamped(CachedTrans.Rotation, Quaternion.LookRotation(direction), rotateSpeed * Clock.DeltaTime);
        onDirSet?.Invoke();
    }

    protected sealed override void OnUpdate()
    {
        if (!isSeeking) Enabled = false;
        else if (pathDone && rotateDone) Complete(IsPathValidate());
        else if (isNeedPeriodUpdatePath && entityTarget is not { IsAlive: true }) Complete(false);
        else Seek();
    }

    private void Seek()
    {
        if (needSearchPath) SearchPathOnce();
        if (isNeedPeriodUpdatePath && (elapsedTime += Clock.DeltaTime) >= FIND_PERIOD) needSearchPath = true;
        ExecPath();
    }

    // Never both: the turn's callback may start a new follow, whose path is not searched until the next frame.
    private void ExecPath()
    {
        if (pathDone) FaceDestination();
        else Walk();
    }

    private void FaceDestination()
    {
        var direction = (destination - CachedTrans.Position).Flat.Normalized;
        rotateDone = direction.LengthSquared() <= 0.001f || (CachedTrans.Forward - direction).LengthSquared() <= 0.1f;
        if (!rotateDone) TurnTowards(direction);
    }

    private void Complete(bool success)
    {
        CancelFollow();
        onCompleted?.Invoke(success);
    }

    private Vector3 OffsetFrom(Transform entity)
    {
        if (!entityRandomPoint || offsetInit) return offset;
        offsetInit = true;
        float distance = arriveRange + entityRadius - 0.05f;
        if (distance <= 0f) return offset;
        var towardsSeeker = (CachedTrans.Position - entity.Position).Flat.Normalized;
        return offset = Quaternion.AngleAxis(36f * Random.Shared.Next(10), Vector3.Up) * towardsSeeker * distance;
    }
}
