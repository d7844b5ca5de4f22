namespace Engine.Rendering;

/// <summary>Draws a mesh at its transform. Those with the same mesh and alike materials are drawn in one call.</summary>
public sealed class MeshRenderer : Renderer
{
    private Bounds bounds;
    private (uint Pose, int Mesh) boundsVersion;

    // The mesh blended by MorphWeights, while they differ from those that the mesh holds, and the weights that it holds.
    private Mesh? morphed, morphedFrom;
    private Vector4 morphedWeights;

    [Authored]
    public Mesh? Mesh
    {
        get;
        set => (field, boundsVersion) = (value, default);
    }

    /// <summary>
    /// How much of each of the mesh's morph targets (<see cref="Mesh.MorphTargets"/>) is shown, lane by lane; clips animate it.
    /// A mesh's own vertices hold the targets' own weights.
    /// </summary>
    [Authored]
    public Vector4 MorphWeights { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var shown = Shown;
            var version = (Transform.WorldVersion, shown?.Version ?? 0);
            if (version != boundsVersion)
                (bounds, boundsVersion) = ((shown?.Bounds ?? default).Transformed(Transform.LocalToWorld), version);
            return bounds;
        }
    }

    internal override bool HasContent => Mesh is { IsAlive: true, IndexCount: > 0 };

    // A blended mesh is made when first needed, and blended again only when the weights change.
    private Mesh? Shown
    {
        get
        {
            var own = Mesh;
            if (own is not { IsAlive: true, MorphTargets.Count: > 0 } || own.HoldsWeights(MorphWeights))
            {
                DropMorphed();
                return own;
            }
            if (morphedFrom != own)
            {
                DropMorphed();
                (morphed, morphedFrom, morphedWeights) = (own.CopyShape(), own, new(float.NaN));
            }
            if (morphedWeights != MorphWeights)
            {
                own.BlendInto(morphed!, MorphWeights);
                morphedWeights = MorphWeights;
            }
            return morphed;
        }
    }

    internal override void Collect(DrawQueue queue) => queue.AddMesh(this, Shown!, Transform.LocalToWorld, Bounds.Center);

    protected override void OnDestroyed() => DropMorphed();

    private void DropMorphed()
    {
        morphed?.DestroyNow();
        (morphed, morphedFrom) = (null, null);
    }
}
