/*
 * Turns a tree of model nodes, with its meshes, bones and clips, into the bytes of one glb. A
 * writer serves a single model: it creates the glTF nodes first, because meshes, skins and clips
 * all find their targets in the dictionary that this fills. Every position, normal and rotation is
 * mirrored on its way out, and so are the bind matrices, so a new kind of spatial data must be
 * mirrored too.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Outpost.Art;

/// <summary>Writes a model as binary glTF. That is right-handed, so x is negated here, and again on import.</summary>
internal sealed class GlbWriter
{
    private static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    private readonly ModelRoot gltf = ModelRoot.CreateModel();
    /// <summary>
    /// Filled by AddNode. A clip or bone whose node is outside the model's tree fails on lookup
    /// here.
    /// </summary>
    private readonly Dictionary<ModelNode, Node> nodes = [];
    private readonly ModelNode model;
    private readonly Material material;

    private GlbWriter(ModelNode model)
    {
        this.model = model;
        material = gltf.CreateMaterial("Painted");
        material.InitializePBRMetallicRoughness();
        // glTF takes a material as fully metallic unless told otherwise.
        material.FindChannel("MetallicRoughness")!.Value.SetFactor("MetallicFactor", 0f);
    }

    public static byte[] Write(ModelNode model, IEnumerable<ModelClip> clips)
    {
        var writer = new GlbWriter(model);
        writer.AddNode(model, writer.gltf.UseScene(0));
        foreach (var node in model.Tree())
            if (node.Mesh is { } mesh) writer.AddMesh(node, mesh);
        foreach (var clip in clips) writer.AddClip(clip);
        return [.. writer.gltf.WriteGLB()];
    }

    private void AddNode(ModelNode source, IVisualNodeContainer parent)
    {
        var node = nodes[source] = parent.CreateNode(source.Name);
        node.LocalTransform = new(Vector3.One, Mirrored(source.Rotation), Mirrored(source.Position));
        foreach (var child in source.Children) AddNode(child, node);
    }

    private void AddMesh(ModelNode source, MeshBuilder mesh)
    {
        // Mirroring turns a triangle inside out, so two of its corners change places.
        var corners = mesh.Corners.Chunk(3).SelectMany(triangle =>
        {
            // Taken before mirroring, from the corners in their old order. Rounding to steps of
            // 1/512 makes the triangles of one flat face agree exactly, so that their corners can
            // merge: 0.7071 and 0.7072 both become 362. A triangle that lost its area after it was
            // added gets up, since a zero vector can't be normalized.
            var normal = MeshBuilder.Normal(triangle[0].Position, triangle[1].Position, triangle[2].Position);
            normal = normal == Vector3.Zero ? Vector3.Up : Vector3.Normalize(Vector3.Round(normal * 512f));
            return new[] { triangle[0], triangle[2], triangle[1] }.Select(corner => (Corner: corner, Normal: normal));
        }).ToList();
        if (mesh.IsSmooth)
        {
            // Each face counts once at a corner, however many triangles it was cut into; two faces back to back keep the first.
            var shared = corners.GroupBy(corner => corner.Corner).ToDictionary(group => group.Key, group =>
            {
                var sum = group.Select(corner => corner.Normal).Distinct()
                    .Aggregate(Vector3.Zero, (total, normal) => total + normal);
                // A sum that passes is at least 0.01 long, or 5.12 when scaled, so rounding can't
                // bring it to zero.
                return sum.LengthSquared() < 1e-4f ? group.First().Normal : Vector3.Normalize(Vector3.Round(sum * 512f));
            });
            corners = [.. corners.Select(corner => (corner.Corner, Normal: shared[corner.Corner]))];
        }
        // Corners equal in everything, normal included, become one vertex. A box of one colour has
        // 36 corners and keeps 24 vertices, or 8 when smooth.
        var vertices = corners.Distinct().ToList();
        var indexOf = vertices.Index().ToDictionary(entry => entry.Item, entry => (uint)entry.Index);

        var primitive = (nodes[source].Mesh = gltf.CreateMesh(source.Name)).CreatePrimitive();
        primitive.Material = material;
        primitive.SetIndexAccessor(
            Store(corners.Select(corner => indexOf[corner]), new(EncodingType.UNSIGNED_INT), isIndex: true));
        // Each attribute holds one value per vertex in the order of the list, which is what the
        // indices count on.
        primitive.SetVertexAccessor("POSITION", Store(vertices.Select(v => Mirrored(v.Corner.Position)), AttributeFormat.Float3));
        primitive.SetVertexAccessor("NORMAL", Store(vertices.Select(v => Mirrored(v.Normal)), AttributeFormat.Float3));
        primitive.SetVertexAccessor("COLOR_0", Store(vertices.Select(v => Linear(v.Corner.Color)), AttributeFormat.Float4));
        if (vertices.Any(v => v.Corner.Uv != Vector2.Zero))
        {
            // glTF measures v from the top, so 0.25 becomes 0.75.
            var fromTopLeft = vertices.Select(v => new Vector2(v.Corner.Uv.X, 1f - v.Corner.Uv.Y));
            primitive.SetVertexAccessor("TEXCOORD_0", Store(fromTopLeft, AttributeFormat.Float2));
        }
        // One bound corner makes the whole mesh skinned, and then AddSkin demands a bone for the
        // rest.
        if (vertices.Any(v => v.Corner.Bone is not null)) AddSkin(source, primitive, [.. vertices.Select(v => v.Corner.Bone)]);
    }

    private void AddSkin(ModelNode source, MeshPrimitive primitive, string?[] boneOfVertex)
    {
        if (boneOfVertex.Contains(null))
            throw new InvalidOperationException($"Part of {source.Name} is on no bone. Bind it with On.");
        var bones = boneOfVertex.Distinct().ToList();

        // Four bytes to a vertex, of which only the first bone counts.
        var joints = boneOfVertex.Select(bone => (uint)bones.IndexOf(bone));
        primitive.SetVertexAccessor("JOINTS_0", Store(joints, new(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE)));
        primitive.SetVertexAccessor("WEIGHTS_0", Store(boneOfVertex.Select(_ => Vector4.UnitX), AttributeFormat.Float4));

        var skin = gltf.CreateSkin(source.Name);
        // Joints must keep the order of the bones list, because the vertices refer to them by
        // place in it.
        skin.BindJoints([.. bones.Select(bone => model.Find(bone!)).Select(bone => (nodes[bone], InverseBind(bone)))]);
        nodes[source].Skin = skin;
    }

    private void AddClip(ModelClip clip)
    {
        var animation = gltf.CreateAnimation(clip.Name);
        // Keys are stored by time, so two at the same time in one channel throw.
        foreach (var (node, keys) in clip.Positions)
            animation.CreateTranslationChannel(nodes[node], keys.ToDictionary(key => key.Key, key => Mirrored(key.Value)));
        foreach (var (node, keys) in clip.Rotations)
            animation.CreateRotationChannel(nodes[node], keys.ToDictionary(key => key.Key, key => Mirrored(key.Value)));
        var events = clip.Events.Select(e => new JsonObject { ["Time"] = e.Time, ["Method"] = e.Method, ["IsOptional"] = true });
        // glTF animations have no field for looping or events, so these travel as extras for the
        // importer to read.
        animation.Extras = new JsonObject
        {
            ["WrapMode"] = clip.Loops ? "Loop" : "Once", ["Events"] = new JsonArray([.. events]),
        };
    }

    private Accessor Store<T>(IEnumerable<T> values, AttributeFormat format, bool isIndex = false) where T : unmanaged
    {
        T[] items = [.. values];
        var target = isIndex ? BufferMode.ELEMENT_ARRAY_BUFFER : BufferMode.ARRAY_BUFFER;
        var accessor = gltf.CreateAccessor();
        // The values are stored as raw bytes, so the size and layout of T must match the format.
        accessor.SetData(
            gltf.UseBufferView(MemoryMarshal.AsBytes(items.AsSpan()).ToArray(), target: target), 0, items.Length, format);
        return accessor;
    }

    private static Matrix4x4 InverseBind(ModelNode bone)
    {
        // Mirroring on both sides gives the bone's place as exported: between a parent and a child
        // the two mirrors cancel out.
        Matrix4x4.Invert(mirror * bone.ToModel * mirror, out var inverse);
        // Inversion can leave tiny errors in the last column, which must be exactly 0, 0, 0, 1 in
        // an affine matrix.
        return inverse with { M14 = 0f, M24 = 0f, M34 = 0f, M44 = 1f };
    }

    private static Vector3 Mirrored(Vector3 vector) => vector with { X = -vector.X };

    /// <summary>
    /// A mirror in x keeps turns about x and reverses those about y and z: 30 degrees about y
    /// becomes -30.
    /// </summary>
    private static Quaternion Mirrored(Quaternion turn) => Quaternion.Normalize(new(turn.X, -turn.Y, -turn.Z, turn.W));

    private static Vector4 Linear(Color color) => new(Linear(color.R), Linear(color.G), Linear(color.B), color.A);

    /// <summary>
    /// Vertex colours are linear in glTF, so the sRGB curve is undone: 0.5 becomes about 0.214.
    /// Alpha is not curved and skips this.
    /// </summary>
    private static float Linear(float value) =>
        value <= 0.04045f ? value / 12.92f : Maths.Clamp01(float.Pow((value + 0.055f) / 1.055f, 2.4f));
}
