namespace Engine.Animation;

public enum PosePart { Position, Rotation, Scale }

/// <summary>Keys for the local position, rotation or scale of one transform, joined by straight lines.</summary>
[Authored]
public sealed class PoseTrack : ITrack
{
    /// <summary>The transform, from the player's own; empty for that one itself.</summary>
    public string Path = "";

    public PosePart Part;

    /// <summary>At least one, in order. Two that are equal make a jump.</summary>
    public float[] Times = [0f];

    /// <summary>One for each time.</summary>
    public Vector4[] Values = [default];

    TrackAddress ITrack.Address => new(Path, nameof(Transform), $"Local{Part}");

    Vector4 ITrack.Lanes => Vector4.One;

    float ITrack.EndTime => Times[^1];

    Vector4 ITrack.Sample(float time)
    {
        if (time >= Times[^1]) return Values[^1];
        if (time <= Times[0]) return Values[0];

        // Keys tend to be evenly spaced, and then the guess is right.
        int key = int.Min((int)((time - Times[0]) / (Times[^1] - Times[0]) * (Times.Length - 1)), Times.Length - 2);
        while (Times[key] > time) key--;
        while (Times[key + 1] <= time) key++;

        float t = (time - Times[key]) / (Times[key + 1] - Times[key]);
        Vector4 from = Values[key], to = Values[key + 1];
        return Part == PosePart.Rotation ? Turn(from.AsQuaternion(), to.AsQuaternion(), t) : Vector4.Lerp(from, to, t);
    }

    // Between close keys the cheap form cannot be told from the exact one.
    private static Vector4 Turn(Quaternion from, Quaternion to, float t) =>
        (float.Abs(Quaternion.Dot(from, to)) > 0.95f ? Quaternion.Lerp(from, to, t) : Quaternion.Slerp(from, to, t)).AsVector4();
}
