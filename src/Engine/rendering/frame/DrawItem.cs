namespace Engine.Rendering;

/// <summary>One thing waiting to be sorted and drawn: a sub-mesh, a dynamic renderer or a canvas.</summary>
internal struct DrawItem
{
    public Renderer? Renderer;
    public CanvasDrawing? Canvas;
    public Mesh? Mesh;
    public SubMesh Indices;
    public Material Material;
    public Texture? MainTexture, Lightmap, SecondLightmap;
    public ShaderFeatures Features;
    public DrawInstance Instance;

    /// <summary>Neighbours with equal keys are drawn in one call.</summary>
    public ulong BatchKey;
}
