using Engine.Physics;
using Engine.Rendering;

/// <summary>Draws the box collider of its object as a wire box while gizmos are shown.</summary>
public sealed class SceneAreaGizmos : Component
{
    public Color gizmosColor = new(1f, 1f, 1f, 0.9f);

    [Authored]
    private BoxCollider? _boxCollider;

    protected override void OnWake() => _boxCollider ??= GetComponent<BoxCollider>();

    protected override void OnDrawGizmos()
    {
        if (_boxCollider is not { IsAlive: true }) return;
        Gizmos.Matrix = Transform.LocalToWorld;
        Gizmos.Color = gizmosColor;
        Gizmos.DrawWireCube(Transform.InverseTransformPoint(Transform.LocalPosition), _boxCollider.Size);
    }
}
