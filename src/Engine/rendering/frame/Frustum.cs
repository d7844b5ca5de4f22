using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>The space that a projection shows, as six planes that face inwards.</summary>
internal readonly struct Frustum
{
    private readonly Planes planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        (planes[0], planes[1]) = (columns.W + columns.X, columns.W - columns.X);
        (planes[2], planes[3]) = (columns.W + columns.Y, columns.W - columns.Y);
        (planes[4], planes[5]) = (columns.W + columns.Z, columns.W - columns.Z);
    }

    /// <summary>Never false for a box that it shows; may be true for one just past a corner.</summary>
    public bool Touches(in Bounds box) => TouchesSwept(box, Vector3.Zero);

    /// <summary>The same for all that the box passes as it moves by an offset.</summary>
    public bool TouchesSwept(in Bounds box, Vector3 offset)
    {
        Vector4 center = new(box.Center, 1f), extents = new(box.Extents, 0f), way = new(offset, 0f);
        foreach (var plane in planes)
        {
            float inside = Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents);
            if (inside < 0f && inside + Vector4.Dot(plane, way) < 0f) return false;
        }
        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 first;
    }
}
