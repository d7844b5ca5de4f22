namespace Engine.Animation;

/// <summary>A curve that drives one number: a float, int or bool member, or one lane of a vector or colour.</summary>
[Authored]
public sealed class ClipCurve : ITrack
{
    /// <summary>The object, from the player's own; empty for that object itself.</summary>
    public string Path = "";

    /// <summary>The name of the component's class or of a base class; "SceneObject" has the one member "Active".</summary>
    public string Component = nameof(Transform);

    /// <summary>
    /// Such as "Alpha", "LocalPosition.Y" or "Color.A". A vector named without a lane gets the value in all of them.
    /// </summary>
    public string Member = "";

    public Curve Curve = Curve.Constant(0f);

    TrackAddress ITrack.Address => new(Path, Component, Lane < 0 ? Member : Member[..^2]);

    Vector4 ITrack.Lanes => Lane < 0 ? Vector4.One : Vector4.Zero.WithElement(Lane, 1f);

    float ITrack.EndTime => Curve.EndTime;

    private int Lane => Member is [.., '.', var letter] ? "XYZWRGBA".IndexOf(char.ToUpperInvariant(letter)) % 4 : -1;

    Vector4 ITrack.Sample(float time) => new(Curve.Evaluate(time));
}
