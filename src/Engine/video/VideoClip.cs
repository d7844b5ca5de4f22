using Engine.Assets;
using Engine.Audio;

namespace Engine.Video;

/// <summary>A Motion-JPEG movie: one JPEG picture for each frame, and perhaps a sound track.</summary>
public sealed class VideoClip : Asset, IStoredAsset
{
    private byte[][] frames;

    /// <param name="frames">An empty one repeats the picture before it.</param>
    /// <param name="sound">Belongs to the clip from now on.</param>
    public VideoClip(int width, int height, float frameRate, byte[][] frames, AudioClip? sound = null)
    {
        if (width is < 1 or > 8192 || height is < 1 or > 8192)
            throw new InvalidDataException($"A movie cannot be {width}x{height}.");
        if (frameRate is not (> 0f and <= 1000f)) throw new InvalidDataException("The movie has no usable frame rate.");
        if (frames.Length == 0) throw new InvalidDataException("The movie has no frames.");
        (Width, Height, FrameRate, FrameCount, Sound, this.frames) = (width, height, frameRate, frames.Length, sound, frames);
    }

    /// <summary>Its width in pixels.</summary>
    public int Width { get; }

    /// <summary>Its height in pixels.</summary>
    public int Height { get; }

    /// <summary>Its frames per second.</summary>
    public float FrameRate { get; }

    /// <summary>How many frames it has.</summary>
    public int FrameCount { get; }

    /// <summary>Its sound track, if it has one.</summary>
    public AudioClip? Sound { get; }

    internal byte[] Frame(int index) => frames[index];

    private protected override void TearDown()
    {
        frames = [];
        Sound?.DestroyNow();
    }

    void IStoredAsset.Write(AssetWriter writer)
    {
        writer.Write(Width);
        writer.Write(Height);
        writer.Write(FrameRate);
        writer.WriteValue(frames);
        writer.Write(Sound is not null);
        (Sound as IStoredAsset)?.Write(writer);
    }

    static Asset IStoredAsset.Read(AssetReader reader) => new VideoClip(
        reader.ReadInt32(), reader.ReadInt32(), reader.ReadSingle(), reader.ReadValue<byte[][]>(),
        reader.ReadBoolean() ? AudioClip.Read(reader) : null);
}
