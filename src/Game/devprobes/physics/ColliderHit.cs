using Engine.Physics;
using Engine.Rendering;

namespace FrameWork;

/// <summary>Shows, while gizmos are drawn, what a ray along its forward axis hits.</summary>
public sealed class ColliderHit : Component
{
    protected override void OnDrawGizmos()
    {
        var from = Transform.Position;
        bool hasHit = PhysicsQueries.Raycast(new Ray(from, Transform.Forward), out var hit);
        Gizmos.Color = Color.Red;
        Gizmos.DrawLine(from, hasHit ? hit.Point : from + Transform.Forward * 50f);
        if (hasHit) Gizmos.DrawSphere(hit.Point, 0.05f);
    }
}
