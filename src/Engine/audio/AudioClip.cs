using Engine.Assets;
using NVorbis;

namespace Engine.Audio;

/// <summary>A mono or stereo sound: 16-bit samples, or an Ogg Vorbis file that is decoded while it plays.</summary>
public sealed class AudioClip : Asset, IStoredAsset
{
    private readonly short[] samples;
    private readonly byte[] vorbis;

    /// <param name="samples">Interleaved. The clip keeps the array, and the mixer's thread reads it.</param>
    public AudioClip(short[] samples, int channels, int sampleRate)
        : this(samples, [], channels, sampleRate, samples.Length / int.Max(channels, 1)) { }

    private AudioClip(short[] samples, byte[] vorbis, int channels, int sampleRate, long frameCount)
    {
        if (channels is not (1 or 2)) throw new InvalidDataException($"A sound has 1 or 2 channels, not {channels}.");
        if (sampleRate is < 1000 or > 384_000) throw new InvalidDataException($"{sampleRate} Hz is not a usable sample rate.");
        (this.samples, this.vorbis, Channels, SampleRate, FrameCount) = (samples, vorbis, channels, sampleRate, frameCount);
    }

    public int Channels { get; }

    /// <summary>Frames per second; a frame is one sample of each channel.</summary>
    public int SampleRate { get; }

    public long FrameCount { get; }

    /// <summary>Its length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>A clip that stays compressed in memory, as suits music.</summary>
    public static AudioClip FromVorbis(byte[] file)
    {
        using var reader = new VorbisReader(new MemoryStream(file));
        return new([], file, reader.Channels, reader.SampleRate, reader.TotalSamples);
    }

    /// <summary>A reader at the clip's start. It stays usable after the clip is destroyed.</summary>
    public ISampleReader OpenReader() => vorbis.Length > 0 ? new VorbisSampleReader(vorbis) : new PcmSampleReader(samples);

    void IStoredAsset.Write(AssetWriter writer)
    {
        writer.WriteArray<short>(samples);
        writer.WriteArray<byte>(vorbis);
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(FrameCount);
    }

    static Asset IStoredAsset.Read(AssetReader reader) => Read(reader);

    internal static AudioClip Read(AssetReader reader) =>
        new(reader.ReadArray<short>(), reader.ReadArray<byte>(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt64());
}
