namespace Engine.Audio;

/// <summary>One playing of a clip, as the mixer sees it. Touched only under the mixer's lock.</summary>
internal sealed class Voice(AudioClip clip, VoiceSettings settings)
{
    // A change of loudness is spread over a few milliseconds, because a step would click.
    private const float GainPerSecond = 200f;

    private readonly ISampleReader reader = clip.OpenReader();
    private readonly float[] buffer = new float[512];
    private readonly int channels = clip.Channels, sampleRate = clip.SampleRate;
    private Vector2 gain = settings.Gain, current, next;
    private int buffered, taken;
    private bool isDrained, isStopping;

    // From the current frame to the next; starting at 2 fetches both before the first output.
    private double phase = 2;

    public string Name { get; } = clip.Name;

    public VoiceSettings Settings { get; set; } = settings;

    /// <summary>Fades it out, after which it ends.</summary>
    public void Stop() => isStopping = true;

    /// <summary>Adds its sound to stereo frames.</summary>
    /// <returns>False once it has ended.</returns>
    public bool MixInto(Span<Vector2> output, int outputRate)
    {
        double step = (double)Settings.Pitch * sampleRate / outputRate;
        Vector2 goal = isStopping ? default : Settings.Gain, ramp = new(GainPerSecond / outputRate);
        foreach (ref var frame in output)
        {
            if (isStopping && gain == default) return false;
            for (; phase >= 1; phase--)
            {
                if (isDrained) return false;
                (current, next) = (next, ReadFrame());
            }
            gain = Vector2.Clamp(goal, gain - ramp, gain + ramp);
            frame += Vector2.Lerp(current, next, (float)phase) * gain;
            phase += step;
        }
        return true;
    }

    private Vector2 ReadFrame()
    {
        if (taken + channels > buffered && !Refill())
        {
            isDrained = true;
            return default;
        }
        var frame = new Vector2(buffer[taken], buffer[taken + channels - 1]);
        taken += channels;
        return frame;
    }

    private bool Refill()
    {
        taken = 0;
        buffered = reader.Read(buffer);
        if (buffered < channels && Settings.Loop)
        {
            reader.Rewind();
            buffered = reader.Read(buffer);
        }
        return buffered >= channels;
    }
}

/// <param name="Gain">Left and right.</param>
internal readonly record struct VoiceSettings(Vector2 Gain, float Pitch, bool Loop);
