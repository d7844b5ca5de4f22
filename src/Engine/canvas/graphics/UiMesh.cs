using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>The triangles of one graphic, in the space of its rect transform.</summary>
public sealed class UiMesh
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    /// <summary>To be changed in place. Adding to the mesh makes an earlier span stale.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>The rectangle around its vertices when it was last finished.</summary>
    internal Rect Bounds { get; private set; }

    /// <summary>True when every vertex was fully transparent when it was last finished.</summary>
    internal bool IsClear { get; private set; }

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    /// <returns>Its index.</returns>
    public int AddVertex(Vector2 position, Color32 color, Vector2 uv)
    {
        vertices.Add(new(new(position, 0f), uv, color));
        return vertices.Count - 1;
    }

    /// <summary>Joins three vertices that have been added.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (uint.Max((uint)a, uint.Max((uint)b, (uint)c)) >= vertices.Count)
            throw new ArgumentOutOfRangeException(null,
                $"The triangle {a}, {b}, {c} names a vertex past the mesh's {vertices.Count}.");
        indices.AddRange(a, b, c);
    }

    /// <summary>Adds four vertices, from the lower left clockwise, and the triangles 0 1 2 and 2 3 0.</summary>
    public void AddQuad(Rect rect, Color32 color, Rect uv)
    {
        int first = AddVertex(rect.Min, color, uv.Min);
        AddVertex(new(rect.X, rect.YMax), color, new(uv.X, uv.YMax));
        AddVertex(rect.Max, color, uv.Max);
        AddVertex(new(rect.XMax, rect.Y), color, new(uv.XMax, uv.Y));
        indices.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
    }

    /// <summary>Puts a copy of the mesh in one colour behind it for each offset. The copies fade with the mesh.</summary>
    public void AddCopiesBehind(ReadOnlySpan<Vector2> offsets, Color32 color)
    {
        int vertexCount = vertices.Count, indexCount = indices.Count;
        for (int copy = 1; copy <= offsets.Length; copy++)
        {
            for (int i = 0; i < vertexCount; i++) vertices.Add(vertices[i]);
            for (int i = 0; i < indexCount; i++) indices.Add(indices[i] + copy * vertexCount);
        }
        for (int copy = 0; copy < offsets.Length; copy++)
        {
            foreach (ref var vertex in Vertices.Slice(copy * vertexCount, vertexCount))
            {
                vertex.Position += new Vector3(offsets[copy], 0f);
                vertex.Color = color with { A = (byte)(color.A * vertex.Color.A / 255) };
            }
        }
    }

    internal void Finish()
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        IsClear = true;
        foreach (ref var vertex in Vertices)
        {
            (min, max) = (Vector2.Min(min, vertex.Position.XY), Vector2.Max(max, vertex.Position.XY));
            IsClear &= vertex.Color.A == 0;
        }
        Bounds = vertices.Count > 0 ? Rect.FromCorners(min, max) : default;
    }
}
