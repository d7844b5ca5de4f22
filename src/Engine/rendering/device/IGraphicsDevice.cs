namespace Engine.Rendering;

/// <summary>What turns draw lists into pixels. Main thread only.</summary>
public interface IGraphicsDevice
{
    GraphicsInfo Info { get; }

    /// <summary>Clears what the pass asks for, then draws the commands in order.</summary>
    void Draw(in RenderPass pass, DrawList list, ShaderGlobals globals);

    /// <summary>Copies a region, bottom row first, from a render texture or, for null, from the screen.</summary>
    void ReadPixels(RenderTexture? source, PixelRect region, Span<Color32> pixels);

    /// <summary>The new pipelines whose draws are left out while the driver prepares them on another thread.</summary>
    int PreparingPipelines => 0;
}
