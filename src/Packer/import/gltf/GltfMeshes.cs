using Engine.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Packer;

internal static class GltfMeshes
{
    /// <summary>One sub-mesh for each primitive.</summary>
    /// <param name="mainUvOf">For a primitive's material, the set of texture coordinates that its main texture reads, and how
    /// they are moved first. The engine's shaders read the main texture through the first set.</param>
    /// <param name="morphWeights">How much of each morph target is added to the mesh: its node's or its own default
    /// weights.</param>
    public static Mesh Convert(Gltf.Mesh source, Gltf.Skin? skin, IReadOnlyList<float> morphWeights,
        Func<Gltf.Material?, (int Set, Matrix3x2 Transform)> mainUvOf)
    {
        var mesh = new Mesh { Name = source.Name ?? $"Mesh{source.LogicalIndex}" };
        int targetCount = source.Primitives.Max(primitive => primitive.MorphTargetsCount);
        var offsets = Enumerable.Range(0, targetCount).Select(_ => (Positions: new List<Vector3>(), Normals: new List<Vector3>()))
            .ToArray();
        foreach (var (index, primitive) in source.Primitives.Index())
        {
            if (index > 0) mesh.BeginSubMesh();
            var vertices = VerticesOf(primitive, mainUvOf(primitive.Material));
            Morph(primitive, morphWeights, vertices);
            for (int target = 0; target < targetCount; target++)
            {
                var (positions, normals) = OffsetsOf(primitive, target, vertices.Length);
                offsets[target].Positions.AddRange(positions);
                offsets[target].Normals.AddRange(normals);
            }
            int first = mesh.AddVertices(vertices);
            // Mirroring turns a triangle inside out, so two of its corners change places.
            foreach (var (a, b, c) in primitive.GetTriangleIndices()) mesh.AddIndices([a, c, b], first);
        }
        if (source.Primitives.Any(primitive => primitive.GetVertexAccessor("NORMAL") is null)) mesh.RecalculateNormals();
        if (skin is not null) mesh.SetSkin([.. source.Primitives.SelectMany(WeightsOf)], BindPosesOf(skin));
        // Kept for clips that move them, on meshes that a plain renderer draws; the rest stay at the weights worked in.
        if (skin is null && targetCount is > 0 and <= Mesh.MaxMorphTargets)
            mesh.SetMorphTargets([.. offsets.Select((target, i) => new MorphTarget(
                source.Name is { } named ? $"{named}.{i}" : $"{i}", [.. target.Positions], [.. target.Normals],
                i < morphWeights.Count ? morphWeights[i] : 0f))]);
        return mesh;
    }

    private static Vertex[] VerticesOf(Gltf.MeshPrimitive primitive, (int Set, Matrix3x2 Transform) main)
    {
        var positions = Required(primitive, "POSITION").AsVector3Array();
        var normals = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array();
        var firstUvs = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
        var lightmapUvs = primitive.GetVertexAccessor("TEXCOORD_1")?.AsVector2Array() ?? firstUvs;
        var uvs = main.Set == 0 ? firstUvs
            : primitive.GetVertexAccessor($"TEXCOORD_{main.Set}")?.AsVector2Array() ?? throw new InvalidDataException(
                $"The material '{primitive.Material?.Name}' reads TEXCOORD_{main.Set}, which the mesh "
                + $"'{primitive.LogicalParent.Name}' does not have. Export the mesh with that UV map.");
        var colors = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray();

        var vertices = new Vertex[positions.Count];
        for (int i = 0; i < vertices.Length; i++)
        {
            ref var vertex = ref vertices[i];
            vertex = new(GltfSpace.Convert(positions[i]));
            if (normals is not null) vertex.Normal = GltfSpace.Convert(normals[i]);
            if (uvs is not null) vertex.Uv = GltfSpace.ConvertUv(Vector2.Transform(uvs[i], main.Transform));
            if (lightmapUvs is not null) vertex.LightmapUv = GltfSpace.ConvertUv(lightmapUvs[i]);
            if (colors is not null) vertex.Color = GltfSpace.ConvertColor(colors[i]);
        }
        return vertices;
    }

    // A primitive without the target, or without its normals, does not move.
    private static (Vector3[] Positions, Vector3[] Normals) OffsetsOf(Gltf.MeshPrimitive primitive, int target, int count)
    {
        var accessors = target < primitive.MorphTargetsCount ? primitive.GetMorphTargetAccessors(target) : null;
        Vector3[] Read(string attribute) => accessors?.GetValueOrDefault(attribute)?.AsVector3Array() is { } offsets
            ? [.. offsets.Select(GltfSpace.Convert)]
            : new Vector3[count];
        return (Read("POSITION"), Read("NORMAL"));
    }

    // Positions and normals move by their targets' offsets, each times its weight.
    private static void Morph(Gltf.MeshPrimitive primitive, IReadOnlyList<float> weights, Vertex[] vertices)
    {
        bool turned = false;
        for (int target = 0; target < int.Min(primitive.MorphTargetsCount, weights.Count); target++)
        {
            if (weights[target] == 0f) continue;
            var offsets = primitive.GetMorphTargetAccessors(target);
            var positions = offsets.GetValueOrDefault("POSITION")?.AsVector3Array();
            var normals = offsets.GetValueOrDefault("NORMAL")?.AsVector3Array();
            for (int i = 0; i < vertices.Length; i++)
            {
                if (positions is not null) vertices[i].Position += GltfSpace.Convert(positions[i]) * weights[target];
                if (normals is not null) vertices[i].Normal += GltfSpace.Convert(normals[i]) * weights[target];
            }
            turned |= normals is not null;
        }
        if (turned)
            for (int i = 0; i < vertices.Length; i++) vertices[i].Normal = Vector3.Normalize(vertices[i].Normal);
    }

    // Heaviest first, because a rigid skin is known by its first weight.
    private static IEnumerable<BoneWeight> WeightsOf(Gltf.MeshPrimitive primitive) =>
        Required(primitive, "JOINTS_0").AsVector4Array()
            .Zip(Required(primitive, "WEIGHTS_0").AsVector4Array(), (bones, weights) =>
        {
            int[] order = [.. Enumerable.Range(0, 4).OrderByDescending(slot => weights[slot])];
            var sorted = new Vector4(weights[order[0]], weights[order[1]], weights[order[2]], weights[order[3]]);
            return new BoneWeight(
                (byte)bones[order[0]], (byte)bones[order[1]], (byte)bones[order[2]], (byte)bones[order[3]], sorted);
        });

    private static Matrix4x4[] BindPosesOf(Gltf.Skin skin) =>
        [.. Enumerable.Range(0, skin.JointsCount).Select(joint => GltfSpace.Convert(skin.GetJoint(joint).InverseBindMatrix))];

    private static Gltf.Accessor Required(Gltf.MeshPrimitive primitive, string attribute) =>
        primitive.GetVertexAccessor(attribute)
            ?? throw new InvalidDataException($"The mesh {primitive.LogicalParent.Name} has no {attribute}.");
}
