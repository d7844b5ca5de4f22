using System.Runtime.InteropServices;

namespace Engine.Audio;

/// <summary>
/// Adds up the playing sources as stereo samples. A sound device pulls from it on its own thread, so a slow frame does not
/// interrupt the sound. Nothing flows back: the game's timing never depends on it.
/// </summary>
public sealed class AudioMixer(int sampleRate)
{
    private const float LimiterRecoveryPerSecond = 2f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private float limiterGain = 1f;

    public int SampleRate => sampleRate;

    /// <summary>Fills a buffer with the next interleaved left and right samples, all within -1..1. Any thread.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        if (EngineLoop.IsPaused) return;
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
                if (!TryMix(voices[i], frames)) voices.RemoveAt(i);
            Limit(frames);
        }
    }

    internal Voice Start(AudioClip clip, VoiceSettings settings)
    {
        var voice = new Voice(clip, settings);
        lock (gate) voices.Add(voice);
        return voice;
    }

    internal void Change(Voice voice, VoiceSettings settings)
    {
        // Only the main thread writes the settings, so it may read them without the lock.
        if (voice.Settings == settings) return;
        lock (gate) voice.Settings = settings;
    }

    internal void Stop(Voice voice)
    {
        lock (gate) voice.Stop();
    }

    private bool TryMix(Voice voice, Span<Vector2> frames)
    {
        try
        {
            return voice.MixInto(frames, sampleRate);
        }
        catch (Exception exception)
        {
            MainThread.Post(() => EngineLog.Error($"The sound '{voice.Name}' is damaged: {exception.Message}"));
            return false;
        }
    }

    // When many sounds pile up the whole mix ducks, which is kinder to the ear than cutting off the peaks.
    private void Limit(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            float peak = float.Max(1f, float.Max(float.Abs(frame.X), float.Abs(frame.Y)));
            limiterGain = float.Min(limiterGain + LimiterRecoveryPerSecond / sampleRate, 1f / peak);
            frame *= limiterGain;
        }
    }
}
