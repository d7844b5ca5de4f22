using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>A shape that a mesh can take, as an offset of each vertex from the mesh's own.</summary>
/// <param name="Weight">How much of it the mesh's own vertices hold already.</param>
public sealed record MorphTarget(string Name, Vector3[] Positions, Vector3[] Normals, float Weight);

// Morph targets are blended on the processor, into a mesh of the renderer's own, and only while their weights differ from
// those that the mesh holds.
public sealed partial class Mesh
{
    /// <summary>The most targets that a renderer blends: <see cref="MeshRenderer.MorphWeights"/> has a lane for each.</summary>
    public const int MaxMorphTargets = 4;

    private MorphTarget[] morphTargets = [];

    public IReadOnlyList<MorphTarget> MorphTargets => morphTargets;

    /// <exception cref="ArgumentException">A target does not give an offset for each vertex, or there are too many.</exception>
    public void SetMorphTargets(params MorphTarget[] targets)
    {
        if (targets.Length > MaxMorphTargets)
            throw new ArgumentException($"{this} has {targets.Length} morph targets; the most is {MaxMorphTargets}.");
        if (targets.FirstOrDefault(target => target.Positions.Length != vertices.Count || target.Normals.Length != vertices.Count)
            is { } wrong)
            throw new ArgumentException(
                $"{this} has {vertices.Count} vertices, and its morph target '{wrong.Name}' other offsets.");
        morphTargets = targets;
    }

    /// <summary>Whether blending by these weights gives this mesh's own vertices.</summary>
    public bool HoldsWeights(Vector4 weights)
    {
        for (int i = 0; i < morphTargets.Length; i++)
            if (weights[i] != morphTargets[i].Weight) return false;
        return true;
    }

    /// <summary>Writes the vertices that these weights give into <paramref name="into"/>, a mesh of the same shape.</summary>
    public void BlendInto(Mesh into, Vector4 weights)
    {
        var blended = CollectionsMarshal.AsSpan(into.vertices);
        vertices.CopyTo(blended);
        for (int target = 0; target < morphTargets.Length; target++)
        {
            float change = weights[target] - morphTargets[target].Weight;
            if (change == 0f) continue;
            var (positions, normals) = (morphTargets[target].Positions, morphTargets[target].Normals);
            for (int i = 0; i < blended.Length; i++)
            {
                blended[i].Position += positions[i] * change;
                blended[i].Normal += normals[i] * change;
            }
        }
        if (morphTargets.Any(target => target.Normals.Any(normal => normal != Vector3.Zero)))
            foreach (ref var vertex in blended) vertex.Normal = Vector3.Normalize(vertex.Normal);
        into.Touch();
    }

    /// <summary>A mesh of the same triangles, sub-meshes and skin, for <see cref="BlendInto"/>.</summary>
    public Mesh CopyShape()
    {
        var copy = new Mesh { Name = Name };
        copy.AddVertices(Vertices);
        copy.indices.AddRange(indices);
        copy.subMeshStarts.Clear();
        copy.subMeshStarts.AddRange(subMeshStarts);
        if (BoneWeights.Length > 0) copy.SetSkin(BoneWeights, BindPoses);
        copy.Touch();
        return copy;
    }
}
