using Engine.Rendering;

namespace Engine.Particles;

public enum ParticleFacing
{
    Camera,

    /// <summary>Towards the camera, and drawn out along its velocity: sparks, rain.</summary>
    Stretched,

    /// <summary>Level: rings and marks on the ground.</summary>
    Up,
}

public abstract partial class ParticleSource
{
    private Bounds bounds;

    /// <summary>A factor on the size, from birth at 0 to death at 1.</summary>
    public Curve? SizeOverLife;

    /// <summary>A tint, evenly spaced from birth to death.</summary>
    public Color[] ColorOverLife = [];

    public ParticleFacing Facing;

    /// <summary>A stretched particle is longer by the way that it travels in this many seconds.</summary>
    public float Stretch = 0.05f;

    public override Bounds Bounds => bounds.Transformed(ToWorld());

    protected internal override bool HasGeometry => ParticleCount > 0;

    protected internal override void BuildGeometry(Mesh mesh, Camera camera)
    {
        var toWorld = ToWorld();
        var view = camera.Transform;
        var (right, up) = Facing == ParticleFacing.Up ? (Vector3.Right, Vector3.Forward) : (view.Right, view.Up);
        foreach (ref readonly var particle in Particles)
        {
            float radius = SizeOf(particle) / 2f;
            var center = Vector3.Transform(particle.Position, toWorld);
            var (sin, cos) = float.SinCos(particle.Rotation * Maths.DegToRad);
            Vector3 x = (right * cos - up * sin) * radius, y = (right * sin + up * cos) * radius;
            if (Facing == ParticleFacing.Stretched)
            {
                var velocity = Vector3.TransformNormal(particle.Velocity, toWorld);
                var across = Vector3.Cross(velocity, camera.SightAt(center)).Normalized;
                if (across != Vector3.Zero) (x, y) = (across * radius, velocity.Normalized * radius + velocity * (Stretch / 2f));
            }
            mesh.AddQuad(center, x, y, new(0f, 0f, 1f, 1f), particle.Color * ColorOverLife.At(particle.Age / particle.Lifetime));
        }
    }

    private float SizeOf(in Particle particle) =>
        particle.Size * (SizeOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? 1f);

    private void MeasureBounds()
    {
        if (ParticleCount == 0) return;
        Vector3 min = particles[0].Position, max = min;
        foreach (ref readonly var particle in Particles)
        {
            var reach = new Vector3(float.Abs(SizeOf(particle)));
            if (Facing == ParticleFacing.Stretched) reach += Vector3.Abs(particle.Velocity * Stretch);
            (min, max) = (Vector3.Min(min, particle.Position - reach), Vector3.Max(max, particle.Position + reach));
        }
        bounds = Bounds.FromCorners(min, max);
    }
}
