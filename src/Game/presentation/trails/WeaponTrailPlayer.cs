/*
 * Samples a ribbon trail in fixed 0.003-second steps, so its density does not hang on the frame
 * rate. OnWake records the authored life time, and TrailStart writes it back to the trail. From
 * then until TrailStop, OnLateUpdate samples and then updates the trail.
 */
using Engine.Particles;

/// <summary>Drives a weapon's ribbon trail between the clip events "TrailStart" and "TrailStop".</summary>
public sealed class WeaponTrailPlayer : Component
{
    // All in seconds.
    private const float animationIncrement = 0.003f, LongestFrame = 0.066f, TargetLifeTime = 0.5f, FadeIn = 0.4f;

    // The trail's authored life time.
    private float trailTime;

    // How far the sampling has got into the next frame.
    private float tempT;
    private bool isPlaying;

    public RibbonTrail? TrailObj;

    public void TrailStart()
    {
        if (TrailObj is not { IsAlive: true } trail) return;
        (trail.LifeTime, trail.TransitionSpeed, trail.TargetLifeTime) = (trailTime, 1f, 0f);
        if (trailTime <= 0f) trail.ClearTrail();
        trail.StartTrail(TargetLifeTime, FadeIn);
        isPlaying = true;
    }

    public void TrailStop()
    {
        TrailObj.OrNull()?.ClearTrail();
        isPlaying = false;
    }

    protected override void OnWake()
    {
        if (TrailObj is not { IsAlive: true } trail) return;
        (trailTime, trail.TransitionSpeed) = (trail.LifeTime, 1f);
        trail.ClearTrail();
    }

    protected override void OnLateUpdate()
    {
        // The cap bounds the catch-up after a long frame to about 22 samples.
        float t = Maths.Clamp(Clock.DeltaTime, 0f, LongestFrame);
        if (!isPlaying || t == 0f || TrailObj is not { IsAlive: true } trail) return;

        // With t = 0.016 and tempT = 0, six steps reach 0.018.
        while (tempT < t)
        {
            tempT += animationIncrement;
            if (trail.LifeTime > 0f) trail.Sample(Clock.Time - t + tempT);
            else trail.ClearTrail();
        }
        // Carries the overshoot, here 0.002, so the next frame's first sample still falls 0.003
        // after this one's last.
        tempT -= t;
        if (trail.LifeTime > 0f) trail.UpdateTrail(Clock.Time, t);
    }
}
