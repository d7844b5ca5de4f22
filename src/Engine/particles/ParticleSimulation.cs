namespace Engine.Particles;

/// <summary>Runs the enabled particle sources and trails.</summary>
internal static class ParticleSimulation
{
    static ParticleSimulation() => Statics.OnReset(() =>
    {
        Running.Clear();
        Random = new(0);
    });

    public static ActiveList<ISimulated> Running { get; } = new();

    /// <summary>Seeded, so that a run on the fixed clock looks the same every time.</summary>
    public static Random Random { get; private set; } = new(0);

    public static void Update()
    {
        foreach (var item in Running)
        {
            try { item.Simulate(Clock.DeltaTime); }
            catch (Exception exception) { EngineLog.Exception(exception); }
        }
    }
}
