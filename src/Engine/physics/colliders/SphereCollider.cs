namespace Engine.Physics;

/// <summary>A sphere, scaled by the largest of its transform's scales.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>In its object's space.</summary>
    [Authored]
    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>Before scaling.</summary>
    [Authored]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override Convex MakeHull()
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        return Convex.Sphere(
            Transform.TransformPoint(Center), float.Abs(Radius) * float.Max(scale.X, float.Max(scale.Y, scale.Z)));
    }
}
