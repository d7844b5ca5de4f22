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

    /// <summary>A light such as emission, which may be brighter than white: its gamma-space form, not clamped at 1.</summary>
    public static Color ConvertLight(Vector3 linear) =>
        new(Gamma(linear.X, float.MaxValue), Gamma(linear.Y, float.MaxValue), Gamma(linear.Z, float.MaxValue), 1f);

    /// <summary>From gamma space, as pictures are stored, to linear.</summary>
    public static float Linear(float gamma) =>
        gamma <= 0.04045f ? gamma / 12.92f : float.Pow((gamma + 0.055f) / 1.055f, 2.4f);

    private static float Gamma(float value, float most = 1f) =>
        value >= most ? most : value <= 0.0031308f ? value * 12.92f : 1.055f * float.Pow(value, 1f / 2.4f) - 0.055f;
}
