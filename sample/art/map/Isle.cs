namespace Outpost.Art;

/// <summary>The shape of one island of the world map. Points are x and z on the map, whose sea is at height 0.</summary>
/// <param name="Summit">The height of its hill above its meadows.</param>
internal sealed record Isle(string Name, Vector2 Centre, float Radius, float Summit, int Seed)
{
    public const float Meadow = 2.2f;

    public static readonly Isle
        Wilds = new("wilds", new(-36f, 2f), 21f, 2.5f, 3),
        Home = new("home", new(26f, -21f), 17f, 0.8f, 8),
        Peak = new("peak", new(27f, 33f), 19f, 2f, 5);

    public static readonly Isle[] All = [Wilds, Home, Peak];

    /// <summary>0 at the centre and 1 on the waterline.</summary>
    public float Outwards(Vector2 point) => Vector2.Distance(point, Centre) / ShoreTowards((point - Centre).Normalized);

    /// <summary>The point at a bearing from north, so far <see cref="Outwards"/>.</summary>
    public Vector2 PointAt(float degrees, float outwards)
    {
        var (sin, cos) = float.SinCos(degrees * Maths.DegToRad);
        return Centre + new Vector2(sin, cos) * ShoreTowards(new(sin, cos)) * outwards;
    }

    public float BearingOf(Isle other) => float.Atan2(other.Centre.X - Centre.X, other.Centre.Y - Centre.Y) * Maths.RadToDeg;

    public Vector3 GroundAt(Vector2 point)
    {
        float outwards = Outwards(point);
        float beach = 0.6f * (1f - outwards) / 0.15f, bank = (Meadow - 0.6f) * Maths.InverseLerp(0.85f, 0.78f, outwards);
        float slope = Maths.InverseLerp(0.62f * Radius, 0f, Vector2.Distance(point, Centre + new Vector2(0f, 0.15f * Radius)));
        float hill = Summit * slope * (0.65f + 0.7f * Noise.Smooth(point / 4f, Seed));
        return new(point.X, float.Min(beach, 0.6f) + bank + hill, point.Y);
    }

    /// <summary>The ground at an offset from the centre.</summary>
    public Vector3 Spot(float x, float z) => GroundAt(Centre + new Vector2(x, z));

    private float ShoreTowards(Vector2 direction) =>
        Radius * (0.82f + 0.36f * Noise.Smooth(direction * 1.5f + new Vector2(9f), Seed));
}
