namespace Engine.Audio;

/// <summary>How a 3D sound fades from its minimum distance to its maximum.</summary>
public enum AudioRolloff
{
    /// <summary>Evenly, down to silence.</summary>
    Linear,

    /// <summary>By half at each doubling of the distance, and no further beyond the maximum.</summary>
    Inverse,
}

/// <summary>Plays one clip at a time, flat or from where its object stands. It runs on unscaled time.</summary>
public sealed class AudioSource : Component
{
    // What the far ear loses of a sound that is fully to one side.
    private const float HeadShadow = 0.8f;

    private AudioMixer? mixer;
    private Voice? voice;
    private double position;
    private int startFrame;

    /// <summary>What it plays; changing it stops the source.</summary>
    [Authored]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value) Stop();
            field = value;
        }
    }

    /// <summary>Its loudness, 0..1.</summary>
    [Authored]
    public float Volume { get; set => field = Held(value, 1f); } = 1f;

    /// <summary>Its speed, 0..3; 2 is an octave up.</summary>
    [Authored]
    public float Pitch { get; set => field = Held(value, 3f); } = 1f;

    /// <summary>Whether the clip repeats.</summary>
    [Authored]
    public bool Loop { get; set; }

    /// <summary>Silences it while it plays on.</summary>
    [Authored]
    public bool Mute { get; set; }

    /// <summary>Whether it plays each time it is enabled.</summary>
    [Authored]
    public bool PlayOnEnable { get; set; }

    /// <summary>0 plays flat; 1 by distance and side from the listener.</summary>
    [Authored]
    public float SpatialBlend { get; set => field = Held(value, 1f); }

    /// <summary>Within this distance a 3D sound has its full loudness.</summary>
    [Authored]
    public float MinDistance { get; set => field = value > 0.01f ? value : 0.01f; } = 1f;

    /// <summary>Where a 3D sound stops fading.</summary>
    [Authored]
    public float MaxDistance { get; set; } = 50f;

    /// <summary>How a 3D sound fades with distance.</summary>
    [Authored]
    public AudioRolloff Rolloff { get; set; }

    /// <summary>True from Play until the clip has ended or is stopped.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Plays the clip from its beginning; nothing without a clip or while disabled.</summary>
    public void Play()
    {
        ThrowIfDestroyed();
        Stop();
        if (Clip.OrNull() is null || !IsActiveAndEnabled) return;
        (IsPlaying, position, startFrame) = (true, 0, Clock.FrameCount);
        AudioSystem.Playing.Add(this);
    }

    /// <summary>Stops it.</summary>
    public void Stop()
    {
        if (voice is not null) mixer?.Stop(voice);
        voice = null;
        Finish();
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => Stop();

    internal void Advance(float deltaTime)
    {
        if (Clip.OrNull() is not { } clip)
        {
            Stop();
            return;
        }

        // The voice starts here and not in Play, so that it starts where the frame has finally put the object.
        var settings = new VoiceSettings(Gain(), Pitch, Loop);
        if (voice is null) voice = (mixer = AudioSystem.Mixer)?.Start(clip, settings);
        else mixer?.Change(voice, settings);

        if (Clock.FrameCount != startFrame) position += deltaTime * Pitch;
        if (position < clip.Length - 1e-6) return;
        if (Loop && clip.Length > 0f) position = double.Max(0, position - clip.Length) % clip.Length;
        else Finish();
    }

    // The voice runs a little behind the clock, and is left to play its last samples.
    private void Finish()
    {
        IsPlaying = false;
        AudioSystem.Playing.Remove(this);
    }

    private Vector2 Gain()
    {
        if (Mute) return default;
        if (SpatialBlend == 0f || AudioListener.Current is not { } listener) return new(Volume);

        var offset = Transform.Position - listener.Transform.Position;
        float distance = float.Max(offset.Length(), MinDistance);
        if (!float.IsFinite(distance)) return default;
        float side = Vector3.Dot(offset, listener.Transform.Right) / distance;
        var ears = Vector2.One - HeadShadow * Vector2.Max(new(side, -side), default);
        return Volume * Vector2.Lerp(Vector2.One, ears * Attenuation(distance), SpatialBlend);
    }

    private float Attenuation(float distance)
    {
        float far = float.Max(MaxDistance, MinDistance + 0.01f);
        return Rolloff == AudioRolloff.Linear
            ? Maths.InverseLerp(far, MinDistance, distance)
            : MinDistance / float.Min(distance, far);
    }

    private static float Held(float value, float max) => value > 0f ? float.Min(value, max) : 0f;
}
