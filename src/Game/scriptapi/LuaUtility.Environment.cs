using Engine.Platform;
using Engine.Rendering;
using FrameWork.WeatherSystem;

namespace Game;

public static partial class LuaUtility
{
    private static LightingSettings SceneLight => RenderSettings.Current;

    /// <summary>Goes full screen and draws the world at a size, or as near as the screen's shape allows.</summary>
    public static void SetResolution(int width, int height)
    {
        Application.Shell.IsFullScreen = true;
        Quality.SetResolution(width, height);
    }

    /// <summary>Sets the shadow projection: 0 close fit, 1 stable fit.</summary>
    public static void SetShadowModel(int model) => Quality.ShadowProjection = (ShadowProjection)model;

    /// <summary>Sets how far from the camera shadows show.</summary>
    public static void SetShadowDistance(float distance) => Quality.ShadowDistance = distance;

    /// <summary>How far from the camera shadows show.</summary>
    public static float GetShadowDistance() => Quality.ShadowDistance;

    /// <summary>Switches the scene's fog on or off.</summary>
    public static void SetFogVisible(bool visible) => SceneLight.Fog = visible;

    /// <summary>Whether the scene's fog is on.</summary>
    public static bool GetFogVisible() => SceneLight.Fog;

    /// <summary>Sets the fog: its colour 0..1, its mode (1 linear, 2 exponential, 3 squared) and its linear range.</summary>
    public static void SetGI_FogParam(
        bool enableFog, float fogColorX, float fogColorY, float fogColorZ, int fogMode, float startDist, float endDist)
    {
        var light = SceneLight;
        (light.Fog, light.FogColor, light.FogMode) = (enableFog, new(fogColorX, fogColorY, fogColorZ), (FogMode)fogMode);
        (light.FogStart, light.FogEnd) = (startDist, endDist);
    }

    /// <summary>The fog's settings, in the order that SetGI_FogParam takes them.</summary>
    public static void GetGI_FogParam(
        out bool enableFog, out float fogColorX, out float fogColorY, out float fogColorZ,
        out int fogMode, out float startDist, out float endDist)
    {
        var light = SceneLight;
        (enableFog, fogMode, startDist, endDist) = (light.Fog, (int)light.FogMode, light.FogStart, light.FogEnd);
        (fogColorX, fogColorY, fogColorZ, _) = light.FogColor;
    }

    /// <summary>Sets where ambient light comes from: 0 skybox, 1 trilight, 3 flat, 4 custom.</summary>
    public static void SetGI_AmbientMod(int mod) => SceneLight.AmbientMode = (AmbientMode)mod;

    /// <summary>Where ambient light comes from.</summary>
    public static void GetGI_AmbientMod(out int mod) => mod = (int)SceneLight.AmbientMode;

    /// <summary>Sets the ambient colour of the flat and custom modes: red, green and blue, 0..1.</summary>
    public static void SetGI_AmColor(float ambientX, float ambientY, float ambientZ) =>
        SceneLight.AmbientColor = new(ambientX, ambientY, ambientZ);

    /// <summary>The ambient colour of the flat and custom modes.</summary>
    public static void GetGI_AmColor(out float ambientX, out float ambientY, out float ambientZ) =>
        (ambientX, ambientY, ambientZ, _) = SceneLight.AmbientColor;

    /// <summary>Sets the trilight's colour from above: red, green and blue, 0..1.</summary>
    public static void SetGI_AmbientSkyColor(float ambientX, float ambientY, float ambientZ) =>
        SceneLight.AmbientSkyColor = new(ambientX, ambientY, ambientZ);

    /// <summary>The trilight's colour from above.</summary>
    public static void GetGI_AmbientSkyColor(out float ambientX, out float ambientY, out float ambientZ) =>
        (ambientX, ambientY, ambientZ, _) = SceneLight.AmbientSkyColor;

    /// <summary>Sets the trilight's colour from the sides: red, green and blue, 0..1.</summary>
    public static void SetGI_AmbientEquatorColor(float ambientX, float ambientY, float ambientZ) =>
        SceneLight.AmbientEquatorColor = new(ambientX, ambientY, ambientZ);

    /// <summary>The trilight's colour from the sides.</summary>
    public static void GetGI_AmbientEquatorColor(out float ambientX, out float ambientY, out float ambientZ) =>
        (ambientX, ambientY, ambientZ, _) = SceneLight.AmbientEquatorColor;

    /// <summary>Sets the trilight's colour from below: red, green and blue, 0..1.</summary>
    public static void SetGI_AmbientGroundColor(float ambientX, float ambientY, float ambientZ) =>
        SceneLight.AmbientGroundColor = new(ambientX, ambientY, ambientZ);

    /// <summary>The trilight's colour from below.</summary>
    public static void GetGI_AmbientGroundColor(out float ambientX, out float ambientY, out float ambientZ) =>
        (ambientX, ambientY, ambientZ, _) = SceneLight.AmbientGroundColor;

    /// <summary>Sets how strongly glossy materials mirror the sky.</summary>
    public static void SetGI_RefIntensity(float intensity) => SceneLight.ReflectionIntensity = intensity;

    /// <summary>How strongly glossy materials mirror the sky.</summary>
    public static float GetGI_RefIntensity() => SceneLight.ReflectionIntensity;

    /// <summary>Sets the parent of ground decals.</summary>
    public static void SetDecalRoot(Transform? decalTrans) => GlobalState.DecalRootTrans = decalTrans;

    /// <summary>Applies the weather "weather/NAME" of the built-in resources, and has the host light follow a target.</summary>
    public static void SetWeather(string weatherRes, Transform? followTarget)
    {
        if (WeatherManager.Instance is not { } manager || WeatherSetting.Find(weatherRes) is not { } weather) return;
        manager.LoadSetting(weather);
        manager.AimHostLight(weather, followTarget);
    }

    /// <summary>As SetWeather, but blends over so many seconds.</summary>
    public static void ChangeWeather(string weatherRes, Transform? followTarget, float time)
    {
        if (WeatherManager.Instance is not { } manager || WeatherSetting.Find(weatherRes) is not { } weather) return;
        manager.ChangeWeather(weather, time);
        manager.AimHostLight(weather, followTarget);
    }
}
