using Engine.Audio;

namespace Outpost.Testing;

/// <summary>Sounds whose samples are known.</summary>
public static class TestSounds
{
    public const int SampleRate = 8000;

    /// <summary>An Ogg Vorbis file: half a second of a 200 Hz sine at half of full scale, mono.</summary>
    public static byte[] OggTone => field ??= EncodeTone(0.5f);

    /// <summary>A mono clip whose every sample is a half.</summary>
    public static AudioClip Level(float seconds) =>
        new([.. Enumerable.Repeat((short)16384, (int)(seconds * SampleRate))], 1, SampleRate);

    /// <summary>An Ogg Vorbis file of a 200 Hz sine at half of full scale, mono.</summary>
    public static byte[] EncodeTone(float seconds)
    {
        using var folder = new TempFolder();
        var samples = Enumerable.Range(0, (int)(SampleRate * seconds))
            .Select(i => (short)(16384 * double.Sin(double.Tau * 200 * i / SampleRate)));
        string raw = folder.Write("tone.raw", [.. samples.SelectMany(BitConverter.GetBytes)]);
        using var encoder = new ChildProcess("oggenc", ["--raw", "--raw-chan=1", $"--raw-rate={SampleRate}", "--quality=6", raw]);
        return encoder.WaitForExit() == 0
            ? File.ReadAllBytes(folder["tone.ogg"])
            : throw new InvalidOperationException(encoder.Output);
    }
}
