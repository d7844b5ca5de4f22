namespace Engine.Rendering;

/// <summary>The scripts see these numbers.</summary>
public enum FogMode { Linear = 1, Exponential = 2, ExponentialSquared = 3 }

/// <summary>The scripts see these numbers.</summary>
public enum AmbientMode
{
    /// <summary>From the colours of the sky.</summary>
    Skybox = 0,

    /// <summary>From the ambient sky, equator and ground colours.</summary>
    Trilight = 1,

    /// <summary>The ambient colour from every side.</summary>
    Flat = 3,

    /// <summary>The ambient colour, brighter from above than from below, which keeps shapes readable in shadow.</summary>
    Custom = 4,
}

/// <summary>Ambient light, sky, reflections, fog and lightmaps. See <see cref="RenderSettings.Current"/>.</summary>
[Authored]
public sealed class LightingSettings
{
    public AmbientMode AmbientMode = AmbientMode.Custom;
    public Color AmbientColor = new(0.46f, 0.5f, 0.58f);
    public Color AmbientSkyColor = new(0.52f, 0.58f, 0.7f);
    public Color AmbientEquatorColor = new(0.45f, 0.47f, 0.5f);
    public Color AmbientGroundColor = new(0.3f, 0.28f, 0.25f);

    /// <summary>The sky straight up.</summary>
    public Color SkyColor = new(0.33f, 0.58f, 0.92f);

    /// <summary>The sky at the horizon; while there is fog, the fog's colour takes its place.</summary>
    public Color HorizonColor = new(0.78f, 0.88f, 0.96f);

    /// <summary>How strongly glossy materials mirror the sky.</summary>
    public float ReflectionIntensity = 1f;

    /// <summary>Each bounce after the first adds a quarter of the one before to the reflections.</summary>
    public int ReflectionBounces = 1;

    public bool Fog;
    public FogMode FogMode = FogMode.Linear;
    public Color FogColor = new(0.78f, 0.88f, 0.96f);
    public float FogStart;
    public float FogEnd = 300f;

    /// <summary>For the two exponential modes.</summary>
    public float FogDensity = 0.01f;

    /// <summary>By <see cref="Renderer.LightmapIndex"/>. Mid grey leaves a surface its own colour; white doubles it.</summary>
    public Texture?[] Lightmaps = [];
}
