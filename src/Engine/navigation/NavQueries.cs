namespace Engine.Navigation;

/// <summary>
/// Questions to the mesh of the active <see cref="NavSurface"/>. Without one nothing is found. Main thread only.
/// </summary>
public static class NavQueries
{
    /// <summary>The mask of every area.</summary>
    public const int AllAreas = ~0;

    /// <summary>How far from the mesh an agent, or an end of a path, may be and still count as at its nearest point.</summary>
    public const float SnapDistance = 5f;

    /// <summary>Whether a navigation mesh is in force; without one, nothing is found.</summary>
    public static bool HasMesh => NavSurface.CurrentMesh is not null;

    /// <summary>Finds the point of the mesh that is nearest seen from above, if that lies within a distance.</summary>
    public static bool TryFindNearest(Vector3 point, out Vector3 nearest, float maxDistance, int areaMask = AllAreas)
    {
        nearest = point;
        if (NavSurface.CurrentMesh is not { } mesh || !mesh.TryFindNearest(point, maxDistance, areaMask, out var spot))
            return false;
        nearest = mesh.Ground.Lift(spot.Point);
        return true;
    }

    /// <summary>Fills a path with the way between two points over the areas of a mask.</summary>
    /// <returns>True for a complete or a partial path.</returns>
    public static bool FindPath(Vector3 from, Vector3 to, NavPath path, int areaMask = AllAreas)
    {
        path.Clear();
        if (NavSurface.CurrentMesh is not { } mesh
            || !mesh.TryFindNearest(from, SnapDistance, areaMask, out var start)
            || !(mesh.TryFindNearest(to, SnapDistance, areaMask, out var goal)
                || mesh.TryFindNearest(to, SnapDistance, AllAreas, out goal)))
            return false;
        path.Status = mesh.Search.Find(start, goal, areaMask, path.Points) ? NavPathStatus.Complete : NavPathStatus.Partial;
        return true;
    }
}
