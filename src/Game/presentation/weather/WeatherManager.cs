using System.Collections;
using Engine.Rendering;

namespace FrameWork.WeatherSystem;

/// <summary>Puts a weather on the scene's lights and air, at once or in a blend. One to a scene.</summary>
public sealed class WeatherManager : Component
{
    /// <summary>Where the fog's distances start in a blend with no fog on either side.</summary>
    public float infFogDist = 100f;

    [Authored] private Light _mainLight = null!;
    [Authored] private Light? _hostLight = null;
    [Authored] private SceneObject? _ambientEffect = null;
    [Authored] private WeatherSetting? _setting = null;

    private Routine? blend;

    static WeatherManager() => Statics.OnReset(() => Instance = null);

    /// <summary>The manager that woke last, until it is disabled.</summary>
    public static WeatherManager? Instance { get; private set; }

    /// <summary>The secondary light, or none.</summary>
    public Light? HostLight => _hostLight.OrNull();

    /// <summary>The record that <see cref="SetSettingValueFromScene"/> fills.</summary>
    public WeatherSetting? Setting => _setting;

    private static LightingSettings Air => RenderSettings.Current;

    public void LoadSetting(WeatherSetting weatherSetting)
    {
        ApplySwitches(weatherSetting);
        Air.Fog = weatherSetting.EnableFog;
        ApplyValues(weatherSetting, weatherSetting, 1f);
    }

    /// <summary>Blends from where the scene stands now, also in the middle of another blend.</summary>
    /// <param name="time">Seconds of game time. With 0 or less, only the switches change.</param>
    public void ChangeWeather(WeatherSetting weatherSetting, float time)
    {
        StopAllRoutines();
        blend = StartRoutine(Blend(weatherSetting, time));
    }

    /// <summary>Has the host light follow a target as a weather says; nothing unless it has a <see cref="Follower"/>.</summary>
    public void AimHostLight(WeatherSetting weather, Transform? target)
    {
        if (HostLight?.GetComponent<Follower>() is not { } follower) return;
        (follower.Target, follower.Offset) = (target, weather.HostLightOffset);
        follower.Transform.LocalEulerAngles = weather.HostLightEulerAngles;
    }

    /// <summary>Copies the scene's values into <see cref="Setting"/>, but for the switches of its lights and effect.</summary>
    public void SetSettingValueFromScene()
    {
        if (_setting is not null) ReadScene(_setting);
    }

    protected override void OnWake() => Instance = this;

    protected override void OnDisabled()
    {
        blend?.Stop();
        blend = null;
        if (Instance == this) Instance = null;
    }

    private IEnumerator Blend(WeatherSetting to, float time)
    {
        ApplySwitches(to);
        Air.Fog |= to.EnableFog;
        var from = new WeatherSetting();
        ReadScene(from);
        if (!Air.Fog) from.FogStart = from.FogEnd = infFogDist;

        for (float remaining = time; remaining > 0f;)
        {
            remaining -= Clock.DeltaTime;
            ApplyValues(from, to, Maths.Clamp01((time - remaining) / time));
            yield return null;
        }
        Air.Fog = to.EnableFog;
    }

    private void ApplySwitches(WeatherSetting weather)
    {
        _mainLight.SceneObject.SetActive(weather.EnableMainLight);
        _ambientEffect.OrNull()?.SetActive(weather.EnableEffect);
        HostLight?.SceneObject.SetActive(weather.EnableHostLight);
        (Air.ReflectionBounces, Air.FogMode) = (weather.Bounces, FogMode.Linear);
    }

    private void ApplyValues(WeatherSetting from, WeatherSetting to, float share)
    {
        if (to.EnableMainLight)
        {
            _mainLight.Transform.EulerAngles = Vector3.Lerp(from.MainLightEulerAngles, Positive(to.MainLightEulerAngles), share);
            _mainLight.Color = Color.Lerp(from.MainLightColor, to.MainLightColor, share);
            _mainLight.Intensity = float.Lerp(from.MainLightIntensity, to.MainLightIntensity, share);
            _mainLight.ShadowStrength = float.Lerp(from.ShadowStrength, to.ShadowStrength, share);
        }
        Air.AmbientColor = Color.Lerp(from.AmbientColor, to.AmbientColor, share);
        Air.ReflectionIntensity = float.Lerp(from.IntensityMultip, to.IntensityMultip, share);
        Air.FogColor = Color.Lerp(from.FogColor, to.FogColor, share);
        Air.FogStart = float.Lerp(from.FogStart, to.FogStart, share);
        Air.FogEnd = float.Lerp(from.FogEnd, to.FogEnd, share);
    }

    private void ReadScene(WeatherSetting into)
    {
        (into.MainLightEulerAngles, into.MainLightColor) = (_mainLight.Transform.EulerAngles, _mainLight.Color);
        (into.MainLightIntensity, into.ShadowStrength) = (_mainLight.Intensity, _mainLight.ShadowStrength);
        if (HostLight?.Transform is { } host)
            (into.HostLightOffset, into.HostLightEulerAngles) = (host.LocalPosition, host.LocalEulerAngles);
        (into.AmbientColor, into.IntensityMultip) = (Air.AmbientColor, Air.ReflectionIntensity);
        (into.Bounces, into.EnableFog) = (Air.ReflectionBounces, Air.Fog);
        (into.FogColor, into.FogStart, into.FogEnd) = (Air.FogColor, Air.FogStart, Air.FogEnd);
    }

    private static Vector3 Positive(Vector3 angles) => new(Positive(angles.X), Positive(angles.Y), Positive(angles.Z));

    private static float Positive(float angle) => angle < 0f ? angle + 360f : angle;
}
