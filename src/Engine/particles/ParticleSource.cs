using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// Holds, moves and draws particles; a subclass decides when they are born. The object's scale stretches the shape only,
/// not sizes or speeds. Disabling it removes its particles.
/// </summary>
public abstract partial class ParticleSource : DynamicRenderer, ISimulated
{
    private Particle[] particles = [];
    private Vector3 lastPosition;
    private bool hasLastPosition;

    // The fraction of a particle that the steady flow owes.
    private float owed;

    private protected ParticleSource() { }

    /// <summary>Particles per second.</summary>
    public float Rate;

    public int MaxParticles = 500;
    public EmissionShape Shape = new();

    /// <summary>With <c>Self</c>, the particles move and turn with the object.</summary>
    public Space Space = Space.World;

    /// <summary>In seconds.</summary>
    public FloatRange Lifetime = 1f;

    public FloatRange StartSpeed = 1f;

    /// <summary>In degrees, and degrees per second.</summary>
    public FloatRange StartRotation, Spin;

    /// <summary>Each particle takes a random place on the gradient of these colours.</summary>
    public Color[] StartColor = [];

    /// <summary>Downward acceleration in units per second squared; below 0 the particles rise.</summary>
    public float Gravity;

    /// <summary>How fast they slow down: each 1 / drag seconds leave about a third of the speed.</summary>
    public float Drag;

    /// <summary>
    /// Endless planes that particles bounce off: through each transform's position, with its y axis as the open side.
    /// </summary>
    public Transform?[] CollisionPlanes = [];

    /// <summary>The share of its speed off the plane, and along it, that a particle keeps in a collision.</summary>
    public float Bounce = 0.3f, Slide = 0.6f;

    public int ParticleCount { get; private set; }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    private protected abstract FloatRange Sizes { get; }

    /// <param name="plane">Null removes it.</param>
    public void SetCollisionPlane(int index, Transform? plane)
    {
        if (index >= CollisionPlanes.Length) Array.Resize(ref CollisionPlanes, index + 1);
        CollisionPlanes[index] = plane;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => ParticleCount = 0;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ParticleSimulation.Running.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ParticleSimulation.Running.Remove(this);
        Clear();
        RestartFlow();
    }

    void ISimulated.Simulate(float deltaTime)
    {
        if (deltaTime <= 0f || !IsRunning) return;
        if (!hasLastPosition) (lastPosition, hasLastPosition) = (Transform.Position, true);
        Move(deltaTime);
        Produce(deltaTime);
        MeasureBounds();
        lastPosition = Transform.Position;
    }

    /// <summary>False while it is frozen or has nothing to do.</summary>
    private protected abstract bool IsRunning { get; }

    /// <summary>Gives birth to this frame's particles.</summary>
    private protected abstract void Produce(float deltaTime);

    private protected void RestartFlow() => (owed, hasLastPosition) = (0f, false);

    /// <summary>Emits at <see cref="Rate"/>, spread along the object's way so that a fast one leaves no clumps.</summary>
    private protected void Flow(float seconds)
    {
        owed += float.Max(Rate, 0f) * seconds;
        int count = (int)float.Min(owed + 1e-4f, MaxParticles);
        owed = float.Min(owed - count, 1f);
        for (int i = 1; i <= count; i++) Spawn(Vector3.Lerp(lastPosition, Transform.Position, (float)i / count));
    }

    private protected void Spawn(Vector3 origin)
    {
        if (ParticleCount >= MaxParticles) return;
        if (ParticleCount == particles.Length) Array.Resize(ref particles, int.Max(16, ParticleCount * 2));

        var random = ParticleSimulation.Random;
        var (offset, direction) = Shape.Pick(random);
        bool inWorld = Space == Space.World;
        particles[ParticleCount++] = new()
        {
            Position = inWorld ? origin + Transform.TransformVector(offset) : offset * Transform.WorldScale,
            Velocity = (inWorld ? Transform.Rotation * direction : direction) * StartSpeed.Pick(random),
            Lifetime = float.Max(Lifetime.Pick(random), 1e-3f),
            Size = Sizes.Pick(random),
            Color = StartColor.At(random.NextSingle()),
            Rotation = StartRotation.Pick(random),
            Spin = Spin.Pick(random),
        };
    }

    /// <summary>From the space that the particles live in to the world.</summary>
    private Matrix4x4 ToWorld() => Space == Space.World
        ? Matrix4x4.Identity
        : Matrix4x4.CreateFromQuaternion(Transform.Rotation) with { Translation = Transform.Position };

    private void Move(float deltaTime)
    {
        Matrix4x4.Invert(ToWorld(), out var fromWorld);
        var pull = Vector3.TransformNormal(Vector3.Down * Gravity * deltaTime, fromWorld);
        float kept = float.Exp(-Drag * deltaTime);

        // The survivors keep their order, or overlapping ones would flicker.
        int alive = 0;
        foreach (ref var particle in particles.AsSpan(0, ParticleCount))
        {
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime) continue;
            particle.Velocity = particle.Velocity * kept + pull;
            particle.Position += particle.Velocity * deltaTime;
            particle.Rotation += particle.Spin * deltaTime;
            particles[alive++] = particle;
        }
        ParticleCount = alive;

        foreach (var plane in CollisionPlanes)
            if (plane is { IsAlive: true })
                Collide(Vector3.Transform(plane.Position, fromWorld), Vector3.TransformNormal(plane.Up, fromWorld));
    }

    private void Collide(Vector3 point, Vector3 normal)
    {
        foreach (ref var particle in particles.AsSpan(0, ParticleCount))
        {
            float height = Vector3.Dot(particle.Position - point, normal), speed = Vector3.Dot(particle.Velocity, normal);
            if (height >= 0f) continue;
            particle.Position -= normal * height;
            if (speed >= 0f) continue;
            particle.Velocity = (particle.Velocity - normal * speed) * Slide - normal * speed * Bounce;
            particle.Spin *= Slide;
        }
    }
}
