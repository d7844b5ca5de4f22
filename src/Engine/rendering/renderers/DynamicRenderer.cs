namespace Engine.Rendering;

/// <summary>
/// Base of what makes its triangles afresh for each camera: particles, trails, lines and world sprites. Neighbours in the
/// drawing order with alike materials and the same texture are drawn in one call. It casts no shadow.
/// </summary>
public abstract class DynamicRenderer : Renderer
{
    /// <summary>False while there is nothing to draw; its bounds are then not asked for.</summary>
    protected internal virtual bool HasGeometry => true;

    /// <summary>Takes the place of the material's main texture.</summary>
    protected internal virtual Texture? TextureOverride => null;

    internal sealed override bool HasContent => HasGeometry;

    private protected override Material DefaultMaterial => DefaultMaterials.Particles;

    /// <summary>
    /// Adds its triangles, in world space, to a mesh that already holds those of others. Only for a camera that sees its
    /// bounds.
    /// </summary>
    protected internal abstract void BuildGeometry(Mesh mesh, Camera camera);

    internal sealed override void Collect(DrawQueue queue) => queue.AddDynamic(this, Bounds.Center);
}
