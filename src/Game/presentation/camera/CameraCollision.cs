using Engine.Physics;
using Engine.Rendering;

namespace FrameWork;

/// <summary>Eases a rig's distance in when an obstacle stands behind the followed point, and out again when it is gone.</summary>
public sealed class CameraCollision : Component
{
    private static readonly RayHit[] buffers = new RayHit[10];

    /// <summary>The share of the way that the distance goes in a second.</summary>
    public float pushSpeed = 4f;

    /// <summary>The distance when nothing is in the way.</summary>
    public float normalDist = 6f;

    /// <summary>The layers that count as obstacles.</summary>
    public int hitLayerMask;

    /// <summary>The rig whose distance is driven.</summary>
    public CameraFollow? follow;

    private float targetDist;

    private CameraFollow? ActiveRig => follow is { IsAlive: true, IsValidated: true } ? follow : null;

    protected override void OnLateUpdate()
    {
        if (ActiveRig is not { } rig) return;
        int count = PhysicsQueries.RaycastAll(new Ray(rig.targetPos, -Transform.Forward), buffers, normalDist, hitLayerMask);
        targetDist = count > 0 ? buffers[0].Distance : normalDist;
        rig.followDist = Maths.LerpClamped(rig.followDist, targetDist, Clock.DeltaTime * pushSpeed);
    }

    protected override void OnDrawGizmos()
    {
        if (ActiveRig is not { } rig) return;
        Gizmos.Color = Color.Red;
        Gizmos.DrawLine(rig.targetPos, rig.targetPos - Transform.Forward * targetDist);
    }
}
