using System.Runtime.InteropServices;

namespace Engine.Navigation;

public enum NavPathStatus
{
    Complete,

    /// <summary>It ends as near to the target as one can get.</summary>
    Partial,

    /// <summary>There is no path.</summary>
    Invalid,
}

/// <summary>The answer to a path query. Keep one and have it filled again, and queries allocate nothing.</summary>
public sealed class NavPath
{
    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>
    /// The start, each turn and the end; one point when start and end are the same. Valid until it is filled again.
    /// </summary>
    public ReadOnlySpan<Vector3> Corners => CollectionsMarshal.AsSpan(Points);

    /// <summary>Along its corners, in units.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < Points.Count; i++) length += Vector3.Distance(Points[i - 1], Points[i]);
            return length;
        }
    }

    internal List<Vector3> Points { get; } = [];

    internal void Clear()
    {
        Points.Clear();
        Status = NavPathStatus.Invalid;
    }
}
