using Engine.Particles;

namespace FrameWork;

/// <summary>Marks a particle system whose particles land on the ground.</summary>
public sealed class ParticleSetDecal : Component
{
    public ParticleSystem? Pss => field ??= GetComponent<ParticleSystem>();

    /// <param name="trans">None removes the plane.</param>
    public void SetCollision(Transform? trans) => Pss?.SetCollisionPlane(0, trans);
}
