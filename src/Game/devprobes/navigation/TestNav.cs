using Engine.Navigation;
using Engine.Rendering;

namespace Game.Test;

/// <summary>Finds the way to a target and draws it while gizmos are shown.</summary>
public sealed class TestNav : Component
{
    public Transform target = null!;

    public bool arrivable { get; private set; }

    public Vector3[]? waypoints { get; private set; }

    public void Execute()
    {
        var (goal, path) = (target.Position, new NavPath());
        Utility.GetNavMeshPos(ref goal);
        arrivable = NavQueries.FindPath(Transform.Position, goal, path);
        waypoints = arrivable ? path.Corners.ToArray() : null;
    }

    protected override void OnDrawGizmos()
    {
        Gizmos.Color = Color.Blue;
        for (int i = 1; i < waypoints?.Length; i++) Gizmos.DrawLine(waypoints[i - 1], waypoints[i]);
    }
}
