using Engine.Animation;
using Engine.Navigation;

namespace FrameWork;

/// <summary>
/// Moves a model along the navigation mesh by real time, on trips that last whole seconds. Call <see cref="Init"/> first.
/// </summary>
public sealed partial class NavTransManager : Component
{
    private const string DefaultClip = "run";

    // Keeps a trip of 6 seconds that rounding made 5.99999 from being cut to 5.
    private const float WholeSecondSlack = 1e-4f;

    /// <summary>The clip that plays during a trip.</summary>
    public string clipName = DefaultClip;

    /// <summary>Starts the clip at a random time, so that a group does not march in step.</summary>
    public bool animTimeRandom = true;

    /// <summary>When set, only <see cref="ForceFinish"/> completes a trip.</summary>
    public bool forceFinish;

    /// <summary>In units per second.</summary>
    public float speed = 10f;

    /// <summary>The share of the remaining turn that it makes per second.</summary>
    public float rotateSpeed = 10f;

    /// <summary>The distance at which a point counts as reached.</summary>
    public float arriveRange;

    /// <summary>The navigation areas that a path may cross.</summary>
    public int navMask = NavQueries.AllAreas;

    /// <summary>Unless negative, the model stops turning this near to the target.</summary>
    public float fixAngleRange = -1f;

    /// <summary>Leaves that part out of the direction that the model turns to.</summary>
    public bool fixRotX, fixRotY, fixRotZ;

    /// <summary>Gets the position after each step that ends between two corners.</summary>
    public Action<float, float, float>? notifyPosSet;

    /// <summary>Gets the whole seconds left over when a trip completes, once.</summary>
    public Action<int>? notifyMoveCompleted;

    private Transform? moveTransRoot;
    private List<AnimationPlayer> animations = [];
    private Vector3[]? path;
    private Vector3 target;
    private int nextWaypoint, _overTime;
    private bool pathDone = true;
    private float? oldMoveTime;

    public int NavMask { set => navMask = value; }

    private Transform Root =>
        moveTransRoot ?? throw new InvalidOperationException($"{this} has nothing to move. Call Init first.");

    public void Init(Transform? root)
    {
        if (root is not { IsAlive: true }) return;
        moveTransRoot = root;
        animations = root.GetComponentsInChildren<AnimationPlayer>(includeInactive: true);
        (nextWaypoint, pathDone) = (0, true);
        SetClipName(DefaultClip);
    }

    public void EnableTrans(bool enabled) => Root.SceneObject.SetActive(enabled);

    public void SetClipName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return;
        clipName = name;
        if (!pathDone) PlayClip();
    }

    public void SetSpeed(float value) => speed = value;

    public void BindOnCompleteCallBack(Action<int>? completed) => notifyMoveCompleted = completed;

    public void BindMoveCallback(Action<float, float, float>? moved) => notifyPosSet = moved;

    public void UnBindNotify() => (notifyPosSet, notifyMoveCompleted) = (null, null);

    /// <summary>
    /// Starts a trip, a little faster than asked so that it lasts whole seconds. Without a path nothing follows.
    /// </summary>
    public void MoveToTargetBySpeed(Vector3 point, float wantedSpeed)
    {
        if (moveTransRoot is null) return;
        EnableTrans(true);
        target = point;

        // The last trip may have stopped without completing; its corner and its clock must not carry over.
        if (pathDone) (nextWaypoint, oldMoveTime) = (0, null);
        path = FindPath(Root.Position, point);
        pathDone = path is null;
        if (path is null) return;

        PlayClip();
        float length = LengthOf(path), seconds = float.Floor(length / wantedSpeed + WholeSecondSlack);
        speed = seconds >= 1f ? length / seconds : float.PositiveInfinity;
    }

    /// <summary>Starts a trip of <paramref name="totalTime"/> seconds that has already run for <paramref name="time"/>.</summary>
    public void MoveToTargetByTime(Transform from, Transform to, float time, float totalTime)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(totalTime);
        speed = GetPathLength(from, to) / totalTime;
        Root.Position = from.Position;
        SetTransPos(to, speed, time, out _, out _);
        MoveToTargetBySpeed(to.Position, speed);
    }

    public void ForceFinish()
    {
        pathDone = true;
        Complete();
    }

    protected override void OnUpdate()
    {
        if (pathDone || moveTransRoot is not { IsAlive: true }) return;
        float? before = oldMoveTime;
        oldMoveTime = Clock.RealTime;
        if (before is null) return;

        var trip = path!;
        var step = Advance(trip, oldMoveTime.Value - before.Value);
        if (path != trip || !moveTransRoot.IsAlive) return;
        if (fixAngleRange < 0f || Vector3.Distance(Root.Position, target) > fixAngleRange) TurnTowards(step);
        if (pathDone && !forceFinish) Complete();
    }

    protected override void OnDestroyed() => notifyMoveCompleted = null;

    /// <returns>The last stretch moved, when it ends between two corners.</returns>
    private Vector3 Advance(Vector3[] corners, float seconds)
    {
        if (nextWaypoint > corners.Length)
        {
            EngineLog.Error("@@@Update Position Index > Length");
            nextWaypoint = 0;
        }
        if (nextWaypoint == 0)
        {
            if (corners.Length >= 2) nextWaypoint = 1;
            else pathDone = true;
            return Vector3.Zero;
        }

        nextWaypoint = PassCorners(corners, nextWaypoint, speed, ref seconds);
        if (nextWaypoint < corners.Length) return seconds > 0f ? StepTowardsCorner(corners, seconds) : Vector3.Zero;
        (pathDone, _overTime) = (true, (int)seconds);
        return Vector3.Zero;
    }

    private Vector3 StepTowardsCorner(Vector3[] corners, float seconds)
    {
        Vector3 from = Root.Position, corner = corners[nextWaypoint], to = Vector3.MoveTowards(from, corner, seconds * speed);
        Root.Position = to;
        notifyPosSet?.Invoke(to.X, to.Y, to.Z);

        // The callback may have ended the trip or begun another.
        if (path != corners) return Vector3.Zero;
        if (Vector3.Distance(to, target) <= arriveRange) pathDone = true;
        else if (Vector3.DistanceSquared(to, corner) <= 0.001f && ++nextWaypoint == corners.Length) pathDone = true;
        return to - from;
    }

    private void TurnTowards(Vector3 step)
    {
        var direction = new Vector3(fixRotX ? 0f : step.X, fixRotY ? 0f : step.Y, fixRotZ ? 0f : step.Z).Normalized;
        if (direction == Vector3.Zero) return;
        Root.Rotation = Quaternion.SlerpClamped(Root.Rotation, Quaternion.LookRotation(direction), rotateSpeed * Clock.DeltaTime);
    }

    private void Complete()
    {
        moveTransRoot.OrNull()?.SceneObject.SetActive(false);
        (path, nextWaypoint, oldMoveTime) = (null, 0, null);

        // Unbound before the call, so that the callback can bind the one for the next trip.
        var (completed, overTime) = (notifyMoveCompleted, _overTime);
        (notifyMoveCompleted, _overTime) = (null, 0);
        completed?.Invoke(overTime);
    }

    private void PlayClip()
    {
        foreach (var player in animations)
        {
            if (!player.IsAlive || player[clipName] is not { } state) continue;
            if (animTimeRandom) state.Time = Global.RandomRange(0.2f, state.Length);
            player.Play(clipName);
        }
    }
}
