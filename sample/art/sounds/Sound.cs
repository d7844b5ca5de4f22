using System.Runtime.InteropServices;

namespace Outpost.Art;

/// <summary>One note or noise: how long it lasts, and its sample at each time from its start, asked for in order.</summary>
internal readonly record struct Tone(float Seconds, Func<float, float> Sample);

/// <summary>
/// A mono sound to mix tones into. In one that loops, whatever runs over the end comes in at the start. Every method chains.
/// </summary>
internal sealed class Sound(float seconds, bool loops = false)
{
    public const int Rate = 24_000;

    // Each tone is faded in and out over this many samples, so that none clicks.
    private const float FadeIn = 24f, FadeOut = 240f;

    private readonly float[] samples = new float[(int)float.Round(seconds * Rate)];

    public Sound Add(float start, Tone tone, float gain = 1f)
    {
        int first = (int)(start * Rate), count = (int)(tone.Seconds * Rate);
        if (!loops) count = int.Min(count, samples.Length - first);
        for (int i = 0; i < count; i++)
        {
            float fade = float.Min(1f, float.Min(i / FadeIn, (count - 1 - i) / FadeOut));
            samples[(first + i) % samples.Length] += tone.Sample((float)i / Rate) * gain * fade;
        }
        return this;
    }

    /// <summary>Plays notes one after the other, a step apart.</summary>
    /// <param name="notes">Such as "C4 . F#4 -": a dot is a rest, and a dash holds the note before it for another step.</param>
    /// <param name="instrument">Gives the tone for a frequency and a length in seconds.</param>
    public Sound Play(float start, float step, string notes, Func<float, float, Tone> instrument, float gain = 1f)
    {
        string[] steps = notes.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "." or "-") continue;
            int length = 1 + steps.Skip(i + 1).TakeWhile(next => next == "-").Count();
            foreach (string note in steps[i].Split('+')) Add(start + i * step, instrument(Frequency(note), length * step), gain);
        }
        return this;
    }

    /// <summary>Puts it in a room: a few dull echoes whose lengths share no factor.</summary>
    public Sound Reverb(float amount)
    {
        float[] dry = [.. samples];
        foreach (int delay in (int[])[1109, 1423, 1777, 2203])
        {
            var line = new float[delay];
            float dull = 0f;

            // A loop goes round once unheard, to fill the room with its own ending.
            for (int i = 0, unheard = loops ? dry.Length : 0; i < unheard + dry.Length; i++)
            {
                dull += (line[i % delay] - dull) * 0.45f;
                line[i % delay] = dry[i % dry.Length] + dull * 0.68f;
                if (i >= unheard) samples[i - unheard] += dull * amount / 2f;
            }
        }
        return this;
    }

    /// <summary>Its 16-bit samples, scaled so that the loudest is <paramref name="peak"/> of full scale.</summary>
    public byte[] ToPcm(float peak)
    {
        float scale = peak * short.MaxValue / samples.Max(float.Abs), tail = loops ? 1f : samples.Length / 8f;
        short[] scaled = [.. samples.Select((sample, i) => (short)(sample * scale * float.Min(1f, (samples.Length - i) / tail)))];
        return MemoryMarshal.AsBytes(scaled.AsSpan()).ToArray();
    }

    /// <summary>The format record that WAV and AVI files share: PCM, mono, 16 bits.</summary>
    public static byte[] Format => Riff.Words(1 | 1 << 16, Rate, Rate * 2, 2 | 16 << 16);

    public byte[] ToWav(float peak) => Riff.File("WAVE", Riff.Chunk("fmt ", Format), Riff.Chunk("data", ToPcm(peak)));

    private static float Frequency(string note)
    {
        int semitone = "C D EF G A B".IndexOf(note[0]) + (note[1] == '#' ? 1 : 0) + 12 * (note[^1] - '4');
        return 440f * float.Exp2((semitone - 9) / 12f);
    }
}
