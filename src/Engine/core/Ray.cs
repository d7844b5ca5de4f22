namespace Engine.Core;

/// <summary>
/// A half line. Its direction is a unit vector, or zero when it was made from one too short to have a direction.
/// </summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Finds where the ray meets the plane through <paramref name="point"/>, from either side.</summary>
    /// <returns>False when it runs parallel to the plane or away from it.</returns>
    public bool HitsPlane(Vector3 point, Vector3 normal, out float distance)
    {
        float slope = Vector3.Dot(Direction, normal);
        distance = slope == 0f ? 0f : Vector3.Dot(point - Origin, normal) / slope;
        return slope != 0f && distance >= 0f;
    }
}
