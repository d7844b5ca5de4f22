namespace Engine.Particles;

/// <summary>The plain kind of source, with no timetable: it flows at its rate for as long as it is enabled.</summary>
public sealed class ParticleEmitter : ParticleSource
{
    /// <summary>A particle's width at birth lies between these.</summary>
    public float MinSize = 0.1f, MaxSize = 0.2f;

    private protected override bool IsRunning => true;

    private protected override FloatRange Sizes => new(MinSize, MaxSize);

    private protected override void Produce(float deltaTime) => Flow(deltaTime);
}
