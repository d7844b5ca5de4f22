using Engine.Particles;

namespace FrameWork;

/// <summary>Plays, pauses, stops and rescales all the particles of an effect object.</summary>
public sealed class ParticleCtrl : Component
{
    private const float LeastScaleChange = 0.00001f;

    /// <summary>Whether each play gives the object the world scale <see cref="UnitScale"/>.</summary>
    public bool UseUnitScale;

    public Vector3 UnitScale = Vector3.One;
    public ParticleSystem?[]? pss;
    public ParticleEmitter?[]? pes;
    public ParticleSetDecal[]? decals;
    public TrailRenderer[]? trails;

    /// <summary>The factor that the sizes and speeds carry now.</summary>
    public float scaleRate = 1f;

    public Transform CachedTrans => Transform;
    public SceneObject CachedGo => SceneObject;

    /// <summary>Gives an object that has particles a controller that knows them all and alone starts them.</summary>
    public static void Attach(SceneObject psGo)
    {
        var systems = Collect<ParticleSystem>(psGo, includeInactive: true);
        var emitters = Collect<ParticleEmitter>(psGo, includeInactive: true);
        if (systems is null && emitters is null) return;

        var ctrl = psGo.GetOrAddComponent<ParticleCtrl>();
        (ctrl.pss, ctrl.pes, ctrl.decals) = (systems, emitters, Collect<ParticleSetDecal>(psGo, includeInactive: true));
        foreach (var system in systems ?? []) system.PlayOnWake = false;
    }

    /// <summary>Plays every particle system and starts the trails afresh.</summary>
    public void Play()
    {
        if (pss is not null)
        {
            if (Global.Instance?.DecalRootTrans is { } ground && CachedTrans.Position.Y >= ground.Position.Y)
                SetCollisions(ground);
            foreach (var system in pss) system.OrNull()?.Play();
        }
        ResetTrails(enabled: true);
        if (UseUnitScale) Utils.SetScale(CachedTrans, UnitScale);
    }

    /// <summary>Freezes every particle system.</summary>
    public void Pause()
    {
        foreach (var system in pss ?? []) system.OrNull()?.Pause();
    }

    /// <summary>Ends the emission, lets the systems' particles finish their lives, and clears the rest.</summary>
    public void Stop()
    {
        foreach (var system in pss ?? []) system.OrNull()?.Stop();
        Clear();
    }

    /// <summary>Removes the emitters' particles, the collision planes and the trails.</summary>
    public void Clear()
    {
        foreach (var emitter in pes ?? []) emitter.OrNull()?.Clear();
        SetCollisions(null);
        ResetTrails(enabled: false);
    }

    /// <summary>Makes the effect a multiple of its authored size.</summary>
    public void Scale(float rate)
    {
        // Sizes multiplied by 0 could never be scaled back.
        if (float.Abs(rate) < LeastScaleChange) rate = LeastScaleChange;
        if (float.Abs(rate - scaleRate) < LeastScaleChange) return;
        Utils.SetScale(CachedTrans, new(rate));
        ScaleParticles(rate / scaleRate);
        scaleRate = rate;
    }

    /// <summary>For authoring: bakes a <see cref="scaleRate"/> that was set by hand into the particles' settings.</summary>
    internal void Execute()
    {
        pss = Collect<ParticleSystem>(CachedGo, includeInactive: false);
        pes = Collect<ParticleEmitter>(CachedGo, includeInactive: false);
        ScaleParticles(scaleRate);
        scaleRate = 1f;
    }

    private static T[]? Collect<T>(SceneObject root, bool includeInactive) where T : Component =>
        root.GetComponentsInChildren<T>(includeInactive) is { Count: > 0 } found ? [.. found] : null;

    private void ScaleParticles(float factor)
    {
        foreach (var system in pss ?? [])
        {
            system?.StartSize *= factor;
            system?.StartSpeed *= factor;
        }
        foreach (var emitter in pes ?? [])
        {
            emitter?.MinSize *= factor;
            emitter?.MaxSize *= factor;
        }
    }

    private void SetCollisions(Transform? plane)
    {
        foreach (var decal in decals ?? []) decal.SetCollision(plane);
    }

    private void ResetTrails(bool enabled)
    {
        foreach (var trail in trails ?? [])
        {
            trail.Clear();
            trail.Enabled = enabled;
        }
    }
}
