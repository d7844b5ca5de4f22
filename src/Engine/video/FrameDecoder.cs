using Engine.Rendering;

namespace Engine.Video;

/// <summary>Decodes one frame of a clip at a time on a pool thread, and shows it on the main thread.</summary>
internal sealed class FrameDecoder(VideoClip clip) : IDisposable
{
    // Owned by the pool thread while it decodes.
    private readonly Color32[] pixels = new Color32[clip.Width * clip.Height];
    private Task<bool> decoding = Task.FromResult(false);
    private bool hasReportedDamage;

    /// <summary>The picture last shown; black before the first.</summary>
    public Texture Picture { get; } = MakeBlack(clip);

    /// <summary>The frame that is being decoded, or waits to be shown.</summary>
    public int Index { get; private set; }

    /// <summary>On the fixed clock a frame never comes late, so that a run repeats however busy the machine is.</summary>
    public bool IsReady => Clock.IsFixed || decoding.IsCompleted;

    public void Begin(int index)
    {
        Index = index;
        while (index > 0 && clip.Frame(index).Length == 0) index--;
        byte[] jpeg = clip.Frame(index);
        decoding = Task.Run(() => JpegFrame.TryDecode(jpeg, clip.Width, clip.Height, pixels));
    }

    /// <summary>A damaged frame leaves the picture as it was.</summary>
    public void Show()
    {
        if (decoding.GetAwaiter().GetResult())
        {
            Picture.SetPixels(pixels);
        }
        else if (!hasReportedDamage)
        {
            hasReportedDamage = true;
            EngineLog.Error($"Frame {Index} of the movie '{clip.Name}' is damaged.");
        }
    }

    public void Dispose() => Picture.DestroyNow();

    private static Texture MakeBlack(VideoClip clip)
    {
        var texture = new Texture(clip.Width, clip.Height) { Name = clip.Name, Wrap = TextureWrap.Clamp };
        texture.Pixels.Fill(Color.Black);
        texture.Apply();
        return texture;
    }
}
