using Engine.Platform;

namespace Engine.Rendering;

public enum ShadowQuality { Off, Hard, Soft }

public enum ShadowResolution { Low, Medium, High, VeryHigh }

/// <summary>The scripts see these numbers.</summary>
public enum ShadowProjection
{
    /// <summary>Sharper, but edges crawl as the camera moves.</summary>
    CloseFit = 0,

    StableFit = 1,
}

/// <summary>What the picture may cost. Each setting holds from the next frame on.</summary>
public static class Quality
{
    internal const int HighDetail = 500, MediumDetail = 400;

    static Quality()
    {
        Reset();
        Statics.OnReset(Reset);
    }

    /// <summary>The index of the level in force. The engine has one level, which the settings below adjust.</summary>
    public static int Level => 0;

    /// <summary>From 500 on, edges are smoothed and surfaces shine; below 400, point lights are worked out per vertex.</summary>
    public static int ShaderDetail { get; set; }

    /// <summary>How many times textures with mipmaps are halved.</summary>
    public static int TextureMipLimit { get; set => field = int.Clamp(value, 0, 8); }

    public static ShadowQuality Shadows { get; set; }
    public static ShadowResolution ShadowResolution { get; set; }
    public static ShadowProjection ShadowProjection { get; set; }

    /// <summary>How far from the camera shadows show.</summary>
    public static float ShadowDistance { get; set; }

    /// <summary>From 2 on, the near part of the view gets a shadow map of its own.</summary>
    public static int ShadowCascades { get; set; }

    /// <summary>
    /// The share of the screen's width and height at which the world is drawn. Canvases always use every pixel.
    /// </summary>
    public static float RenderScale { get; set => field = float.IsNaN(value) ? field : Maths.Clamp(value, 0.1f, 1f); }

    /// <summary>The size in pixels at which the world is drawn.</summary>
    public static (int Width, int Height) Resolution => (Scaled(Screen.Width), Scaled(Screen.Height));

    /// <summary>
    /// Sets <see cref="RenderScale"/> so that the world is drawn at a size, or as near as the screen's shape allows.
    /// </summary>
    public static void SetResolution(int width, int height) =>
        RenderScale = float.Max((float)width / Screen.Width, (float)height / Screen.Height);

    private static int Scaled(int pixels) => int.Max((int)(pixels * RenderScale + 0.01f), 1);

    private static void Reset()
    {
        ShaderDetail = HighDetail;
        TextureMipLimit = 0;
        Shadows = ShadowQuality.Soft;
        ShadowResolution = ShadowResolution.High;
        ShadowProjection = ShadowProjection.StableFit;
        ShadowDistance = 50f;
        ShadowCascades = 0;
        RenderScale = 1f;
    }
}
