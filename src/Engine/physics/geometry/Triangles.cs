namespace Engine.Physics;

internal static class Triangles
{
    public static bool HasArea(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).LengthSquared() > 1e-16f;

    /// <summary>
    /// The point of a triangle nearest to another, found by which corner, edge or face that point lies opposite.
    /// </summary>
    public static Vector3 NearestPoint(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a;
        float abA = Vector3.Dot(ab, point - a), acA = Vector3.Dot(ac, point - a);
        if (abA <= 0f && acA <= 0f) return a;
        float abB = Vector3.Dot(ab, point - b), acB = Vector3.Dot(ac, point - b);
        if (abB >= 0f && acB <= abB) return b;
        float abC = Vector3.Dot(ab, point - c), acC = Vector3.Dot(ac, point - c);
        if (acC >= 0f && abC <= acC) return c;

        var normal = Vector3.Cross(ab, ac);
        if (abA >= 0f && abB <= 0f && Vector3.Dot(Vector3.Cross(ab, point - a), normal) <= 0f)
            return a + ab * (abA / (abA - abB));
        if (acA >= 0f && acC <= 0f && Vector3.Dot(Vector3.Cross(point - a, ac), normal) <= 0f)
            return a + ac * (acA / (acA - acC));
        float fromB = acB - abB, fromC = abC - acC;
        if (fromB >= 0f && fromC >= 0f && Vector3.Dot(Vector3.Cross(c - b, point - b), normal) <= 0f)
            return b + (c - b) * (fromB / (fromB + fromC));
        return point - normal * (Vector3.Dot(point - a, normal) / normal.LengthSquared());
    }

    /// <summary>Hits the front only. The distance counts in lengths of <paramref name="direction"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float distance)
    {
        // So that no ray slips between two triangles that share an edge.
        const float Overlap = 1e-5f;

        distance = 0f;
        Vector3 ab = b - a, ac = c - a, across = Vector3.Cross(direction, ac);
        float facing = Vector3.Dot(ab, across);
        if (facing < 1e-12f) return false;
        var lift = Vector3.Cross(origin - a, ab);
        float u = Vector3.Dot(origin - a, across) / facing, v = Vector3.Dot(direction, lift) / facing;
        distance = Vector3.Dot(ac, lift) / facing;
        return u >= -Overlap && v >= -Overlap && u + v <= 1f + Overlap && distance >= 0f;
    }
}
