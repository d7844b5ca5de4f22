using Engine.Navigation;

namespace Game;

public static partial class Utility
{
    private const float NavMeshSearchDistance = 10f;

    /// <summary>Moves a point to the nearest point of the navigation mesh within 10 units; without one it stays.</summary>
    public static void GetNavMeshPos(ref Vector3 pos)
    {
        if (NavQueries.TryFindNearest(pos, out var nearest, NavMeshSearchDistance)) pos = nearest;
    }

    /// <summary>The point as <see cref="GetNavMeshPos"/> leaves it.</summary>
    internal static Vector3 OnNavMesh(Vector3 point)
    {
        GetNavMeshPos(ref point);
        return point;
    }
}
