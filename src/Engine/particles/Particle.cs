namespace Engine.Particles;

/// <summary>One live particle, in the world or relative to its source as <see cref="ParticleSource.Space"/> says.</summary>
public struct Particle
{
    public Vector3 Position, Velocity;

    /// <summary>In seconds.</summary>
    public float Age, Lifetime;

    /// <summary>At birth; the source's curve and gradient over life apply on top.</summary>
    public float Size;

    /// <inheritdoc cref="Size"/>
    public Color Color;

    /// <summary>In degrees, and degrees per second.</summary>
    public float Rotation, Spin;
}
