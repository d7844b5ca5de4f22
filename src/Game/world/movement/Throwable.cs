using Engine.Physics;

namespace Game;

/// <summary>Flies its object along a throw curve, to the curve's end or the first thing that it touches.</summary>
public sealed class Throwable : Component
{
    /// <summary>The curve, added on the first throw.</summary>
    public BezierPosition? bezier;

    /// <summary>The step of the curve factor.</summary>
    public float precision = 0.01f;

    /// <summary>Units per second over the ground.</summary>
    public float hspeed;

    /// <summary>A trigger during the flight, and solid afterwards.</summary>
    public Collider? collider;

    /// <summary>Plays during the flight.</summary>
    public ParticleCtrl? particle;

    /// <summary>Called once, when the flight ends.</summary>
    public Action? onDone;

    private float factor;
    private bool isPlaying;

    /// <summary>The thrown object.</summary>
    public SceneObject CachedGo => SceneObject;

    /// <summary>Throws it from where it is.</summary>
    public void Play(Vector3 toPos, float speed)
    {
        bezier ??= SceneObject.AddComponent<BezierPosition>(curve => curve.is2B = true);
        bezier.ThrowTo(toPos);
        (isPlaying, hspeed, factor, Enabled) = (true, speed, 0f, true);
        collider?.IsTrigger = true;
        particle?.Play();
    }

    /// <summary>Ends the flight where it is.</summary>
    public void Done()
    {
        isPlaying = Enabled = false;
        particle?.Stop();
        collider?.IsTrigger = false;
        var done = onDone;
        onDone = null;
        done?.Invoke();
    }

    protected override void OnLateUpdate()
    {
        if (!isPlaying) Enabled = false;
        else if (bezier!.Advance(ref factor, precision, hspeed)) Done();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isPlaying) Done();
    }
}
