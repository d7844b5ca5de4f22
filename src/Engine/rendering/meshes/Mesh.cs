using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>A run of a mesh's indices that one material draws.</summary>
public readonly record struct SubMesh(int IndexStart, int IndexCount);

/// <summary>
/// Triangles, whose front is the side from which their corners run clockwise: the side of (b - a) x (c - a).
/// It may be refilled every frame; once it has grown to size that allocates nothing.
/// </summary>
public sealed partial class Mesh : GraphicsResource
{
    private static int liveCount;

    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<int> subMeshStarts = [0];
    private Bounds bounds;
    private int boundsVersion;

    public Mesh() => Interlocked.Increment(ref liveCount);

    /// <summary>Meshes made and not yet destroyed.</summary>
    public static int LiveCount => liveCount;

    /// <summary>Changes with every edit; never 0.</summary>
    public int Version { get; private set; } = 1;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Three to a triangle, of all sub-meshes in turn.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public int VertexCount => vertices.Count;
    public int IndexCount => indices.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>At least 1.</summary>
    public int SubMeshCount => subMeshStarts.Count;

    /// <summary>The box round its vertices.</summary>
    public Bounds Bounds
    {
        get
        {
            if (boundsVersion != Version) (bounds, boundsVersion) = (MeasureBounds(), Version);
            return bounds;
        }
    }

    public SubMesh GetSubMesh(int index)
    {
        int end = index + 1 < subMeshStarts.Count ? subMeshStarts[index + 1] : indices.Count;
        return new(subMeshStarts[index], end - subMeshStarts[index]);
    }

    /// <summary>Leaves one empty sub-mesh and no skin.</summary>
    public void Clear()
    {
        Touch();
        vertices.Clear();
        indices.Clear();
        CollectionsMarshal.SetCount(subMeshStarts, 1);
        ClearSkin();
    }

    /// <returns>Its index.</returns>
    public int AddVertex(in Vertex vertex)
    {
        Touch();
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    /// <returns>The index of the first.</returns>
    public int AddVertices(ReadOnlySpan<Vertex> added)
    {
        Touch();
        vertices.AddRange(added);
        return vertices.Count - added.Length;
    }

    /// <summary>Adds a triangle of vertices that are already there to the last sub-mesh.</summary>
    public void AddTriangle(int a, int b, int c) => AddIndices([a, b, c]);

    /// <summary>Adds triangles of vertices that are already there to the last sub-mesh.</summary>
    /// <param name="firstVertex">Added to every index.</param>
    public void AddIndices(ReadOnlySpan<int> added, int firstVertex = 0)
    {
        Touch();
        foreach (int index in added)
            if ((uint)(index + firstVertex) >= (uint)vertices.Count)
                throw new ArgumentException(
                    $"{this} has {vertices.Count} vertices, so none with the index {index + firstVertex}.");
        foreach (int index in added) indices.Add(index + firstVertex);
    }

    /// <summary>Adds four corners, given clockwise, and their two triangles.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d) =>
        AddIndices([0, 1, 2, 2, 3, 0], AddVertices([a, b, c, d]));

    /// <summary>Triangles added from now on belong to a further sub-mesh.</summary>
    public void BeginSubMesh()
    {
        Touch();
        subMeshStarts.Add(indices.Count);
    }

    /// <summary>The vertices, to change in place before the next draw.</summary>
    public Span<Vertex> EditVertices()
    {
        Touch();
        return CollectionsMarshal.AsSpan(vertices);
    }

    /// <summary>Gives each vertex the mean direction of the triangles that share it, weighted by their areas.</summary>
    public void RecalculateNormals()
    {
        var all = EditVertices();
        foreach (ref var vertex in all) vertex.Normal = Vector3.Zero;
        for (int i = 0; i + 2 < indices.Count; i += 3)
        {
            var origin = all[indices[i]].Position;
            var normal = Vector3.Cross(all[indices[i + 1]].Position - origin, all[indices[i + 2]].Position - origin);
            for (int corner = 0; corner < 3; corner++) all[indices[i + corner]].Normal += normal;
        }
        foreach (ref var vertex in all)
            vertex.Normal = vertex.Normal == Vector3.Zero ? Vector3.Up : Vector3.Normalize(vertex.Normal);
    }

    private protected override void TearDown()
    {
        base.TearDown();
        Interlocked.Decrement(ref liveCount);
    }

    private void Touch()
    {
        ThrowIfDestroyed();
        Version = Version == int.MaxValue ? 1 : Version + 1;
    }

    private Bounds MeasureBounds()
    {
        if (vertices.Count == 0) return default;
        Vector3 min = vertices[0].Position, max = min;
        foreach (ref readonly var vertex in Vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        return Bounds.FromCorners(min, max);
    }
}
