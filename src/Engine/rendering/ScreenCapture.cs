using Engine.Platform;
using StbImageWriteSharp;

namespace Engine.Rendering;

/// <summary>Reads back what has been drawn. The screen holds a whole picture only at the end of a frame.</summary>
public static class ScreenCapture
{
    private static readonly Queue<string> requests = [];

    static ScreenCapture() => Statics.OnReset(requests.Clear);

    /// <summary>
    /// A new, opaque texture of a region of the screen or of a render texture. What lies outside the source is black.
    /// </summary>
    public static Texture Read(PixelRect region, RenderTexture? source = null)
    {
        var texture = new Texture(region.Width, region.Height) { Name = "Capture", Wrap = TextureWrap.Clamp };
        Graphics.Device.ReadPixels(source, region, texture.Pixels);
        foreach (ref var pixel in texture.Pixels) pixel.A = 255;
        texture.Apply();
        return texture;
    }

    /// <summary>A PNG file of a texture's red, green and blue.</summary>
    public static byte[] EncodePng(Texture texture)
    {
        var rows = new byte[texture.Width * texture.Height * 3];
        for (int y = texture.Height - 1, at = 0; y >= 0; y--)
            for (int x = 0; x < texture.Width; x++)
                (rows[at++], rows[at++], rows[at++], _) = texture.GetPixel(x, y);

        using var file = new MemoryStream();
        new ImageWriter().WritePng(rows, texture.Width, texture.Height, ColorComponents.RedGreenBlue, file);
        return file.ToArray();
    }

    /// <summary>Writes the screen as it is now to a PNG file.</summary>
    public static void Save(string path)
    {
        var screen = Read(new(0, 0, Screen.Width, Screen.Height));
        try { AtomicFile.Write(path, EncodePng(screen)); }
        finally { screen.DestroyNow(); }
    }

    /// <summary>Writes the screen to a PNG file once the next picture is drawn. A failure is logged.</summary>
    public static void SaveAfterDrawing(string path) => requests.Enqueue(path);

    internal static void SaveRequested()
    {
        while (requests.TryDequeue(out string? path))
        {
            try { Save(path); }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
            {
                EngineLog.Error($"The screenshot could not be written to {path}: {exception.Message}");
            }
        }
    }
}
