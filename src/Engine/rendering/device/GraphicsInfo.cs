namespace Engine.Rendering;

/// <summary>Facts about the graphics device. A figure that cannot be measured is 0.</summary>
public sealed record GraphicsInfo
{
    public GraphicsApi Api { get; init; }
    public string Name { get; init; } = "";
    public string Vendor { get; init; } = "";

    /// <summary>The driver's own version text.</summary>
    public string Version { get; init; } = "";

    /// <summary>The processor does the drawing.</summary>
    public bool IsSoftware { get; init; }

    public int MemoryMegabytes { get; init; }

    /// <summary>The shader model times ten: 50 for 5.0.</summary>
    public int ShaderLevel { get; init; }

    public int MaxTextureSize { get; init; }

    /// <summary>The driver works beside the main thread.</summary>
    public bool IsMultiThreaded { get; init; }

    public bool SupportsComputeShaders { get; init; }
    public bool SupportsImageEffects { get; init; }
    public bool SupportsShadows { get; init; }
}

public enum GraphicsApi { None, OpenGL, OpenGLES3 }
