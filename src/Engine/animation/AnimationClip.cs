using Engine.Assets;

namespace Engine.Animation;

/// <summary>
/// Values over time for the objects under an <see cref="AnimationPlayer"/>. Fill it before a player first uses it.
/// </summary>
public sealed class AnimationClip : Asset
{
    public WrapMode WrapMode;

    /// <summary>Hand-written curves, each on one number.</summary>
    public ClipCurve[] Curves = [];

    public ClipEvent[] Events = [];

    /// <summary>The keys that a model file brings for its nodes.</summary>
    public PoseTrack[] Poses = [];

    /// <summary>In seconds: the time of its last key or event, unless it is set.</summary>
    [Authored]
    public float Length
    {
        get => field > 0f ? field : field = LastTime();
        set;
    }

    internal IEnumerable<ITrack> Tracks => Poses.Concat<ITrack>(Curves);

    private float LastTime() => Tracks.Select(track => track.EndTime).Concat(Events.Select(e => e.Time)).Append(0f).Max();
}
