using Engine.Rendering;

/// <summary>Draws a green floor of its object's scale while gizmos are shown.</summary>
public sealed class AreaGizmos : Component
{
    protected override void OnDrawGizmos()
    {
        Gizmos.Color = new(0f, 1f, 0f, 0.5f);
        Gizmos.DrawCube(Transform.Position + Vector3.Down * 0.2f, Transform.LocalScale with { Y = 1f });
    }
}
