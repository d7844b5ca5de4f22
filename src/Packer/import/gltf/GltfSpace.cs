namespace Packer;

/// <summary>
/// From glTF's conventions to the engine's: x is negated, pictures start at the bottom, and colours are in gamma space.
/// </summary>
internal static class GltfSpace
{
    private static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Convert(Vector3 vector) => vector with { X = -vector.X };

    public static Quaternion Convert(Quaternion turn) => new(turn.X, -turn.Y, -turn.Z, turn.W);

    public static Matrix4x4 Convert(Matrix4x4 matrix) => mirror * matrix * mirror;

    public static Vector2 ConvertUv(Vector2 uv) => new(uv.X, 1f - uv.Y);

    public static Color ConvertColor(Vector4 linear) => new(Gamma(linear.X), Gamma(linear.Y), Gamma(linear.Z), linear.W);

    private static float Gamma(float value) =>
        value >= 1f ? 1f : value <= 0.0031308f ? value * 12.92f : 1.055f * float.Pow(value, 1f / 2.4f) - 0.055f;
}
