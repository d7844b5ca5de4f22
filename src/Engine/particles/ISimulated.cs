namespace Engine.Particles;

/// <summary>Moves on once a frame, after everything that it might follow has.</summary>
internal interface ISimulated
{
    void Simulate(float deltaTime);
}
