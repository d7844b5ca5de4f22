/*
 * Tests the components of visual effects: the particle controller, life time, fading and the two
 * kinds of weapon trail. The tests share one effect object, to which each adds what it needs
 * before it steps the host. Attached adds a controller through ParticleCtrl.Attach, so a particle
 * system must be on the object first. Swing turns the object frame by frame to give the trails
 * something to draw.
 */
using Engine.Particles;
using Engine.Rendering;

namespace Game.Tests.Presentation;

public sealed class EffectTests : IDisposable
{
    private readonly TestHost host = new TestHost().WithGameLog();
    private readonly SceneObject effect = new("Effect");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The ground lies at height 0. An effect at exactly that height still collides, while one just
    /// 0.01 below the ground gets no collision plane.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-0.01f, false)]
    public void An_effect_collides_with_a_decal_root_that_is_not_above_it_until_it_stops(float height, bool collides)
    {
        var ground = new SceneObject("Ground").Transform;
        new SceneObject().AddComponent<Global>(global => global.decalRootTrans = ground);
        // Emission and the trail both start switched off, so that Play alone can account for their
        // being on.
        var system = effect.AddComponent<ParticleSystem>(added => added.PlayOnWake = false);
        effect.AddComponent<ParticleSetDecal>();
        var ctrl = Attached();
        var trail = effect.AddComponent<TrailRenderer>(added => added.Enabled = false);
        ctrl.trails = [trail];
        effect.Transform.Position = new(0f, height, 0f);

        ctrl.Play();
        Assert.Equal((true, true, collides), (system.IsEmitting, trail.Enabled, system.CollisionPlanes.Contains(ground)));
        ctrl.Stop();
        Assert.Equal((false, false, false), (system.IsEmitting, trail.Enabled, system.CollisionPlanes.Contains(ground)));
    }

    /// <summary>
    /// The second scale replaces the first: 2 and 2 give 2, not 4. A scale of 0 loses nothing
    /// either, because the next one starts from the authored sizes, all 1 here.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 2f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(0f, 1f, 1f)]
    public void Scale_is_a_multiple_of_the_authored_size(float first, float second, float expected)
    {
        var system = effect.AddComponent<ParticleSystem>(added => (added.StartSize, added.StartSpeed) = (1f, 1f));
        var emitter = effect.AddComponent<ParticleEmitter>(added => added.MaxSize = 1f);
        var ctrl = Attached();
        ctrl.Scale(first);
        ctrl.Scale(second);
        float[] scaled = [system.StartSize.Max, system.StartSpeed.Min, emitter.MaxSize, effect.Transform.WorldScale.X];
        Assert.All(scaled, value => Assert.Equal(expected, value, 4));
    }

    [Fact]
    public void An_object_without_particles_gets_no_controller()
    {
        effect.AddComponent<TrailRenderer>();
        // Attach adds nothing to an object that has just a trail, so the lookup gives null; the
        // "!" in Attached does not check for that.
        Assert.Null(Attached());
    }

    [Fact]
    public void Each_activation_gets_the_whole_life_time()
    {
        effect.AddComponent<ParticleLife>(life => life._particleTime = 1f);
        host.StepSeconds(0.8);
        effect.SetActive(false);
        effect.SetActive(true);
        host.StepSeconds(0.8);
        // The object has been active for 1.6 seconds in all, but for 0.8 since it was switched on
        // again. The life time of 1 second runs out in the next 0.3.
        Assert.True(effect.ActiveSelf);
        host.StepSeconds(0.3);
        Assert.False(effect.ActiveSelf);
    }

    [Theory]
    [InlineData(0.2)]
    [InlineData(0.9)]
    public void A_fade_changes_only_its_own_materials_and_disabling_undoes_it_at_any_point(double seconds)
    {
        var shared = new Material("Lit");
        var renderer = effect.AddComponent<MeshRenderer>(added => added.SharedMaterial = shared);
        var fade = effect.AddComponent<FadeSystem>(added => added._meshRenderers = [renderer]);
        fade.StartFade();
        host.StepSeconds(seconds);
        // 0.75 tells the two cases apart: at 0.2 seconds the fade is under way, at 0.9 it is over,
        // with the renderer off and its alpha at 0.
        bool isOver = seconds > 0.75;
        Assert.Equal((!isOver, isOver), (renderer.Enabled, renderer.Material.Color.A == 0f));
        // The shared material must keep its shader and its alpha, since other renderers may use
        // it; the fade works on the renderer's own materials.
        Assert.Equal(("Lit", 1f), (shared.Shader.Name, shared.Color.A));

        fade.Enabled = false;
        // A second more shows that a fade which was cut off does not go on and hide the renderer
        // again.
        host.StepSeconds(1);
        Assert.Equal((true, shared), (renderer.Enabled, renderer.SharedMaterial));
    }

    [Fact]
    public void A_weapon_trail_shows_only_between_its_events_and_starts_with_the_authored_life_time()
    {
        var trail = effect.AddComponent<RibbonTrail>(added => added.LifeTime = 0.1f);
        var player = effect.AddComponent<WeaponTrailPlayer>(added => added.TrailObj = trail);
        Swing(3);
        Assert.Equal(0, trail.SectionCount);

        player.TrailStart();
        Swing(25);
        Assert.Equal(0.5f, trail.LifeTime);
        // A swing adds at most one section a frame, so 25 frames give no more than 25.
        Assert.InRange(trail.SectionCount, 20, 25);

        player.TrailStop();
        player.TrailStart();
        // Starting again drops the old sections and brings back the authored 0.1, although the
        // life time had grown to 0.5 during the first swing.
        Assert.Equal((0, 0.1f), (trail.SectionCount, trail.LifeTime));
    }

    [Fact]
    public void A_melee_trail_borrows_its_object_while_it_is_enabled()
    {
        var melee = effect.AddComponent<MeleeTrail>();
        var pool = new SceneObject().AddComponent<WeaponTrailPool>();
        Swing(3);
        var drawn = pool.GetComponentInChildren<MeshRenderer>()!;
        Assert.True(drawn is { Name: "WeaponTrail", Mesh.TriangleCount: > 0 });

        melee.Enabled = false;
        // Disabling gives the object back emptied: inactive, without material or triangles, but
        // not destroyed.
        Assert.True(drawn is { SceneObject.ActiveSelf: false, SharedMaterial: null, Mesh.TriangleCount: 0 });
        melee.Enabled = true;
        // One child in the pool shows that enabling took the same object again and made no second
        // one.
        Assert.Equal((true, 1), (drawn.SceneObject.ActiveSelf, pool.Transform.ChildCount));
    }

    private ParticleCtrl Attached()
    {
        ParticleCtrl.Attach(effect);
        return effect.GetComponent<ParticleCtrl>()!;
    }

    private void Swing(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            effect.Transform.Rotate(new(0f, 0f, 20f));
            host.Step();
        }
    }
}
