using Engine.Audio;

namespace Outpost.Testing;

/// <summary>Sounds whose samples are known.</summary>
public static class TestSounds
{
    public const int SampleRate = 8000;

    /// <summary>An Ogg Vorbis file: half a second of a 200 Hz sine at half of full scale, mono.</summary>
    public static byte[] OggTone => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fixtures", "tone.ogg"));

    /// <summary>A mono clip whose every sample is a half.</summary>
    public static AudioClip Level(float seconds) =>
        new([.. Enumerable.Repeat((short)16384, (int)(seconds * SampleRate))], 1, SampleRate);
}
