namespace Engine.Navigation;

/// <summary>
/// Walks its object over the navigation mesh to a destination, round other agents. Paths are found inside the call.
/// </summary>
public sealed partial class NavigationAgent : Component
{
    /// <summary>In units per second.</summary>
    public float Speed = 3.5f;

    /// <summary>In units per second squared, for starting, turning and braking.</summary>
    public float Acceleration = 24f;

    /// <summary>In degrees per second.</summary>
    public float AngularSpeed = 540f;

    /// <summary>The room that it keeps from other agents. That from walls is baked into the mesh.</summary>
    public float Radius = 0.5f;

    /// <summary>How far short of the end of its path it stops.</summary>
    public float StoppingDistance;

    /// <summary>It gives way to agents whose number is the same or lower, and ignores the others.</summary>
    public int AvoidancePriority = 50;

    /// <summary>The areas that it may walk on.</summary>
    public int AreaMask = NavQueries.AllAreas;

    /// <summary>Whether it turns its object the way it goes.</summary>
    public bool UpdateRotation = true;

    private readonly NavPath path = new();
    private int nextCorner;
    private Vector2 velocity;

    /// <summary>Makes it brake and wait, keeping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The point that it was last sent to.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>True until it arrives.</summary>
    public bool HasPath => nextCorner < path.Points.Count;

    /// <summary>The outcome of its last search.</summary>
    public NavPathStatus PathStatus => path.Status;

    /// <summary>The corner that it makes for; its own position when it has no path.</summary>
    public Vector3 SteeringTarget => HasPath ? path.Points[nextCorner] : Transform.Position;

    /// <summary>Along the rest of its path, seen from above; 0 when it has none.</summary>
    public float RemainingDistance => DistanceFrom(Transform.Position.XZ);

    /// <summary>Horizontal, in units per second. Above its speed only while a more important agent pushes it.</summary>
    public Vector3 Velocity
    {
        get => new(velocity.X, 0f, velocity.Y);
        set => velocity = steering = value.AllFinite ? value.XZ : Vector2.Zero;
    }

    /// <summary>Sends it to a point, or as near as it can get.</summary>
    /// <returns>False when there is no path; it then has none.</returns>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        nextCorner = 1;
        searchedAt = Clock.Time;
        if (Locate() && FindPath(target, path)) return true;
        path.Clear();
        return false;
    }

    /// <summary>Fills a path with its way to a point, without taking it.</summary>
    public bool FindPath(Vector3 target, NavPath found) => NavQueries.FindPath(Transform.Position, target, found, AreaMask);

    /// <summary>Follows a copy of a path.</summary>
    public void SetPath(NavPath given)
    {
        path.Clear();
        path.Points.AddRange(given.Corners);
        path.Status = given.Status;
        nextCorner = 1;
        if (given.Corners is [.., var end]) Destination = end;
    }

    /// <summary>Shifts it by an offset at once, keeping to the mesh.</summary>
    public void Move(Vector3 offset)
    {
        if (offset.AllFinite && Locate()) Shift(offset.XZ);
    }

    protected override void OnEnabled()
    {
        isPlaced = false;
        Crowd.Agents.Add(this);
    }

    protected override void OnDisabled()
    {
        Crowd.Agents.Remove(this);
        path.Clear();
        Velocity = Vector3.Zero;
        mesh = null;
    }

    private float DistanceFrom(Vector2 point)
    {
        float distance = 0f;
        for (int i = nextCorner; i < path.Points.Count; point = path.Points[i++].XZ)
            distance += Vector2.Distance(point, path.Points[i].XZ);
        return distance;
    }
}
