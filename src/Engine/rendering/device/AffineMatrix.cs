using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>A transformation without its constant last column, as shaders take it.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct AffineMatrix(Vector4 X, Vector4 Y, Vector4 Z)
{
    public static AffineMatrix From(in Matrix4x4 matrix)
    {
        var columns = Matrix4x4.Transpose(matrix);
        return new(columns.X, columns.Y, columns.Z);
    }

    /// <summary>It turns clockwise triangles anticlockwise.</summary>
    public bool Mirrors => Vector3.Dot(Vector3.Cross(X.AsVector3(), Y.AsVector3()), Z.AsVector3()) < 0f;
}
