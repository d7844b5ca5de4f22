using Engine.Navigation;
using Engine.Rendering;

namespace FrameWork;

/// <summary>A seeker that finds its own path and says each frame which velocity it wants. Its owner moves the model.</summary>
public sealed class NavFollower : PathSeeker
{
    private const int maxLength = 10;
    private const int NoPath = -1;

    // A path that ends farther than this from the destination does not reach it.
    private const float ReachTolerance = 0.5f;

    private static readonly NavPath found = new();

    /// <summary>Gets the wanted velocity's x and z, in units per second.</summary>
    public Action<float, float>? mov;

    /// <summary>Logs each corner that it reaches, and draws the path among the gizmos.</summary>
    public bool debug = true;

    private Vector3[] path = new Vector3[maxLength];
    private int pathLength = NoPath, nextWaypoint;

    public override PathSeekType seekType => PathSeekType.NAVPATH;

    public void ShowDebug() => debug = true;

    public void HideDebug() => debug = false;

    public override void CancelFollow()
    {
        base.CancelFollow();
        pathLength = NoPath;
    }

    protected override bool IsPathValidate() => pathLength >= 0;

    protected override void SearchPathOnce()
    {
        base.SearchPathOnce();
        pathLength = NoPath;
        if (NavQueries.FindPath(CachedTrans.Position, destination, found))
        {
            if (found.Corners.Length > path.Length) path = new Vector3[found.Corners.Length];
            found.Corners.CopyTo(path);
            if ((found.Corners[^1] - destination).Flat.Length() <= ReachTolerance) pathLength = found.Corners.Length;
        }
        nextWaypoint = 1;
        pathDone = pathLength <= 1;
        rotateDone = pathLength < 0;
    }

    protected override void Walk()
    {
        float deltaTime = Clock.DeltaTime;
        if (deltaTime <= 0f) return;

        var position = CachedTrans.Position;
        while (nextWaypoint < pathLength - 1 && IsInRange(position, path[nextWaypoint], 0.1f)) nextWaypoint++;
        var corner = path[nextWaypoint];
        var step = Vector3.MoveTowards(position, corner, deltaTime * speed) - position;
        mov?.Invoke(step.X / deltaTime, step.Z / deltaTime);
        if (!IsSeeking) return;

        if (HasArrived()) pathDone = true;
        else if (IsInRange(CachedTrans.Position, corner, 0f)) PassCorner();
        TurnTowards(step);
    }

    protected override void OnDrawGizmos()
    {
        if (!debug) return;
        Gizmos.Color = Color.Blue;
        Gizmos.DrawSphere(destination, 0.25f);
        for (int i = 1; i < pathLength; i++) Gizmos.DrawLine(path[i - 1], path[i]);
    }

    private void PassCorner()
    {
        nextWaypoint++;
        if (debug) Debugger.Log($"waypoint:{nextWaypoint}");
        pathDone = nextWaypoint == pathLength;
    }
}
