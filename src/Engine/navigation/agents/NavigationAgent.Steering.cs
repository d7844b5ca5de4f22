namespace Engine.Navigation;

public sealed partial class NavigationAgent
{
    // Seconds between the searches of an agent that was pushed out of sight of its next corner.
    private const float SearchPeriod = 0.5f;

    // From this near to a corner it cuts across to the next, if it can see that.
    private const float CornerCutDistance = 2f;

    private const float ArrivalDistance = 0.01f;

    private NavMesh? mesh;
    private NavSpot spot;
    private uint poseVersion;
    private bool isPlaced;
    private float searchedAt;

    // Its own share of the velocity, without being pushed.
    private Vector2 steering;

    internal Vector2 Place => spot.Point;

    /// <summary>Finds it on the mesh again if the mesh changed or something else moved it.</summary>
    internal bool Locate()
    {
        if (!IsActiveAndEnabled || NavSurface.CurrentMesh is not { } current) return false;
        if (current != mesh || poseVersion != Transform.WorldVersion)
        {
            if (current != mesh) searchedAt = float.NegativeInfinity;
            if (current != mesh || spot.Triangle == NavMesh.None
                || Vector2.DistanceSquared(Transform.Position.XZ, spot.Point) > 1e-6f)
                spot = current.TryFindNearest(Transform.Position, NavQueries.SnapDistance, AreaMask, out var found)
                    ? found
                    : new(NavMesh.None, default);
            (mesh, poseVersion) = (current, Transform.WorldVersion);
        }
        return spot.Triangle != NavMesh.None;
    }

    /// <summary>The velocity that it would take if it were alone.</summary>
    internal Vector2 Wish(float deltaTime, out float remaining)
    {
        remaining = 0f;
        if (!HasPath || IsStopped) return Vector2.Zero;
        FollowCorners(deltaTime);
        remaining = DistanceFrom(spot.Point) - StoppingDistance;
        if (remaining <= ArrivalDistance)
        {
            nextCorner = path.Points.Count;
            steering = Vector2.Zero;
            return Vector2.Zero;
        }

        // No faster than it can brake from, and never past the end within one frame.
        float speed = float.Min(Speed, float.Min(float.Sqrt(Acceleration * remaining), remaining / deltaTime));
        return (path.Points[nextCorner].XZ - spot.Point).Normalized * speed;
    }

    internal void Advance(Vector2 wanted, Vector2 push, bool isOutranked, float deltaTime)
    {
        // Two that want the same place would otherwise jostle for ever.
        if (HasPath && !IsStopped && push != Vector2.Zero && DistanceFrom(spot.Point) < Radius * 1.5f)
            nextCorner = path.Points.Count;

        steering += (wanted - steering).ClampLength(Acceleration * deltaTime);
        var offset = steering * deltaTime + push;
        if (HasPath && !IsStopped && !isOutranked) offset = offset.ClampLength(Speed * deltaTime);
        if (!float.IsFinite(offset.LengthSquared())) offset = steering = Vector2.Zero;

        // At rest it leaves its transform to whoever else wants to move it.
        var from = spot.Point;
        if (offset != Vector2.Zero || !isPlaced) Shift(offset);
        isPlaced = true;
        velocity = (spot.Point - from) / deltaTime;
        if (UpdateRotation && steering.LengthSquared() > 0.01f)
        {
            var facing = Quaternion.LookRotation(new(steering.X, 0f, steering.Y));
            Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, facing, AngularSpeed * deltaTime);
        }
    }

    private void FollowCorners(float deltaTime)
    {
        while (nextCorner < path.Points.Count - 1)
        {
            float distance = Vector2.Distance(spot.Point, path.Points[nextCorner].XZ);
            bool isPast = distance <= float.Max(0.05f, Speed * deltaTime / 2f)
                || (distance < CornerCutDistance && mesh!.CanSee(spot, path.Points[nextCorner + 1].XZ, AreaMask));
            if (!isPast) break;
            nextCorner++;
        }

        if (Clock.Time - searchedAt < SearchPeriod) return;
        if (float.IsInfinity(searchedAt) || !mesh!.CanSee(spot, path.Points[nextCorner].XZ, AreaMask))
            SetDestination(Destination);
        searchedAt = Clock.Time;
    }

    private void Shift(Vector2 offset)
    {
        if (offset != Vector2.Zero) spot = mesh!.Slide(spot, spot.Point + offset, AreaMask);
        Transform.Position = mesh!.Ground.Lift(spot.Point);
    }
}
