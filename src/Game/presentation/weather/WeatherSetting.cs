using Engine.Assets;

namespace FrameWork.WeatherSystem;

/// <summary>One weather: its lights, its air and whether the scene's ambient effect, such as rain, shows.</summary>
public sealed class WeatherSetting : SettingsAsset
{
    /// <summary>While it is off, the main light's other values are not applied.</summary>
    public bool EnableMainLight = true;

    public bool EnableHostLight;
    public bool EnableEffect;

    /// <summary>In world space. A blend takes each angle as 0..360 and does not wrap round.</summary>
    public Vector3 MainLightEulerAngles;

    public Color MainLightColor = Color.Grey;
    public float MainLightIntensity;
    public float ShadowStrength;

    /// <summary>From what the host light follows.</summary>
    public Vector3 HostLightOffset;

    public Vector3 HostLightEulerAngles;
    public Color AmbientColor;

    /// <summary>The reflection intensity.</summary>
    public float IntensityMultip;

    /// <summary>The reflection bounces.</summary>
    public int Bounces;

    public bool EnableFog;
    public Color FogColor = Color.Grey;
    public float FogStart;
    public float FogEnd;

    /// <summary>The built-in resource "weather/NAME", or none.</summary>
    public static WeatherSetting? Find(string name) => BuiltInResources.Load<WeatherSetting>("weather/" + name);
}
