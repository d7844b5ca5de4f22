namespace Engine.Rendering;

/// <summary>Draws a mesh at its transform. Those with the same mesh and alike materials are drawn in one call.</summary>
public sealed class MeshRenderer : Renderer
{
    private Bounds bounds;
    private (uint Pose, int Mesh) boundsVersion;

    [Authored]
    public Mesh? Mesh
    {
        get;
        set => (field, boundsVersion) = (value, default);
    }

    public override Bounds Bounds
    {
        get
        {
            var version = (Transform.WorldVersion, Mesh?.Version ?? 0);
            if (version != boundsVersion)
                (bounds, boundsVersion) = ((Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld), version);
            return bounds;
        }
    }

    internal override bool HasContent => Mesh is { IsAlive: true, IndexCount: > 0 };

    internal override void Collect(DrawQueue queue) => queue.AddMesh(this, Mesh!, Transform.LocalToWorld, Bounds.Center);
}
