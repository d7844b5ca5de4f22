namespace Engine.Physics;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>In its object's space.</summary>
    [Authored]
    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>Its edge lengths before scaling.</summary>
    [Authored]
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    internal static Convex Place(Transform transform, Bounds box) =>
        Convex.Box(transform.TransformPoint(box.Center), transform.Rotation, Vector3.Abs(box.Extents * transform.WorldScale));

    private protected override Convex MakeHull() => Place(Transform, new(Center, Size));
}
