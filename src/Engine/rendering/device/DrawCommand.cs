namespace Engine.Rendering;

/// <summary>One draw call: a run of a mesh's indices, once for each of a run of its list's instances.</summary>
public struct DrawCommand
{
    public Mesh Mesh;
    public SubMesh Indices;

    public Material Material;

    /// <summary>Equal keys mean equal property values.</summary>
    public ulong MaterialKey;

    /// <summary>Which of its shader's passes draws it.</summary>
    public int Pass;

    /// <summary>See <see cref="Shader.KeywordsOf"/>.</summary>
    public ulong Variant;

    public RenderState State;

    /// <summary>Takes the place of the material's main texture.</summary>
    public Texture? MainTexture;

    public Texture? Lightmap, SecondLightmap;
    public int FirstInstance, InstanceCount;

    /// <summary>A run of its list's bones, one for each bind pose of a skinned mesh; none otherwise.</summary>
    public int FirstBone, BoneCount;

    /// <summary>Its fronts run anticlockwise.</summary>
    public bool IsMirrored;

    /// <summary>Nothing shows outside it. In pixels of the target, from the bottom left.</summary>
    public PixelRect? Clip;

    /// <summary>As <see cref="CanvasBatch.MaskDepth"/>; 0 outside a canvas.</summary>
    public int MaskDepth;

    public StencilAction Stencil;
}
