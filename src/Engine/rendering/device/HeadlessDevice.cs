namespace Engine.Rendering;

/// <summary>The device of a run without a window: it draws nothing, and every pixel of it is black.</summary>
internal sealed class HeadlessDevice : IGraphicsDevice
{
    public GraphicsInfo Info { get; } = new() { Name = "headless" };

    public void Draw(in RenderPass pass, DrawList list, ShaderGlobals globals) { }

    public void ReadPixels(RenderTexture? source, PixelRect region, Span<Color32> pixels) => pixels.Fill(Color.Black);
}
