using Engine.Platform;
using Engine.Rendering;

namespace Game;

/// <summary>The graphics presets.</summary>
public enum GameQuality { HIGH = 1, MID = 2, LOW = 3 }

/// <summary>Applies the graphics presets. A number that is no preset counts as HIGH.</summary>
public sealed class GameSetting : Singleton<GameSetting>
{
    private const float ShadowDistance = 40f;

    /// <summary>Whether cameras with an EnableDepthBuffer draw a depth texture.</summary>
    public bool enableDepth = true;

    /// <summary>Told when the depth switch changes.</summary>
    public Action<bool>? SetDepthBuffer;

    /// <summary>The one instance.</summary>
    public static GameSetting theInstance => Instance;

    /// <summary>The window's width in pixels, which presets take shares of and leave alone.</summary>
    public float cachedScreenWidth => Screen.Width;

    /// <summary>The height in pixels of which a preset takes its share.</summary>
    public float cachedScreenHeight => Screen.Height;

    /// <summary>Applies a preset to the engine and to the scene's terrain.</summary>
    public void SetQuality(int quality)
    {
        InitQuality(quality);
        RefreshQuality(quality);
    }

    /// <summary>Applies a preset's shaders, textures, shadows and resolution.</summary>
    public void InitQuality(int quality)
    {
        switch ((GameQuality)quality)
        {
            case GameQuality.LOW:
                (Quality.ShaderDetail, Quality.TextureMipLimit, Quality.Shadows) = (300, 2, ShadowQuality.Off);
                ScaleResolution(0.7f);
                break;
            case GameQuality.MID:
                (Quality.ShaderDetail, Quality.TextureMipLimit) = (400, 1);
                SetShadows(ShadowQuality.Hard, ShadowResolution.Medium, cascades: 0);
                ScaleResolution(0.85f);
                break;
            default:
                (Quality.ShaderDetail, Quality.TextureMipLimit) = (500, 0);
                SetShadows(ShadowQuality.Soft, ShadowResolution.High, cascades: 2);
                ScaleResolution(1f);
                break;
        }
    }

    /// <summary>Applies a preset to the scene's terrain, if it has one. Call it after each scene load.</summary>
    public void RefreshQuality(int quality)
    {
        if (Terrain.Active is not { } terrain) return;
        (terrain.PixelError, terrain.BaseMapDistance, terrain.CastShadows) = (GameQuality)quality switch
        {
            GameQuality.LOW => (200f, 30f, false),
            GameQuality.MID => (120f, 230f, true),
            _ => (50f, 1000f, true),
        };
    }

    /// <summary>The preset that suits this device's score.</summary>
    public int GetDefaultQuality()
    {
        HardwareInfo.Instance.CalculateHardwareScore();
        return (int)(HardwareInfo.Instance.scoreLev switch
        {
            HardwareInfo.EScore.HIGH => GameQuality.HIGH,
            HardwareInfo.EScore.MID => GameQuality.MID,
            _ => GameQuality.LOW,
        });
    }

    /// <summary>
    /// The preset whose settings are in force: the last one applied, or, before any, the one that the engine's own settings
    /// match. Each preset has a shader detail of its own.
    /// </summary>
    internal static GameQuality QualityInForce => Quality.ShaderDetail switch
    {
        >= 500 => GameQuality.HIGH,
        >= 400 => GameQuality.MID,
        _ => GameQuality.LOW,
    };

    /// <summary>Sets the depth switch and tells SetDepthBuffer.</summary>
    public void _ChangeDepthBuffer(bool enable)
    {
        enableDepth = enable;
        SetDepthBuffer?.Invoke(enable);
    }

    private static void SetShadows(ShadowQuality kind, ShadowResolution resolution, int cascades)
    {
        (Quality.Shadows, Quality.ShadowResolution) = (kind, resolution);
        (Quality.ShadowDistance, Quality.ShadowCascades) = (ShadowDistance, cascades);
    }

    private void ScaleResolution(float share) =>
        Quality.SetResolution((int)(cachedScreenWidth * share), (int)(cachedScreenHeight * share));
}
