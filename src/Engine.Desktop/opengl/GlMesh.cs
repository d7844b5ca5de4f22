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

    public GlMesh(GlDevice device) : base(device)
    {
        (layout, vertices, indices, weights) = (Gl.GenVertexArray(), Gl.GenBuffer(), Gl.GenBuffer(), Gl.GenBuffer());
        Gl.BindVertexArray(layout);
        Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        DescribeVertex(0, 3, nameof(Vertex.Position));
        DescribeVertex(1, 3, nameof(Vertex.Normal));
        DescribeVertex(2, 2, nameof(Vertex.Uv));
        DescribeVertex(3, 2, nameof(Vertex.LightmapUv));
        DescribeVertex(4, 4, nameof(Vertex.Color), VertexAttribPointerType.UnsignedByte);
        for (uint location = FirstInstanceAttribute; location < FirstInstanceAttribute + instanceAttributes; location++)
        {
            Gl.EnableVertexAttribArray(location);
            Gl.VertexAttribDivisor(location, 1);
        }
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

        // OpenGL 3.3 cannot start a draw at a later instance, so the attributes start there instead.
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (uint i = 0; i < instanceAttributes; i++)
        {
            void* offset = (DrawInstance*)null + firstInstance;
            Gl.VertexAttribPointer(
                FirstInstanceAttribute + i, 4, VertexAttribPointerType.Float, false,
                (uint)sizeof(DrawInstance), (Vector4*)offset + i);
        }
    }

    protected override void Delete()
    {
        Gl.DeleteVertexArray(layout);
        Gl.DeleteBuffers([vertices, indices, weights]);
    }

    private void DescribeVertex(
        uint location, int size, string field, VertexAttribPointerType type = VertexAttribPointerType.Float)
    {
        Gl.EnableVertexAttribArray(location);
        Gl.VertexAttribPointer(location, size, type, true, (uint)sizeof(Vertex), (void*)Marshal.OffsetOf<Vertex>(field));
    }

    private void Upload(Mesh mesh)
    {
        var usage = version == 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        version = mesh.Version;
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, usage);
        Gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, usage);
        if (!mesh.IsSkinned)
        {
            Gl.DisableVertexAttribArray(BoneIndices);
            Gl.DisableVertexAttribArray(BoneWeights);
            return;
        }

        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, weights);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.BoneWeights, usage);
        Gl.EnableVertexAttribArray(BoneIndices);
        Gl.EnableVertexAttribArray(BoneWeights);
        Gl.VertexAttribIPointer(BoneIndices, 4, VertexAttribIType.UnsignedByte, (uint)sizeof(BoneWeight), null);
        Gl.VertexAttribPointer(BoneWeights, 4, VertexAttribPointerType.Float, false, (uint)sizeof(BoneWeight), (void*)4);
    }
}
