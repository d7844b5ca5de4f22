using Engine.Navigation;
using Game;

namespace FrameWork;

// Lengths and travel times.
public sealed partial class NavTransManager
{
    private static readonly NavPath found = new();

    /// <summary>0 when the two are within reach of each other or there is no path.</summary>
    public float GetPathLength(Transform from, Transform to) =>
        Vector3.Distance(from.Position, to.Position) > arriveRange
        && NavQueries.FindPath(Utility.OnNavMesh(from.Position), Utility.OnNavMesh(to.Position), found, navMask)
            ? found.Length
            : 0f;

    /// <summary>From the model; 0 when the point is within reach or there is no path.</summary>
    public float GetPathLength(Vector3 point) => LengthOf(FindPath(Root.Position, point) ?? []);

    /// <summary>Puts the model where it would be after some seconds on its way; without a path, at the end.</summary>
    /// <param name="overTime">The whole seconds left over after arriving.</param>
    public void SetTransPos(Transform to, float pace, float time, out bool arrive, out int overTime)
    {
        (arrive, overTime) = (true, 0);
        if (FindPath(Root.Position, to.Position) is not { } corners)
        {
            Root.Position = to.Position;
            return;
        }

        int next = PassCorners(corners, 1, pace, ref time);
        arrive = next == corners.Length;
        if (arrive) overTime = (int)time;
        else if (time > 0f) Root.Position = Vector3.MoveTowards(Root.Position, corners[next], time * pace);
    }

    /// <summary>The seconds that the model needs to get there; 0 without a path.</summary>
    public float GetRemainTime(Transform to, float pace) => LegsTo(to)?.Sum(length => length / pace) ?? 0f;

    /// <summary>What is left of a time when the model gets there; -1 when it is not enough, or there is no path.</summary>
    public float GetArriveTime(Transform to, float time, float pace)
    {
        if (LegsTo(to) is not { } legs) return -1f;
        foreach (float length in legs)
        {
            if (time <= length / pace) return -1f;
            time -= length / pace;
        }
        return time;
    }

    private static float LengthOf(Vector3[] corners) => corners.Zip(corners.Skip(1), Vector3.Distance).Sum();

    private Vector3[]? FindPath(Vector3 from, Vector3 to)
    {
        Utility.GetNavMeshPos(ref from);
        Utility.GetNavMeshPos(ref to);
        if (Vector3.Distance(from, to) <= arriveRange) return [from];
        return NavQueries.FindPath(from, to, found, navMask) ? found.Corners.ToArray() : null;
    }

    /// <summary>The length of each stretch of the way, the first from where the model really stands.</summary>
    private IEnumerable<float>? LegsTo(Transform to) =>
        FindPath(Root.Position, to.Position)?[1..] is { } corners
            ? corners.Prepend(Root.Position).Zip(corners, Vector3.Distance)
            : null;

    /// <summary>Puts the model on each corner that a time is enough to pass, and uses that much of it up.</summary>
    /// <returns>The first corner not passed.</returns>
    private int PassCorners(Vector3[] corners, int next, float pace, ref float seconds)
    {
        for (; next < corners.Length; next++)
        {
            float needed = Vector3.Distance(Root.Position, corners[next]) / pace;
            if (!(seconds > needed)) break;
            Root.Position = corners[next];
            seconds -= needed;
        }
        return next;
    }
}
