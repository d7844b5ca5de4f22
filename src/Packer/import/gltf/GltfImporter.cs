/*
 * Turns a glTF model into a template with its meshes, materials, textures and clips. Import reads
 * the model, and BuildTree makes a dormant object for its nodes and records each in the nodes
 * dictionary. AddRenderers and GltfClips then find their objects through that dictionary, so it
 * must be complete before either runs: a skin may name joints anywhere in the tree. The template
 * comes last, once the tree has its components, and AddMain moves it to the front of the assets.
 */
using Engine.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Packer;

/// <summary>A model gives a template of its nodes, and its meshes, materials, textures and clips.</summary>
internal sealed class GltfImporter : IAssetImporter
{
    private const string BufferExtension = ".bin";

    public IReadOnlyList<string> Extensions { get; } = [".glb", ".gltf", BufferExtension];

    public void Import(ImportContext file)
    {
        // A buffer is read through the model that names it.
        if (file.Path.EndsWith(BufferExtension, StringComparison.OrdinalIgnoreCase)) return;

        var model = Read(file);
        Dictionary<Gltf.Node, Transform> nodes = [];
        var root = BuildTree(file.Name, model, nodes);
        AddRenderers(file, model, nodes);
        GltfClips.Import(file, model, nodes, root);
        file.Pack.Places[root] = new(file.Path);
        file.AddMain(new Template(root));
    }

    /// <summary>
    /// A missing buffer's fault from ReadBeside passes through as it is; other exceptions become a
    /// fault of this file.
    /// </summary>
    private static Gltf.ModelRoot Read(ImportContext file)
    {
        try
        {
            return Gltf.ReadContext.Create(ReadBeside).ReadSchema2(new MemoryStream(file.Bytes));
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            throw file.Fault($"This model cannot be read: {exception.Message}");
        }

        // Names in a model are URI-escaped: "My%20Mesh.bin" is looked up as "My Mesh.bin".
        ArraySegment<byte> ReadBeside(string name) =>
            file.Beside(Uri.UnescapeDataString(name)) is var path && file.Pack.Files.Exists(path)
                ? file.Pack.Files.Read(path)
                : throw file.Fault($"It needs {path}, which does not exist.");
    }

    private static SceneObject BuildTree(string name, Gltf.ModelRoot model, Dictionary<Gltf.Node, Transform> nodes)
    {
        Gltf.Node[] tops = [.. (model.DefaultScene ?? model.LogicalScenes.FirstOrDefault())?.VisualChildren ?? []];
        var root = SceneObject.CreateDormant(name);
        // A lone top node that neither moves nor is animated becomes the root itself, without a
        // level of its own. Any other would lose its pose there, so it goes below the root.
        if (tops is [{ LocalMatrix.IsIdentity: true, IsTransformAnimated: false } only]) Fill(only, root.Transform);
        else Array.ForEach(tops, node => Add(node, root.Transform));
        return root;

        void Add(Gltf.Node node, Transform parent)
        {
            var transform = SceneObject.CreateDormant(node.Name ?? $"Node{node.LogicalIndex}", parent: parent).Transform;
            var pose = node.LocalTransform.GetDecomposed();
            transform.LocalPosition = GltfSpace.Convert(pose.Translation);
            transform.LocalRotation = GltfSpace.Convert(pose.Rotation);
            transform.LocalScale = pose.Scale;
            Fill(node, transform);
        }

        void Fill(Gltf.Node node, Transform transform)
        {
            nodes[node] = transform;
            foreach (var child in node.VisualChildren) Add(child, transform);
        }
    }

    private static void AddRenderers(ImportContext file, Gltf.ModelRoot model, Dictionary<Gltf.Node, Transform> nodes)
    {
        // Shared by all nodes, so that a material is converted once.
        var materials = new GltfMaterials(file, model);
        // Two nodes with the same mesh and skin share one asset; the same mesh under another skin
        // is converted again.
        Dictionary<(Gltf.Mesh, Gltf.Skin?), Mesh> meshes = [];
        foreach (var (node, transform) in nodes.Where(entry => entry.Key.Mesh is not null))
        {
            var (source, skin) = (node.Mesh, node.Skin);
            if (!meshes.TryGetValue((source, skin), out var mesh))
                mesh = meshes[(source, skin)] = file.Add(GltfMeshes.Convert(source, skin));

            Renderer renderer = skin is null
                ? transform.SceneObject.AddComponent<MeshRenderer>(plain => plain.Mesh = mesh)
                : transform.SceneObject.AddComponent<SkinnedMeshRenderer>(skinned =>
                {
                    skinned.Mesh = mesh;
                    // A joint outside the scene leaves a null in its place, so the bones after it
                    // keep their indices.
                    skinned.Bones = [.. skin.Joints.Select(nodes.GetValueOrDefault)];
                    skinned.RootBone = skin.Skeleton is { } top ? nodes.GetValueOrDefault(top) : null;
                });
            // One entry for each primitive, in order, even where two use the same material.
            renderer.SharedMaterials = [.. source.Primitives.Select(primitive => materials.Of(primitive.Material))];
        }
    }
}
