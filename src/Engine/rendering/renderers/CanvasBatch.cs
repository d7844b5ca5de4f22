namespace Engine.Rendering;

public enum StencilAction
{
    /// <summary>Draws inside the masks that are open.</summary>
    Draw,

    /// <summary>Draws, and opens a mask where its pixels are not clear.</summary>
    Push,

    /// <summary>Opens a mask without showing.</summary>
    PushHidden,

    /// <summary>Closes the mask that the same triangles opened. Never shows.</summary>
    Pop,
}

/// <summary>One draw call of a canvas: a run of a mesh's indices.</summary>
/// <param name="Texture">Takes the place of the material's main texture.</param>
/// <param name="Material">Null for <see cref="DefaultMaterials.Ui"/>.</param>
/// <param name="Clip">Nothing shows outside it. In the space of the vertices.</param>
/// <param name="MaskDepth">How many masks are open round it; a push or a pop does not count its own.</param>
public readonly record struct CanvasBatch(
    Mesh Mesh, int IndexStart, int IndexCount, Texture? Texture = null, Material? Material = null, Rect? Clip = null,
    int MaskDepth = 0, StencilAction Stencil = StencilAction.Draw)
{
    // Written out, because the generated comparison goes through the shared comparers, which box the optional clip in
    // ahead-of-time code: the canvas compares states a thousand times whenever it batches again.
    public bool Equals(CanvasBatch other) =>
        ReferenceEquals(Mesh, other.Mesh) && IndexStart == other.IndexStart && IndexCount == other.IndexCount
        && ReferenceEquals(Texture, other.Texture) && ReferenceEquals(Material, other.Material)
        && Clip.HasValue == other.Clip.HasValue && Clip.GetValueOrDefault() == other.Clip.GetValueOrDefault()
        && MaskDepth == other.MaskDepth && Stencil == other.Stencil;

    public override int GetHashCode() =>
        HashCode.Combine(Mesh, IndexStart, IndexCount, Texture, Material, Clip.GetValueOrDefault(), MaskDepth, (int)Stencil);
}
