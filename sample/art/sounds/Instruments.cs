namespace Outpost.Art;

/// <summary>The tones that the sample's sounds and music are made of. Frequencies are in hertz.</summary>
internal static class Instruments
{
    /// <summary>Like a small harp; it rings on past its length.</summary>
    public static Tone Pluck(float hz, float seconds) =>
        Ringing(hz, seconds + 0.7f, (1f, 1f), (2f, 0.4f), (3f, 0.18f), (4f, 0.07f));

    public static Tone Bell(float hz, float seconds) => Ringing(hz, seconds + 0.5f, (1f, 1f), (2f, 0.25f), (4.01f, 0.12f));

    public static Tone Bass(float hz, float seconds) => Ringing(hz, seconds + 0.6f, (1f, 1f), (2f, 0.5f), (3f, 0.15f));

    public static Tone Knock(float hz, float seconds) =>
        Ringing(hz, seconds, (1f, 1f), (2.3f, 0.6f), (3.9f, 0.35f), (6.1f, 0.15f));

    public static Tone Flute(float hz, float seconds) => new(seconds + 0.08f, t =>
    {
        float phase = 2f * hz * t + hz * 0.0005f * float.SinPi(10f * t) * float.Min(1f, t * 2f);
        float level = float.Min(1f, t / 0.05f) * float.Min(1f, (seconds + 0.08f - t) / 0.14f);
        return level * (float.SinPi(phase) + 0.22f * float.SinPi(2f * phase) + 0.07f * float.SinPi(3f * phase));
    });

    /// <summary>A soft bed that swells and fades; two slightly detuned waves keep it moving.</summary>
    public static Tone Pad(float hz, float seconds) => new(seconds + 0.6f, t =>
        float.Sqrt(float.Max(0f, float.SinPi(t / (seconds + 0.6f))))
            * (float.SinPi(2f * hz * t) + 0.4f * float.SinPi(2.006f * hz * t)));

    /// <summary>A dying sine that slides from one pitch to another: a drum, a thud or a drip.</summary>
    public static Tone Thump(float fromHz, float toHz, float seconds)
    {
        float phase = 0f;
        return new(seconds, t =>
        {
            phase += 2f * float.Lerp(toHz, fromHz, float.Exp(-8f * t / seconds)) / Sound.Rate;
            return float.SinPi(phase) * float.Exp(-5f * t / seconds);
        });
    }

    /// <summary>Noise round a sliding pitch that swells and fades.</summary>
    public static Tone Whoosh(float fromHz, float toHz, float seconds) =>
        BandNoise(fromHz, toHz, seconds, 0.5f, part => float.Pow(float.SinPi(float.Pow(part, 0.7f)), 2f));

    /// <summary>Noise round a sliding pitch that starts at once and dies away.</summary>
    public static Tone Burst(float fromHz, float toHz, float seconds) =>
        BandNoise(fromHz, toHz, seconds, 1.2f, part => float.Exp(-5f * part));

    /// <summary>Wide noise that rises and falls so that copies half a length apart add up to a steady sound.</summary>
    public static Tone Wash(float hz, float seconds, int seed) => BandNoise(hz, hz, seconds, 1.3f, float.SinPi, seed);

    /// <summary>Wood rubbing on wood: little knocks at a sliding rate.</summary>
    public static Tone Creak(float fromRate, float toRate, float seconds)
    {
        float phase = 0f;
        return new(seconds, t =>
        {
            float rate = float.Lerp(fromRate, toRate, t / seconds) * (1f + 0.08f * float.SinPi(23f * t));
            phase = (phase + rate / Sound.Rate) % 1f;
            float since = phase / rate;
            return float.SinPi(t / seconds) * float.Exp(-380f * since)
                * (float.SinPi(1240f * since) + 0.5f * float.SinPi(2350f * since));
        });
    }

    // Higher partials die sooner, as they do in a string or a bar.
    private static Tone Ringing(float hz, float seconds, params (float Ratio, float Level)[] partials) => new(seconds, t =>
    {
        float sum = 0f;
        foreach (var (ratio, level) in partials)
            if (hz * ratio < Sound.Rate / 2f)
                sum += level * float.SinPi(2f * hz * ratio * t) * float.Exp(-(3f + 1.5f * ratio) * t / seconds);
        return sum;
    });

    // A state-variable filter, stable for pitches up to a sixth of the sample rate.
    private static Tone BandNoise(float fromHz, float toHz, float seconds, float damping, Func<float, float> level, int seed = 0)
    {
        var random = new Random(seed + (int)fromHz);
        float low = 0f, band = 0f;
        return new(seconds, t =>
        {
            float step = 2f * float.SinPi(fromHz * float.Pow(toHz / fromHz, t / seconds) / Sound.Rate);
            low += step * band;
            band += step * (random.Between(-1f, 1f) - low - damping * band);
            return band * float.Sqrt(damping / step) * level(t / seconds);
        });
    }
}
