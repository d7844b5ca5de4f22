using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>How one shape stands to another.</summary>
/// <param name="Gap">The distance between their surfaces; negative by the depth when they overlap.</param>
/// <param name="Normal">The way that takes the first shape away from the second.</param>
/// <param name="Point">On the second shape's surface.</param>
internal readonly record struct Separation(float Gap, Vector3 Normal, Vector3 Point)
{
    /// <param name="shape">Not a triangle.</param>
    public static Separation Between(in Convex shape, in Convex other)
    {
        if (shape.IsRound) return FromRound(shape, other);
        if (!other.IsRound) return FromSupportMaps(shape, other);
        var reverse = FromRound(other, shape);
        return new(reverse.Gap, -reverse.Normal, reverse.Point + reverse.Normal * reverse.Gap);
    }

    private static Separation FromRound(in Convex round, in Convex other)
    {
        var (start, end) = round.Segment;
        var (own, theirs) = NearestPoints(start, end - start, other);
        float distance = Vector3.Distance(own, theirs);
        if (distance > 1e-3f)
        {
            var normal = (own - theirs) / distance;
            return new(distance - round.Radius - other.Radius, normal, theirs + normal * other.Radius);
        }

        // The cores cross, so their nearest points give no direction.
        if (other.IsTriangle)
        {
            var front = other.FaceNormal;
            return new(
                float.Min(Vector3.Dot(start - theirs, front), Vector3.Dot(end - theirs, front)) - round.Radius, front, theirs);
        }
        if (!other.IsRound) return FromSupportMaps(round, other);
        var sideways = Vector3.Cross(end - start, Vector3.Forward).Normalized is var across && across != default
            ? across
            : Vector3.Right;
        return new(-round.Radius - other.Radius, sideways, theirs + sideways * other.Radius);
    }

    // The distance to a convex core is convex along a segment, so its slope has one zero, which bisection finds.
    private static (Vector3 Own, Vector3 Theirs) NearestPoints(Vector3 start, Vector3 along, in Convex other)
    {
        const int Halvings = 14;
        const float Level = 1e-6f;

        Vector3 own = start, theirs = other.NearestOnCore(own);
        if (Vector3.Dot(own - theirs, along) >= -Level) return (own, theirs);
        float place = 1f, stride = 0.5f;
        for (int i = 0; i <= Halvings; i++, stride /= 2f)
        {
            own = start + along * place;
            theirs = other.NearestOnCore(own);
            float slope = Vector3.Dot(own - theirs, along);
            if (slope <= Level && (i == 0 || slope >= -Level)) break;
            place -= float.CopySign(stride, slope);
        }
        return (own, theirs);
    }

    private static Separation FromSupportMaps(in Convex shape, in Convex other) =>
        NarrowPhase.Collision(
            other, shape, JQuaternion.Identity, JVector.Zero, out var point, out _, out var normal, out float depth)
            ? new(-depth, normal, point)
            : new(float.PositiveInfinity, Vector3.Up, other.Center);
}
