namespace Engine.Particles;

public enum ShapeKind
{
    /// <summary>From a disc round the y axis, upwards, leaning out by up to the angle at the rim.</summary>
    Cone,

    /// <summary>From a ball, outwards.</summary>
    Sphere,

    /// <summary>From the upper half of a ball, outwards.</summary>
    Hemisphere,

    /// <summary>From a disc round the y axis, outwards in its plane.</summary>
    Circle,

    /// <summary>From inside a box, upwards.</summary>
    Box,
}

/// <summary>Where particles are born and which way they set off, in the space of their source's object.</summary>
[Authored]
public sealed class EmissionShape
{
    public ShapeKind Kind;
    public float Radius;

    /// <summary>Of a cone, in degrees from its axis.</summary>
    public float Angle = 25f;

    /// <summary>Of a box.</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>Whether a round shape emits from its rim or surface only.</summary>
    public bool EdgeOnly;

    internal (Vector3 Position, Vector3 Direction) Pick(Random random)
    {
        Vector3 dice = new(random.NextSingle(), random.NextSingle(), random.NextSingle());
        if (Kind == ShapeKind.Box) return ((dice - new Vector3(0.5f)) * Size, Vector3.Up);

        var (sin, cos) = float.SinCosPi(2f * dice.X);
        var outward = new Vector3(sin, 0f, cos);
        if (Kind is ShapeKind.Cone or ShapeKind.Circle)
        {
            float share = EdgeOnly ? 1f : float.Sqrt(dice.Y);
            var (lean, rise) = float.SinCos(Angle * share * Maths.DegToRad);
            return (outward * Radius * share, Kind == ShapeKind.Circle ? outward : outward * lean + Vector3.Up * rise);
        }

        float height = Kind == ShapeKind.Sphere ? dice.Y * 2f - 1f : dice.Y;
        var direction = outward * float.Sqrt(1f - height * height) + Vector3.Up * height;
        return (direction * Radius * (EdgeOnly ? 1f : float.Cbrt(dice.Z)), direction);
    }
}
