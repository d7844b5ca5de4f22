namespace FrameWork;

/// <summary>A test aid that flies a curve to a target over and over.</summary>
public sealed class BezierHelp : Component
{
    public BezierPosition bezier = null!;
    public Transform target = null!;

    /// <summary>Units per second over the ground.</summary>
    public float hspeed;

    public bool isPlay;
    public float factor;
    public float precision = 0.01f;

    /// <summary>Makes the curve a throw at the target.</summary>
    public void DefaultHandler() => bezier.ThrowTo(target.Position);

    /// <summary>Starts from where the curve's object is, with the control points as they are.</summary>
    public void Play1()
    {
        (isPlay, factor) = (true, 0f);
        bezier.BezierTo(target.Position);
    }

    public void Move() => bezier.Advance(ref factor, precision, hspeed);

    protected override void OnLateUpdate()
    {
        if (!isPlay) return;
        Move();
        if (factor >= 1f) factor = 0f;
    }
}
