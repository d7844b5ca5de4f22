namespace Engine.Physics;

/// <summary>A capsule along one of its object's axes. Its radius scales by the larger of the other two.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>In its object's space.</summary>
    [Authored]
    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>Before scaling.</summary>
    [Authored]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip; at twice the radius or less it is a sphere.</summary>
    [Authored]
    public float Height { get; set => Reshape(ref field, value); } = 2f;

    /// <summary>The axis that it lies along: 0 for x, 1 for y, 2 for z.</summary>
    [Authored]
    public int Direction { get; set => Reshape(ref field, int.Clamp(value, 0, 2)); } = 1;

    internal static Convex Place(
        Transform transform, Vector3 center, int direction, Vector3 worldAxis, float radius, float height)
    {
        var scale = Vector3.Abs(transform.WorldScale);
        radius = float.Abs(radius) * float.Max(scale[(direction + 1) % 3], scale[(direction + 2) % 3]);
        float halfLength = float.Max(0f, float.Abs(height) * scale[direction] / 2f - radius);
        return Convex.Capsule(transform.TransformPoint(center), worldAxis, halfLength, radius);
    }

    private protected override Convex MakeHull() =>
        Place(Transform, Center, Direction, Transform.Rotation * Vector3.Zero.WithElement(Direction, 1f), Radius, Height);
}
