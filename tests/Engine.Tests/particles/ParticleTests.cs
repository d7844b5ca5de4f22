/*
 * Checks particle systems and trails by their counts and bounds, with nothing drawn. All tests
 * work on one effect object and advance the host at 16 frames a second, a frame time that binary
 * floats hold exactly, so that emission and ages come out at predictable frames. The System helper
 * adds a particle system with a long lifetime, which a test may override.
 */
using Engine.Particles;

namespace Engine.Tests.Particles;

public sealed class ParticleTests : IDisposable
{
    private readonly TestHost host = new(frameRate: 16);
    private readonly SceneObject effect = new("Effect");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 10 a second plus 3 at the start of each one-second cycle, a single run gives 13. Looping
    /// for 2.5 seconds gives 25 and three bursts; a delay of 1 leaves 1.5 seconds, so 15 and two
    /// bursts. The last row is cut off at the maximum.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 500, 10 + 3)]
    [InlineData(true, 0f, 500, 25 + 3 * 3)]
    [InlineData(true, 1f, 500, 15 + 2 * 3)]
    [InlineData(true, 0f, 7, 7)]
    public void Rate_and_bursts_follow_the_timetable(bool loop, float delay, int max, int expected)
    {
        var system =
            System(s => (s.Rate, s.Bursts, s.Loop, s.StartDelay, s.MaxParticles) = (10f, [new(0f, 3)], loop, delay, max));
        host.StepSeconds(2.5);
        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void Pause_freezes_stop_lets_particles_finish_and_deactivation_removes_them()
    {
        // One particle a frame, each living 16 frames. Four frames before the pause and one after
        // it make 5, and the 2 seconds of pause would outlast them all if they still aged.
        var system = System(s => (s.Rate, s.Loop, s.Lifetime) = (16f, true, 1f));
        host.Step(4);
        system.Pause();
        host.StepSeconds(2);
        system.Play();
        host.Step();
        system.Stop();
        host.Step(4);
        // Stopped, but still playing while the particles live: the oldest has aged only 9 of its
        // 16 frames.
        Assert.Equal((5, true), (system.ParticleCount, system.IsPlaying));
        host.StepSeconds(1);
        Assert.False(system.IsPlaying);

        system.Play();
        host.Step(2);
        effect.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
    }

    [Theory]
    [InlineData(Space.World, 0f)]
    [InlineData(Space.Self, 5f)]
    public void Only_local_particles_follow_their_object(Space space, float x)
    {
        var system = System(s => (s.Bursts, s.StartSpeed, s.Space) = ([new(0f, 1)], 0f, space));
        // The particle has to be born at the origin before the object moves, or both spaces would
        // give the same result.
        host.Step();
        effect.Transform.Position = new(5f, 0f, 0f);
        host.Step();
        Assert.Equal(x, system.Bounds.Center.X, 3);
    }

    [Theory]
    [InlineData(Space.World)]
    [InlineData(Space.Self)]
    public void Falling_particles_come_to_rest_on_a_collision_plane_until_it_is_removed(Space space)
    {
        var floor = new SceneObject("Floor").Transform;
        floor.Position = new(0f, -2f, 0f);
        // Tilts the object so that its own axes differ from the world's. In Self space too,
        // gravity and the plane must act in world directions.
        effect.Transform.EulerAngles = new(90f, 0f, 0f);
        var system = System(s => (s.Bursts, s.Gravity, s.Space) = ([new(0f, 20)], 10f, space));
        system.SetCollisionPlane(0, floor);
        host.StepSeconds(3);
        Assert.InRange(system.Bounds.Center.Y, -2.001f, -1.95f);

        system.SetCollisionPlane(0, null);
        host.StepSeconds(1);
        Assert.True(system.Bounds.Max.Y < -3f);
    }

    [Fact]
    public void A_trail_covers_the_last_stretch_of_the_way_and_draws_no_streak_after_a_clear()
    {
        // With no width, the bounds hold nothing but the line itself.
        var trail = effect.AddComponent<TrailRenderer>(t => (t.Time, t.StartWidth, t.EndWidth) = (0.4f, 0f, 0f));
        for (int frame = 1; frame <= 32; frame++)
        {
            effect.Transform.Position = new(frame / 16f, 0f, 0f);
            host.Step();
        }
        // The object moves 1 unit a second and ends at 2. The tail, 0.4 seconds back at 1.6, lies
        // between the positions of two frames, so it has to be interpolated.
        Assert.Equal((1.6f, 2f), (float.Round(trail.Bounds.Min.X, 3), float.Round(trail.Bounds.Max.X, 3)));

        trail.Clear();
        effect.Transform.Position = new(50f, 0f, 0f);
        host.Step(2);
        Assert.Equal(Vector3.Zero, trail.Bounds.Size);
    }

    [Fact]
    public void A_ribbon_records_only_movement_and_forgets_what_outlives_it()
    {
        var ribbon = effect.AddComponent<RibbonTrail>(r => r.LifeTime = 0.1f);
        ribbon.StartTrail(0.5f, 0.4f);
        ribbon.Sample(0f);
        // Nothing has moved since the first sample, so this one must add no section. The turn
        // before the next sample does count as movement.
        ribbon.Sample(0.1f);
        effect.Transform.Rotate(new(0f, 0f, 30f));
        ribbon.Sample(0.2f);
        Assert.Equal(2, ribbon.SectionCount);

        ribbon.UpdateTrail(0.2f, 0.2f);
        // Halfway through the 0.4 seconds given to StartTrail, the lifetime is halfway from 0.1 to
        // 0.5.
        Assert.Equal((1, 0.3f), (ribbon.SectionCount, float.Round(ribbon.LifeTime, 3)));
    }

    /// <summary>
    /// The long lifetime is set before configure runs, so a test can replace it; otherwise no
    /// particle dies during a test and the counts show emission alone.
    /// </summary>
    private ParticleSystem System(Action<ParticleSystem> configure) => effect.AddComponent<ParticleSystem>(system =>
    {
        system.Lifetime = 100f;
        configure(system);
    });
}
