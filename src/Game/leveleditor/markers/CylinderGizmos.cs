using Engine.Rendering;

/// <summary>Draws a flat disc around its object while gizmos are shown.</summary>
public sealed class CylinderGizmos : Component
{
    public const float height = 0.3f;

    public Mesh? mesh;
    public Color color;

    /// <summary>The disc's diameter, despite the name.</summary>
    public float radius = 1f;

    public void Init(Mesh mesh, Color color) => (this.mesh, this.color) = (mesh, color);

    public void SetRadius(float radius) => this.radius = radius * 2f;

    protected override void OnDrawGizmos()
    {
        if (mesh is null) return;
        Gizmos.Color = color;
        Gizmos.DrawMesh(mesh, Transform.Position, Transform.Rotation, new(radius, height, radius));
    }
}
