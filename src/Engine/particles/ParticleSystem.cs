namespace Engine.Particles;

/// <summary>Particles on a timetable: a steady rate and bursts for a duration, once or in a loop, on game time.</summary>
public sealed class ParticleSystem : ParticleSource
{
    private const float ShortestDuration = 0.01f;

    // Seconds into the current round; below 0 during the start delay.
    private float time;

    /// <summary>Particles born together, some seconds into each round.</summary>
    [Authored]
    public struct Burst(float time, int count)
    {
        public float Time = time;
        public int Count = count;
    }

    /// <summary>Seconds that one round of emission lasts.</summary>
    public float Duration = 1f;

    public bool Loop;
    public float StartDelay;

    /// <summary>Whether it plays each time it is enabled.</summary>
    public bool PlayOnWake = true;

    public Burst[] Bursts = [];

    /// <summary>The width of a particle at birth.</summary>
    public FloatRange StartSize = 0.2f;

    public bool IsEmitting { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>True until the last particle has died, except while it is paused.</summary>
    public bool IsPlaying => IsRunning;

    private protected override bool IsRunning => !IsPaused && (IsEmitting || ParticleCount > 0);

    private protected override FloatRange Sizes => StartSize;

    /// <summary>Resumes after a pause; otherwise starts emitting from the beginning, unless it is emitting already.</summary>
    public void Play()
    {
        if (!IsPaused && !IsEmitting)
        {
            (IsEmitting, time) = (true, -StartDelay);
            RestartFlow();
        }
        IsPaused = false;
    }

    /// <summary>Freezes the emission and the particles, which stay in sight.</summary>
    public void Pause() => IsPaused |= IsRunning;

    /// <summary>Ends the emission. The particles that are out finish their lives.</summary>
    public void Stop() => IsEmitting = IsPaused = false;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnWake) Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
    }

    private protected override void Produce(float deltaTime)
    {
        float duration = float.Max(Duration, ShortestDuration), flowing = 0f;
        for (float left = deltaTime; IsEmitting && left > 0f;)
        {
            float end = float.Min(time + left, duration);
            foreach (var burst in Bursts)
            {
                if (burst.Time < time || burst.Time >= end) continue;
                for (int i = int.Min(burst.Count, MaxParticles); i > 0; i--) Spawn(Transform.Position);
            }
            flowing += float.Max(end, 0f) - float.Max(time, 0f);
            if (end < duration) (left, time) = (0f, end);
            else (left, time, IsEmitting) = (left - (end - time), 0f, Loop);
        }
        Flow(flowing);
    }
}
