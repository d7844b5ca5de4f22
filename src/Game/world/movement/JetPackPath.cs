namespace FrameWork;

/// <summary>Half an ellipse over the straight line between two points, and the progress along it from 0 to 1.</summary>
/// <param name="speed">Progress per second.</param>
/// <param name="height">The peak above the line.</param>
/// <param name="decayStart">The progress from which it slows.</param>
public sealed class JetPackPath(
    Vector3 startPosition, Vector3 endPosition, float speed, float height, float decayStart, float decayAmount)
{
    private const float width = 0.5f;

    private readonly Vector3 distance = endPosition - startPosition;
    private readonly float decayWindow = 1f - decayStart;
    private float position;

    public static float Squared(float value) => value * value;

    public float GetSpeed() =>
        position < decayStart ? speed : speed - decayAmount * speed * (position - decayWindow) / decayWindow;

    /// <summary>Advances by one physics step's time, and gives the point reached.</summary>
    public Vector3 GetPosition()
    {
        position += GetSpeed() * Clock.PhysicsDeltaTime;
        return startPosition + new Vector3(GetXPosition(), GetYPosition(), GetZPosition());
    }

    public bool IsFinished() => position >= 1f;

    public Vector3 GetEndPosition() => endPosition;

    public float GetXPosition() => position * distance.X;

    public float GetYPosition() => position * distance.Y + GetSquareRoot();

    public float GetZPosition() => position * distance.Z;

    /// <summary>The height of the arc here; 0 beyond its ends.</summary>
    public float GetSquareRoot() =>
        float.Sqrt(float.Max(Squared(height) * (1f - Squared(position - width) / Squared(width)), 0f));
}
