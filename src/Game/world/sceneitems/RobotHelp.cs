using Engine.Rendering;

namespace Game;

/// <summary>Drives the particles and the glow of a robot prop.</summary>
public sealed class RobotHelp : Component
{
    private const int RandomGroups = 3;

    private static readonly PropertyId _ColorID = "_EmissionColor";

    /// <summary>The renderer that glows.</summary>
    public Renderer? robotRender;

    /// <summary>The glow while it is inactive.</summary>
    public Color inactiveColor;

    /// <summary>The glow while it is active.</summary>
    public Color emissionColor;

    /// <summary>A burst that switches itself off again.</summary>
    public ParticleLife? activeParticle, upLevelParticle;

    /// <summary>The groups shown while it is active.</summary>
    public SceneObject?[]? particles;

    /// <summary>The groups of which one, of the first three, is shown while it is active.</summary>
    public SceneObject?[]? randomParticles;

    /// <summary>Seconds between the random picks.</summary>
    public float randomTime;

    private bool _isActive;
    private float _deltaTime;

    /// <summary>Shows or hides the particles, and starts or ends the random picks.</summary>
    public void EnableEffect(bool enable)
    {
        _isActive = enable;
        foreach (var group in particles ?? []) group.OrNull()?.SetActive(enable);
        if (!enable) ShowOnlyRandomGroup(-1);
    }

    /// <summary>Draws one of three random groups and shows it, if there is such a group.</summary>
    public void PlayRandomEffect()
    {
        int drawn = Global.RandomRange(0, RandomGroups);
        if (drawn < randomParticles?.Length) ShowOnlyRandomGroup(drawn);
    }

    /// <summary>Gives it the active or the inactive glow.</summary>
    public void SetEmissionColor(bool active) =>
        robotRender.OrNull()?.Material.SetColor(_ColorID, active ? emissionColor : inactiveColor);

    /// <summary>Plays the activation burst.</summary>
    public void PlayActiveEffect() => activeParticle.OrNull()?.SceneObject.SetActive(true);

    /// <summary>Plays the level-up burst.</summary>
    public void PlayUpEffect() => upLevelParticle.OrNull()?.SceneObject.SetActive(true);

    protected override void OnUpdate()
    {
        if (!_isActive || (_deltaTime += Clock.DeltaTime) <= randomTime) return;
        _deltaTime = 0f;
        PlayRandomEffect();
    }

    private void ShowOnlyRandomGroup(int shown)
    {
        for (int i = 0; i < randomParticles?.Length; i++) randomParticles[i].OrNull()?.SetActive(i == shown);
    }
}
