/*
 * Saves a mesh to an asset stream and rebuilds it through the mesh's own checked methods. Read
 * takes the fields in exactly the order in which Write puts them, so a change to one needs the
 * same change in the other.
 */
using System.Runtime.InteropServices;
using Engine.Assets;

namespace Engine.Rendering;

public sealed partial class Mesh : IStoredAsset
{
    void IStoredAsset.Write(AssetWriter writer)
    {
        writer.WriteArray(Vertices);
        writer.WriteArray(Indices);
        // The first start is left out because a new mesh already holds that 0.
        writer.WriteArray<int>(CollectionsMarshal.AsSpan(subMeshStarts)[1..]);
        writer.WriteArray(BoneWeights);
        writer.WriteArray(BindPoses);
        // Last, so that a mesh stored before meshes had them reads as one without.
        writer.Write(morphTargets.Length);
        foreach (var target in morphTargets)
        {
            writer.Write(target.Name);
            writer.Write(target.Weight);
            writer.WriteArray<Vector3>(target.Positions);
            writer.WriteArray<Vector3>(target.Normals);
        }
    }

    static Asset IStoredAsset.Read(AssetReader reader)
    {
        var mesh = new Mesh();
        // Vertices come first, because AddIndices and SetSkin check against their count.
        mesh.AddVertices(reader.ReadArray<Vertex>());
        mesh.AddIndices(reader.ReadArray<int>());
        mesh.subMeshStarts.AddRange(reader.ReadArray<int>());
        // Both arrays are read even without a skin, to move the stream on to the morph targets.
        var (weights, poses) = (reader.ReadArray<BoneWeight>(), reader.ReadArray<Matrix4x4>());
        if (weights.Length > 0) mesh.SetSkin(weights, poses);
        if (reader.BaseStream.Position == reader.BaseStream.Length) return mesh;
        var targets = new MorphTarget[reader.ReadInt32()];
        if (targets.Length > MaxMorphTargets) throw new InvalidDataException($"It has {targets.Length} morph targets.");
        for (int i = 0; i < targets.Length; i++)
        {
            var (name, weight) = (reader.ReadString(), reader.ReadSingle());
            targets[i] = new(name, reader.ReadArray<Vector3>(), reader.ReadArray<Vector3>(), weight);
        }
        mesh.SetMorphTargets(targets);
        return mesh;
    }
}
