using Engine.Rendering;

namespace FrameWork;

/// <summary>Swaps the scene's baked lightmaps, its fog and the sun's flare between a day set and a night set.</summary>
public sealed class DayNight : Component
{
    /// <summary>By lightmap index.</summary>
    public Texture?[] dayText = [], nightText = [];

    /// <summary>Whether the night set is shown.</summary>
    public bool isNight;

    public Color dayFogColor, nightFogColor;
    public FogMode dayFogMode = FogMode.Linear, nightFogMode = FogMode.Linear;

    /// <summary>Start and end, for linear fog.</summary>
    public float[] dayFogDist = [], nightFogDist = [];

    /// <summary>For the two exponential modes.</summary>
    public float dayFogDensity, nightFogDensity;

    public LensFlare? dayFlare;

    private Texture?[] dayData = [], nightData = [];
    private bool isInited;

    /// <summary>Builds the two sets, once. The scene keeps the lightmaps that it was loaded with.</summary>
    public void Init()
    {
        if (isInited) return;
        isInited = true;
        (dayData, nightData) = ([.. dayText], [.. nightText]);
    }

    /// <summary>Shows the day.</summary>
    public void Day() => Show(night: false);

    /// <summary>Shows the night.</summary>
    public void Night() => Show(night: true);

    /// <summary>Shows the other of the two.</summary>
    public void Switch() => Show(!isNight);

    /// <summary>Applies the fog of the side that is shown, without switching the fog on or off.</summary>
    public void UpdateFog()
    {
        var air = RenderSettings.Current;
        (air.FogColor, air.FogMode) = isNight ? (nightFogColor, nightFogMode) : (dayFogColor, dayFogMode);
        if (air.FogMode != FogMode.Linear) air.FogDensity = isNight ? nightFogDensity : dayFogDensity;
        else if ((isNight ? nightFogDist : dayFogDist) is [var start, var end, ..]) (air.FogStart, air.FogEnd) = (start, end);
        else throw new InvalidOperationException($"Linear fog needs a start and an end distance on the DayNight of {Name}.");
    }

    protected override void OnWake() => Init();

    private void Show(bool night)
    {
        Init();
        isNight = night;
        RenderSettings.Current.Lightmaps = night ? nightData : dayData;
        UpdateFog();
        dayFlare.OrNull()?.Enabled = !night;
    }
}
