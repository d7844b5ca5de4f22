namespace Engine.Physics;

/// <summary>
/// Ray casts and overlaps against the colliders as they stand now. None allocates. A ray misses a shape that it starts
/// inside and the back of a triangle; one without length, direction or a finite origin hits nothing. Main thread only.
/// </summary>
public static class PhysicsQueries
{
    private static readonly List<Collider> candidates = [];

    static PhysicsQueries() => Statics.OnReset(candidates.Clear);

    /// <summary>Finds the nearest collider on a ray.</summary>
    public static bool Raycast(
        Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All,
        bool includeTriggers = true)
    {
        hit = default;
        ColliderIndex.Refresh();
        return IsUsable(ray, maxDistance)
            && ColliderIndex.Raycast(ray, maxDistance, layerMask, RolesOf(includeTriggers), out hit);
    }

    /// <summary>Fills a buffer with the nearest hits on a ray, one per collider, nearest first.</summary>
    /// <returns>How many it holds.</returns>
    public static int RaycastAll(
        Ray ray, Span<RayHit> hits, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All,
        bool includeTriggers = true)
    {
        if (!IsUsable(ray, maxDistance)) return 0;
        ColliderIndex.Refresh();
        ColliderIndex.Find(ray, layerMask, RolesOf(includeTriggers), candidates);
        int count = 0;
        foreach (var collider in candidates)
        {
            if (!collider.CastRay(ray, maxDistance, out var hit)) continue;
            int place = count;
            while (place > 0 && hits[place - 1].Distance > hit.Distance) place--;
            if (place == hits.Length) continue;
            count = int.Min(count + 1, hits.Length);
            hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
            hits[place] = hit;
        }
        return count;
    }

    /// <summary>Fills a buffer with the colliders that a sphere touches, as many as fit.</summary>
    /// <returns>How many it holds.</returns>
    public static int OverlapSphere(
        Vector3 center, float radius, Span<Collider> found, int layerMask = Layers.All, bool includeTriggers = true)
    {
        if (!center.AllFinite || !(radius >= 0f)) return 0;
        ColliderIndex.Refresh();
        var sphere = Convex.Sphere(center, radius);
        ColliderIndex.Find(sphere.Bounds, layerMask, RolesOf(includeTriggers), candidates);
        int count = 0;
        foreach (var collider in candidates)
            if (count < found.Length && collider.IsWithin(sphere, Vectors.Epsilon)) found[count++] = collider;
        return count;
    }

    internal static bool IsUsable(in Ray ray, float length) =>
        length > 0f && ray.Origin.AllFinite && ray.Direction.AllFinite && ray.Direction != Vector3.Zero;

    private static ColliderRole RolesOf(bool includeTriggers) => includeTriggers ? ColliderRole.Any : ColliderRole.Solid;
}
