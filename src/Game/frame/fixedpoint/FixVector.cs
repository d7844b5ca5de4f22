/*
 * Does vector arithmetic on three FP coordinates. Operators and static methods such as Add return
 * new vectors, while the instance methods Set, MakeZero, Normalize, Negate and Scale overwrite the
 * vector they are called on. Lengths and distances rest on Dot, so a squared length must stay
 * below 2^31, which limits the length itself to about 46340. Equality comes from the record and
 * compares the coordinates exactly; IsNearlyZero is the test with a tolerance.
 */
namespace FrameWork.MathF;

/// <summary>A 3D vector of <see cref="FP"/>. Sums and products wrap on overflow.</summary>
public record struct FixVector(FP x, FP y, FP z)
{
    public static readonly FixVector zero = new(0, 0, 0), one = new(1, 1, 1);
    public static readonly FixVector left = new(-1, 0, 0), right = new(1, 0, 0);
    public static readonly FixVector down = new(0, -1, 0), up = new(0, 1, 0);
    public static readonly FixVector back = new(0, 0, -1), forward = new(0, 0, 1);
    public static readonly FixVector MinValue = new(FP.MinValue), MaxValue = new(FP.MaxValue);
    /// <summary>
    /// Compared with a squared length, so 0.001 here means a length of about 0.0316.
    /// </summary>
    public static readonly FP ZeroEpsilonSq = FixMath.Epsilon;

    /// <summary>
    /// Declared as fields, these replace the properties that the record would otherwise generate
    /// from its parameters.
    /// </summary>
    public FP x = x, y = y, z = z;

    public FixVector(int x, int y, int z) : this(new FP(x), new FP(y), new FP(z)) { }

    public FixVector(FP xyz) : this(xyz, xyz, xyz) { }

    public readonly FP sqrMagnitude => Dot(this, this);

    public readonly FP magnitude => FP.Sqrt(sqrMagnitude);

    /// <summary>Of length 1; the zero vector stays zero.</summary>
    public readonly FixVector normalized => this * (FP.One / magnitude);

    public static FixVector operator +(FixVector a, FixVector b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static FixVector operator -(FixVector a, FixVector b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static FixVector operator *(FixVector value, FP factor) => new(value.x * factor, value.y * factor, value.z * factor);
    public static FixVector operator *(FP factor, FixVector value) => value * factor;
    public static FixVector operator /(FixVector value, FP divisor) =>
        new(value.x / divisor, value.y / divisor, value.z / divisor);

    /// <summary>The dot product.</summary>
    public static FP operator *(FixVector a, FixVector b) => Dot(a, b);

    /// <summary>The cross product.</summary>
    public static FixVector operator %(FixVector a, FixVector b) => Cross(a, b);

    /// <summary>
    /// Each float is cut to a step of 2^-32; the way back rounds to a float's precision.
    /// </summary>
    public static explicit operator FixVector(Vector3 value) => new(value.X, value.Y, value.Z);
    public static explicit operator Vector3(FixVector value) => new((float)value.x, (float)value.y, (float)value.z);

    public static FixVector Add(FixVector a, FixVector b) => a + b;

    public static FixVector Subtract(FixVector a, FixVector b) => a - b;

    public static FixVector Multiply(FixVector value, FP factor) => value * factor;

    public static FixVector Divide(FixVector value, FP divisor) => value / divisor;

    public static FixVector Scale(FixVector a, FixVector b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static FixVector Negate(FixVector value) => new(-value.x, -value.y, -value.z);

    public static FixVector Abs(FixVector value) => new(FP.Abs(value.x), FP.Abs(value.y), FP.Abs(value.z));

    /// <summary>
    /// Multiplies by one rounded reciprocal of the length instead of dividing three times, so
    /// dividing each coordinate could give other bits.
    /// </summary>
    public static FixVector Normalize(FixVector value) => value.normalized;

    public static FP Dot(FixVector a, FixVector b) => a.x * b.x + a.y * b.y + a.z * b.z;

    /// <summary>
    /// The order of the arguments sets the sign: right with up gives forward, up with right gives
    /// back.
    /// </summary>
    public static FixVector Cross(FixVector a, FixVector b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    /// <summary>
    /// Works on each axis alone, so the result may be neither input: (1, 5, 0) and (2, 3, 0) give
    /// (1, 3, 0).
    /// </summary>
    public static FixVector Min(FixVector a, FixVector b) =>
        new(FixMath.Min(a.x, b.x), FixMath.Min(a.y, b.y), FixMath.Min(a.z, b.z));

    public static FixVector Max(FixVector a, FixVector b) =>
        new(FixMath.Max(a.x, b.x), FixMath.Max(a.y, b.y), FixMath.Max(a.z, b.z));

    /// <summary>
    /// Subtracts first, so the limit on squared lengths applies to the gap between the points, not
    /// to their distance from the origin.
    /// </summary>
    public static FP Distance(FixVector a, FixVector b) => (a - b).magnitude;

    /// <summary>Not clamped: a fraction beyond 0..1 goes past the ends.</summary>
    public static FixVector Lerp(FixVector from, FixVector to, FP percent) => from + (to - from) * percent;

    /// <summary>In degrees.</summary>
    public static FP Angle(FixVector a, FixVector b) => FP.Acos(Dot(a.normalized, b.normalized)) * FP.Rad2Deg;

    public static void Swap(ref FixVector a, ref FixVector b) => (a, b) = (b, a);

    public void Set(FP x, FP y, FP z) => this = new(x, y, z);

    public void MakeZero() => this = zero;

    /// <summary>
    /// Changes the vector in place. Called on a readonly field or a property's result, it changes
    /// only a copy.
    /// </summary>
    public void Normalize() => this = normalized;

    public void Negate() => this = Negate(this);

    public void Scale(FixVector other) => this = Scale(this, other);

    public readonly bool IsZero() => sqrMagnitude == FP.Zero;

    /// <summary>
    /// The limit itself is excluded, and no square root is needed.
    /// </summary>
    public readonly bool IsNearlyZero() => sqrMagnitude < ZeroEpsilonSq;

    /// <summary>
    /// The order of the coordinates does not affect the hash, so (1, 2, 0) and (2, 1, 0) share one
    /// although they are unequal.
    /// </summary>
    public override readonly int GetHashCode() => x.GetHashCode() ^ y.GetHashCode() ^ z.GetHashCode();

    public override readonly string ToString() => FormattableString.Invariant($"({(float)x:f1}, {(float)y:f1}, {(float)z:f1})");
}
