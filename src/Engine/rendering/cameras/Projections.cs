namespace Engine.Rendering;

/// <summary>Matrices for row vectors, from a left-handed view into a clip space that runs from -1 to 1 on every axis.</summary>
internal static class Projections
{
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

    /// <param name="halfSize">Half the view's width and height at a distance of 1.</param>
    public static Matrix4x4 Perspective(Vector2 halfSize, float near, float far) => new()
    {
        M11 = 1f / halfSize.X,
        M22 = 1f / halfSize.Y,
        M33 = (far + near) / (far - near),
        M34 = 1f,
        M43 = -2f * far * near / (far - near),
    };

    public static Matrix4x4 Orthographic(Vector3 min, Vector3 max) =>
        Matrix4x4.CreateTranslation((min + max) / -2f) * Matrix4x4.CreateScale(new Vector3(2f) / (max - min));
}
