namespace FrameWork;

// s is the start, e the end, and c, st and et are control points.
public sealed partial class BezierPosition
{
    public static Vector3 Bezier2(Vector3 s, Vector3 c, Vector3 e, float t) =>
        (1f - t) * (1f - t) * s + 2f * t * (1f - t) * c + t * t * e;

    public static Vector2 Bezier2(Vector2 s, Vector2 c, Vector2 e, float t) =>
        Bezier2(new Vector3(s, 0f), new(c, 0f), new(e, 0f), t).XY;

    public static Vector3 Bezier3(Vector3 s, Vector3 st, Vector3 et, Vector3 e, float t) =>
        (((-s + 3f * (st - et) + e) * t + 3f * (s + et) - 6f * st) * t + 3f * (st - s)) * t + s;

    public static Vector2 Bezier3(Vector2 s, Vector2 st, Vector2 et, Vector2 e, float t) =>
        Bezier3(new Vector3(s, 0f), new(st, 0f), new(et, 0f), new(e, 0f), t).XY;

    /// <summary>A control point three quarters of the way over the ground, and as high above the start.</summary>
    public static void Bezier2Throw1Handler(Vector3 s, Vector3 e, out Vector3 st) => st = Lob(s, e, 0.75f);

    /// <summary>A first control point half way over the ground, and as high above the start. The second stays as it is.</summary>
    public static void Bezier3ThrowHandler(Vector3 s, Vector3 e, out Vector3 st, ref Vector3 et) => st = Lob(s, e, 0.5f);

    /// <summary>
    /// Control points a quarter in from each end along x (tag 1) or y (tag 2), otherwise level with the start or the end.
    /// Any other tag gives the ends themselves.
    /// </summary>
    public static void Bezier3DefaultHandler(Vector3 s, Vector3 e, out Vector3 st, out Vector3 et, int tag, bool useS)
    {
        (st, et) = (s, e);
        if (tag is not (1 or 2)) return;
        int axis = tag - 1;
        float quarter = (e[axis] - s[axis]) / 4f;
        var level = useS ? s : e;
        (st, et) = (level.WithElement(axis, s[axis] + quarter), level.WithElement(axis, e[axis] - quarter));
    }

    private static Vector3 Lob(Vector3 s, Vector3 e, float share)
    {
        var ahead = (e - s).Flat * share;
        return s + ahead + Vector3.Up * ahead.Length();
    }
}
