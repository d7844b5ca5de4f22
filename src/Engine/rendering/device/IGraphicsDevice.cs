namespace Engine.Rendering;

/// <summary>What turns draw lists into pixels. Main thread only.</summary>
public interface IGraphicsDevice
{
    GraphicsInfo Info { get; }

    /// <summary>Copies a region, bottom row first, from a render texture or, for null, from the screen.</summary>
    void ReadPixels(RenderTexture? source, PixelRect region, Span<Color32> pixels);

    /// <summary>Frees the device's copy of an asset, if it has one.</summary>
    void Release(GraphicsResource resource);
}
