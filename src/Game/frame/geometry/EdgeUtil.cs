using Engine.Rendering;

/// <summary>Outlines of 2D point sets, walked clockwise from the leftmost point by the smallest turn at each step.</summary>
public static class EdgeUtil
{
    /// <summary>A mark for each point; no outline reads or writes it.</summary>
    public static readonly Dictionary<Vector2, bool> pointCheckFlags = [];

    /// <summary>The convex outline, closed by its first point again; a single point alone. Removes the points it takes.</summary>
    public static List<Vector2> CreateConvexOutside(List<Vector2> corners)
    {
        if (corners.Count == 0) return [];
        List<Vector2> outline = [corners.MinBy(point => point.X)];
        var heading = Vector2.UnitY;
        while (TryStep(outline, corners, ref heading, float.PositiveInfinity))
            if (IsSame(outline[^1], outline[0])) break;
        return outline;
    }

    /// <summary>A path through all the points, each step going to one of the nearest. Empties the list.</summary>
    public static List<Vector2> CreateConcaveOutside(List<Vector2> corners)
    {
        if (corners.Count == 0) return [];
        List<Vector2> outline = [corners.MinBy(point => point.X)];
        var heading = Vector2.UnitY;
        while (true)
        {
            var current = outline[^1];
            corners.RemoveAll(point => IsSame(point, current));
            if (corners.Count == 0) return outline;

            // The search ring grows by whole steps of squared distance; this is the first one that holds a point.
            float ring = float.Ceiling(corners.Min(point => Vector2.DistanceSquared(point, current)));
            if (!TryStep(outline, corners, ref heading, ring)) corners.Clear();
        }
    }

    /// <summary>The concave outline of the pixels that are not wholly clear.</summary>
    public static List<Vector2> GetPoints(Texture t2d)
    {
        List<Vector2> points = [];
        for (int x = 0; x < t2d.Width; x++)
        {
            for (int y = 0; y < t2d.Height; y++)
                if (t2d.GetPixel(x, y).A > 0) points.Add(new(x, y));
        }
        return CreateConcaveOutside(points);
    }

    private static bool TryStep(List<Vector2> outline, List<Vector2> corners, ref Vector2 heading, float maxSquaredDistance)
    {
        Vector2 current = outline[^1], best = default;
        float bestAngle = 360f;
        foreach (var point in corners)
        {
            if (IsSame(point, current) || Vector2.DistanceSquared(point, current) > maxSquaredDistance) continue;
            float angle = Angle(heading, point - current);
            if (angle < bestAngle) (best, bestAngle) = (point, angle);
        }
        if (bestAngle == 360f) return false;

        // The last point is dropped when it lies on the new edge.
        if (outline is [.., var before, _] && !IsSame(best, before) && Angle(best - before, current - before) == 0f)
            outline.RemoveAt(outline.Count - 1);
        outline.Add(best);
        corners.Remove(best);
        heading = best - current;
        return true;
    }

    private static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(new(from, 0f), new(to, 0f));

    private static bool IsSame(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Vectors.Epsilon * Vectors.Epsilon;
}
