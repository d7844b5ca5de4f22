using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A convex shape in world space: all points within <see cref="Radius"/> of a core. The core is a triangle or a box, and
/// a box may shrink to a segment (a capsule) or a point (a sphere).
/// </summary>
internal readonly struct Convex : ISupportMappable
{
    // A box's unit axes, or a triangle's corners.
    private readonly Vector3 a, b, c;
    private readonly Vector3 halfSize;
    private readonly Core core;

    private Convex(Core core, Vector3 center, Vector3 a, Vector3 b, Vector3 c, Vector3 halfSize, float radius) =>
        (this.core, Center, this.a, this.b, this.c, this.halfSize, Radius) = (core, center, a, b, c, halfSize, radius);

    private enum Core { Segment, Box, Triangle }

    public Vector3 Center { get; }
    public float Radius { get; }

    /// <summary>True for a sphere or a capsule.</summary>
    public bool IsRound => core == Core.Segment;

    public bool IsTriangle => core == Core.Triangle;

    /// <summary>The ends of a round shape's core.</summary>
    public (Vector3 Start, Vector3 End) Segment => (Center - a * halfSize.X, Center + a * halfSize.X);

    /// <summary>A triangle's front, from which its corners run clockwise.</summary>
    public Vector3 FaceNormal => Vector3.Normalize(Vector3.Cross(b - a, c - a));

    public Bounds Bounds => IsTriangle
        ? Bounds.FromCorners(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)))
        : new(Center,
            2f * (Vector3.Abs(a) * halfSize.X + Vector3.Abs(b) * halfSize.Y + Vector3.Abs(c) * halfSize.Z + new Vector3(Radius)));

    public static Convex Sphere(Vector3 center, float radius) => Capsule(center, Vector3.Up, 0f, radius);

    /// <param name="halfLength">From the middle to the centre of a cap.</param>
    public static Convex Capsule(Vector3 center, Vector3 axis, float halfLength, float radius) =>
        new(Core.Segment, center, axis, default, default, new(halfLength, 0f, 0f), radius);

    public static Convex Box(Vector3 center, Quaternion turn, Vector3 halfSize) =>
        new(Core.Box, center, turn * Vector3.UnitX, turn * Vector3.UnitY, turn * Vector3.UnitZ, halfSize, 0f);

    public static Convex Triangle(Vector3 a, Vector3 b, Vector3 c) => new(Core.Triangle, (a + b + c) / 3f, a, b, c, default, 0f);

    /// <summary>The same box or round shape somewhere else.</summary>
    public Convex At(Vector3 center) => new(core, center, a, b, c, halfSize, Radius);

    public Vector3 NearestOnCore(Vector3 point) => core switch
    {
        Core.Segment => Center + a * Maths.Clamp(Vector3.Dot(point - Center, a), -halfSize.X, halfSize.X),
        Core.Box => Center + ToWorld(Vector3.ClampNative(ToLocal(point - Center), -halfSize, halfSize)),
        _ => Triangles.NearestPoint(point, a, b, c),
    };

    /// <summary>The corners of its core: the points that it can rest on.</summary>
    /// <param name="buffer">Room for eight.</param>
    public Span<Vector3> GetCorners(Span<Vector3> buffer)
    {
        if (IsTriangle)
        {
            (buffer[0], buffer[1], buffer[2]) = (a, b, c);
            return buffer[..3];
        }
        int count = core == Core.Box ? 8 : halfSize.X > 0f ? 2 : 1;
        for (int i = 0; i < count; i++)
            buffer[i] = Center + ToWorld(halfSize * new Vector3((i & 1) * 2 - 1, (i & 2) - 1, (i & 4) / 2 - 1));
        return buffer[..count];
    }

    /// <summary>Misses when the ray starts inside, or meets a triangle from behind.</summary>
    public bool Raycast(in Ray ray, out float distance, out Vector3 normal)
    {
        normal = default;
        if (core == Core.Box) return RaycastBox(ray, out distance, out normal);
        if (!(IsTriangle ? Triangles.Raycast(ray.Origin, ray.Direction, a, b, c, out distance) : RaycastRound(ray, out distance)))
            return false;
        var point = ray.GetPoint(distance);
        normal = IsTriangle ? FaceNormal : (point - NearestOnCore(point)).Normalized;
        return true;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 towards = direction;
        if (!IsTriangle)
        {
            result = Center + ToWorld(Vector3.CopySign(halfSize, ToLocal(towards))) + towards.Normalized * Radius;
            return;
        }
        var best = Vector3.Dot(a - b, towards) > 0f ? a : b;
        result = Vector3.Dot(best - c, towards) > 0f ? best : c;
    }

    public void GetCenter(out JVector point) => point = Center;

    private Vector3 ToLocal(Vector3 vector) => new(Vector3.Dot(vector, a), Vector3.Dot(vector, b), Vector3.Dot(vector, c));

    private Vector3 ToWorld(Vector3 vector) => a * vector.X + b * vector.Y + c * vector.Z;

    private bool RaycastBox(in Ray ray, out float distance, out Vector3 normal)
    {
        Vector3 origin = ToLocal(ray.Origin - Center), direction = ToLocal(ray.Direction);
        (distance, normal) = (-1f, default);
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            if (float.Abs(direction[axis]) < 1e-9f)
            {
                if (float.Abs(origin[axis]) > halfSize[axis]) return false;
                continue;
            }
            float face = float.CopySign(halfSize[axis], direction[axis]);
            exit = float.Min(exit, (face - origin[axis]) / direction[axis]);
            float entry = (-face - origin[axis]) / direction[axis];
            if (entry > distance)
                (distance, normal) = (entry, (axis == 0 ? a : axis == 1 ? b : c) * -float.Sign(direction[axis]));
        }
        return distance >= 0f && distance <= exit;
    }

    private bool RaycastRound(in Ray ray, out float distance)
    {
        distance = 0f;
        if (Vector3.DistanceSquared(ray.Origin, NearestOnCore(ray.Origin)) < Radius * Radius) return false;

        var offset = ray.Origin - Center;
        float side = EnterBall(offset - a * Vector3.Dot(offset, a), ray.Direction - a * Vector3.Dot(ray.Direction, a));
        bool hitsSide = float.IsFinite(side) && float.Abs(Vector3.Dot(offset + ray.Direction * side, a)) <= halfSize.X;
        distance = hitsSide
            ? side
            : float.Min(EnterBall(offset - a * halfSize.X, ray.Direction), EnterBall(offset + a * halfSize.X, ray.Direction));
        return float.IsFinite(distance);
    }

    /// <summary>When a moving point comes within the radius of the origin; infinite for never.</summary>
    private float EnterBall(Vector3 point, Vector3 velocity)
    {
        float speedSquared = velocity.LengthSquared();
        if (speedSquared < 1e-12f) return float.PositiveInfinity;
        float nearestTime = -Vector3.Dot(point, velocity) / speedSquared;
        float inside = Radius * Radius - (point + velocity * nearestTime).LengthSquared();
        float time = nearestTime - float.Sqrt(inside / speedSquared);
        return time >= 0f ? time : float.PositiveInfinity;
    }
}
