namespace Engine.Animation;

public enum PosePart { Position, Rotation, Scale }

/// <summary>Keys for the local position, rotation or scale of one transform, joined by straight lines.</summary>
public sealed class PoseTrack : ITrack
{
    private readonly TrackAddress address;
    private readonly float[] times;
    private readonly Vector4[] values;
    private readonly bool isRotation;

    /// <param name="path">From the player's object; empty for that object itself.</param>
    /// <param name="keys">At least one, in time order. Two at the same time make a jump.</param>
    public PoseTrack(string path, PosePart part, IReadOnlyCollection<(float Time, Vector4 Value)> keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Count, nameof(keys));
        address = new(path, nameof(Transform), $"Local{part}");
        isRotation = part == PosePart.Rotation;
        times = [.. keys.Select(key => key.Time)];
        values = [.. keys.Select(key => key.Value)];
    }

    TrackAddress ITrack.Address => address;

    Vector4 ITrack.Lanes => Vector4.One;

    float ITrack.EndTime => times[^1];

    Vector4 ITrack.Sample(float time)
    {
        if (time >= times[^1]) return values[^1];
        if (time <= times[0]) return values[0];

        // Keys tend to be evenly spaced, and then the guess is right.
        int key = int.Min((int)((time - times[0]) / (times[^1] - times[0]) * (times.Length - 1)), times.Length - 2);
        while (times[key] > time) key--;
        while (times[key + 1] <= time) key++;

        float t = (time - times[key]) / (times[key + 1] - times[key]);
        return isRotation ? Turn(values[key].AsQuaternion(), values[key + 1].AsQuaternion(), t) : Vector4.Lerp(values[key], values[key + 1], t);
    }

    // Between close keys the cheap form cannot be told from the exact one.
    private static Vector4 Turn(Quaternion from, Quaternion to, float t) =>
        (float.Abs(Quaternion.Dot(from, to)) > 0.95f ? Quaternion.Lerp(from, to, t) : Quaternion.Slerp(from, to, t)).AsVector4();
}
