namespace Engine.Animation;

/// <summary>What a clip holds for one member of one object. A value has up to four lanes: x, y, z, w or r, g, b, a.</summary>
internal interface ITrack
{
    TrackAddress Address { get; }

    /// <summary>1 in each lane that it drives, 0 in the others.</summary>
    Vector4 Lanes { get; }

    float EndTime { get; }

    Vector4 Sample(float time);
}

/// <param name="Path">From the player's object; empty for that object itself.</param>
internal readonly record struct TrackAddress(string Path, string Component, string Member);
