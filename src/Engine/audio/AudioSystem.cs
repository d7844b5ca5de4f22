namespace Engine.Audio;

/// <summary>Owns the playing sources, keeps their time, and tells the mixer each frame how each should sound.</summary>
public static class AudioSystem
{
    private static bool wasPaused;

    static AudioSystem() => Statics.OnReset(() => (Mixer, wasPaused) = (null, false));

    /// <summary>The sound device's mixer. Without one the game runs silently, with the same timing.</summary>
    public static AudioMixer? Mixer { get; set; }

    /// <summary>Seconds of sound that this frame covers: unscaled time, but none of that spent minimised.</summary>
    internal static float DeltaTime => wasPaused ? 0f : Clock.UnscaledDeltaTime;

    internal static ActiveList<AudioSource> Playing { get; } = new();

    internal static void NotePause() => wasPaused = true;

    internal static void Update()
    {
        foreach (var source in Playing) source.Advance(DeltaTime);
        wasPaused = false;
    }
}
