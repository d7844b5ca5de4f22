namespace Engine.Core;

/// <summary>Scalar helpers that the base library lacks. Angles are degrees.</summary>
public static class Maths
{
    public const float DegToRad = float.Pi / 180f;
    public const float RadToDeg = 180f / float.Pi;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Unlike <see cref="float.Clamp"/>, tolerates a minimum above the maximum, as authored ranges may have.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Interpolates with <paramref name="t"/> held to 0..1; <see cref="float.Lerp"/> is the unclamped form.</summary>
    public static float LerpClamped(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where a value lies between two others, held to 0..1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Wraps a value into 0..length, negative values too.</summary>
    public static float Repeat(float value, float length) => Clamp(value - float.Floor(value / length) * length, 0f, length);

    /// <summary>Runs from 0 up to <paramref name="length"/> and back down as the value grows.</summary>
    public static float PingPong(float value, float length) => length - float.Abs(Repeat(value, length * 2f) - length);

    /// <summary>The shortest turn from one angle to another, in -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float delta = Repeat(to - from, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    public static float MoveTowards(float current, float target, float maxDelta) =>
        float.Abs(target - current) <= maxDelta ? target : current + float.CopySign(1f, target - current) * maxDelta;

    /// <summary>
    /// A critically damped spring that nears the target in about <paramref name="smoothTime"/> seconds and never overshoots.
    /// </summary>
    public static float SmoothDamp(
        float current, float target, ref float velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        var speed = new Vector3(velocity, 0f, 0f);
        var next = Vector3.SmoothDamp(new(current, 0f, 0f), new(target, 0f, 0f), ref speed, smoothTime, deltaTime, maxSpeed);
        velocity = speed.X;
        return next.X;
    }
}
