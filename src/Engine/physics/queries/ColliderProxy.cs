using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>A collider's entry in one of the trees of <see cref="ColliderIndex"/>.</summary>
internal sealed class ColliderProxy(Collider collider) : IDynamicTreeProxy, IRayCastable
{
    public Collider Collider { get; } = collider;

    public bool IsIndexed { get; set; }
    public ColliderRole Role { get; set; }
    public int Layer { get; set; }

    /// <summary>Roomier than the collider once that has moved, so that most moves leave the tree alone.</summary>
    public JBoundingBox WorldBoundingBox { get; set; }

    public JVector Velocity => JVector.Zero;
    public int NodePtr { get; set; }
    public int SetIndex { get; set; } = -1;

    /// <summary>The length of the ray being cast, which the tree does not pass on.</summary>
    public static float RayLength { get; set; }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        bool hits = Collider.CastRay(new(origin, direction), RayLength, out var hit);
        (normal, lambda) = (hit.Normal, hit.Distance);
        return hits;
    }
}
