using Engine.Audio;

namespace Game;

/// <summary>What the events in a model's clips can call.</summary>
public sealed class AnimationEvent : Component
{
    public AudioSource? source;

    /// <summary>Plays the source from its start.</summary>
    public void PlaySound() => source.OrNull()?.Play();
}
