using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>A mesh's buffers, with the attribute locations of common.glsl.</summary>
internal sealed unsafe class GlMesh : GlObject
{
    private const uint BoneIndices = 5, BoneWeights = 6, FirstInstanceAttribute = 7;

    private static readonly uint instanceAttributes = (uint)(sizeof(DrawInstance) / sizeof(Vector4));

    private readonly uint layout, vertices, indices, weights;
    private int version;
    private bool? isSkinned;

    public GlMesh(GlDevice device, uint instanceBuffer) : base(device)
    {
        (layout, vertices, indices, weights) = (Gl.GenVertexArray(), Gl.GenBuffer(), Gl.GenBuffer(), Gl.GenBuffer());
        Describe(Gl, layout, vertices, indices);
        if (device.StartsAtInstance) PointInstances(Gl, instanceBuffer, 0);
    }

    /// <summary>Sets up a vertex array to read the engine's vertices from one buffer and its instances from another.</summary>
    internal static void Describe(GL gl, uint layout, uint vertices, uint indices)
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        DescribeVertex(gl, 0, 3, nameof(Vertex.Position));
        DescribeVertex(gl, 1, 3, nameof(Vertex.Normal));
        DescribeVertex(gl, 2, 2, nameof(Vertex.Uv));
        DescribeVertex(gl, 3, 2, nameof(Vertex.LightmapUv));
        DescribeVertex(gl, 4, 4, nameof(Vertex.Color), VertexAttribPointerType.UnsignedByte);
        for (uint location = FirstInstanceAttribute; location < FirstInstanceAttribute + instanceAttributes; location++)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribDivisor(location, 1);
        }
    }

    /// <summary>Reads the bound vertex array's instances from a buffer, from one of them on.</summary>
    internal static void PointInstances(GL gl, uint instanceBuffer, int firstInstance)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (uint i = 0; i < instanceAttributes; i++)
        {
            void* offset = (DrawInstance*)null + firstInstance;
            gl.VertexAttribPointer(
                FirstInstanceAttribute + i, 4, VertexAttribPointerType.Float, false,
                (uint)sizeof(DrawInstance), (Vector4*)offset + i);
        }
    }

    /// <summary>Reads the bound vertex array's bone weights from a buffer, or reads none.</summary>
    internal static void DescribeWeights(GL gl, uint weights, bool isSkinned)
    {
        if (!isSkinned)
        {
            gl.DisableVertexAttribArray(BoneIndices);
            gl.DisableVertexAttribArray(BoneWeights);
            return;
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, weights);
        gl.EnableVertexAttribArray(BoneIndices);
        gl.EnableVertexAttribArray(BoneWeights);
        gl.VertexAttribIPointer(BoneIndices, 4, VertexAttribIType.UnsignedByte, (uint)sizeof(BoneWeight), null);
        gl.VertexAttribPointer(BoneWeights, 4, VertexAttribPointerType.Float, false, (uint)sizeof(BoneWeight), (void*)4);
    }

    /// <summary>Makes it the mesh to draw, bringing it up to date first.</summary>
    public void Bind(Mesh mesh, uint instanceBuffer, int firstInstance)
    {
        Gl.BindVertexArray(layout);
        if (version != mesh.Version)
        {
            long start = Stopwatch.GetTimestamp();
            Upload(mesh);
            Device.Uploads++;
            Device.UploadTime += Stopwatch.GetElapsedTime(start);
        }

        // OpenGL 3.3 cannot start a draw at a later instance, so the attributes start there instead where the driver cannot.
        // Where it can, the layout never changes once made: some drivers read the vertices another way, and compile the
        // vertex stage anew, once the attributes of a layout have been moved a few times.
        if (!Device.StartsAtInstance) PointInstances(Gl, instanceBuffer, firstInstance);
    }

    protected override void Delete()
    {
        Gl.DeleteVertexArray(layout);
        Gl.DeleteBuffers([vertices, indices, weights]);
    }

    private static void DescribeVertex(
        GL gl, uint location, int size, string field, VertexAttribPointerType type = VertexAttribPointerType.Float)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, size, type, true, (uint)sizeof(Vertex), (void*)Marshal.OffsetOf<Vertex>(field));
    }

    private void Upload(Mesh mesh)
    {
        var usage = version == 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        version = mesh.Version;
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, usage);
        Gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, usage);
        if (mesh.IsSkinned)
        {
            Gl.BindBuffer(BufferTargetARB.ArrayBuffer, weights);
            Gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.BoneWeights, usage);
        }
        if (isSkinned == mesh.IsSkinned) return;
        isSkinned = mesh.IsSkinned;
        DescribeWeights(Gl, weights, mesh.IsSkinned);
    }
}
