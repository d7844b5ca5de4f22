using System.Runtime.InteropServices;
using Engine.Assets;

namespace Engine.Rendering;

public sealed partial class Mesh : IStoredAsset
{
    void IStoredAsset.Write(AssetWriter writer)
    {
        writer.WriteArray(Vertices);
        writer.WriteArray(Indices);
        writer.WriteArray<int>(CollectionsMarshal.AsSpan(subMeshStarts)[1..]);
        writer.WriteArray(BoneWeights);
        writer.WriteArray(BindPoses);
    }

    static Asset IStoredAsset.Read(AssetReader reader)
    {
        var mesh = new Mesh();
        mesh.AddVertices(reader.ReadArray<Vertex>());
        mesh.AddIndices(reader.ReadArray<int>());
        mesh.subMeshStarts.AddRange(reader.ReadArray<int>());
        var (weights, poses) = (reader.ReadArray<BoneWeight>(), reader.ReadArray<Matrix4x4>());
        if (weights.Length > 0) mesh.SetSkin(weights, poses);
        return mesh;
    }
}
