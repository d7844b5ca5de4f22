/*
 * Holds a number as one signed 64-bit integer, its value times 2^32, which leaves a range of about
 * ±2147483648. Equality, order and hashing work directly on that integer, with no special
 * treatment for the infinities or NaN. Numbers enter through the constructors and conversions and
 * leave through the casts; named methods such as FromFloat and AsInt only call these. The static
 * fields are filled from top to bottom, so one that uses another must stand below it.
 */
using System.Globalization;

namespace FrameWork.MathF;

/// <summary>A fixed-point number with 32 fraction bits, for logic that must give the same bits on every device.</summary>
public readonly partial struct FP : IEquatable<FP>, IComparable<FP>
{
    public const long MAX_VALUE = long.MaxValue, MIN_VALUE = long.MinValue;
    public const int NUM_BITS = 64, FRACTIONAL_PLACES = 32;
    public const long ONE = 1L << FRACTIONAL_PLACES, TEN = 10 * ONE, HALF = ONE / 2;
    /// <summary>
    /// Each constant is cut to whole steps of 2^-32 on its own: PI_TIMES_2 is one step more than PI
    /// + PI, while twice PI_OVER_2 is exactly PI. Deriving one from another could change result
    /// bits.
    /// </summary>
    public const long PI_TIMES_2 = 0x6487ED511, PI = 0x3243F6A88, PI_OVER_2 = 0x1921FB544;
    /// <summary>
    /// One entry for each 2^15 raw steps of a quarter turn: 6746518852 &gt;&gt; 15 gives 205887.
    /// </summary>
    public const int LUT_SIZE = (int)(PI_OVER_2 >> 15);

    public static readonly FP MaxValue = new(MAX_VALUE - 1), MinValue = new(MIN_VALUE + 2);
    /// <summary>
    /// These take the outermost raw values, so MaxValue and MinValue stop one step short of them.
    /// NaN is the lowest, so it sorts below everything and, unlike a float's NaN, equals itself;
    /// IsNaN depends on that.
    /// </summary>
    public static readonly FP PositiveInfinity = new(MAX_VALUE), NegativeInfinity = new(MIN_VALUE + 1), NaN = new(MIN_VALUE);
    /// <summary>
    /// The long arguments pick the raw constructor: new FP(1) is one, but new FP(1L) is a single
    /// step of 2^-32.
    /// </summary>
    public static readonly FP Zero = new(0L), Half = new(HALF), One = new(ONE), Ten = new(TEN);

    /// <summary>Negative powers of ten.</summary>
    public static readonly FP EN1 = One / 10, EN2 = One / 100, EN3 = One / 1_000, EN4 = One / 10_000,
        EN5 = One / 100_000, EN6 = One / 1_000_000, EN7 = One / 10_000_000, EN8 = One / 100_000_000;

    public static readonly FP Epsilon = EN3;
    public static readonly FP Pi = new(PI), PiOver2 = new(PI_OVER_2), PiTimes2 = new(PI_TIMES_2);
    public static readonly FP PiInv = (FP)0.3183098861837906715377675267m, PiOver2Inv = (FP)0.6366197723675813430755350535m;
    public static readonly FP Deg2Rad = Pi / 180, Rad2Deg = 180 / Pi;

    /// <summary>Table entries per radian.</summary>
    public static readonly FP LutInterval = (LUT_SIZE - 1) / PiOver2;

    /// <summary>The step from one value to the next.</summary>
    public static readonly decimal Precision = (decimal)new FP(1L);

    private readonly long _serializedValue;

    /// <summary>A whole number.</summary>
    public FP(int value) => _serializedValue = value * ONE;

    /// <summary>A raw value, like <see cref="FromRaw"/>; the conversion from a long takes a whole number instead.</summary>
    public FP(long rawValue) => _serializedValue = rawValue;

    /// <summary>The number times 2^32.</summary>
    public long RawValue => _serializedValue;

    public static FP FromRaw(long rawValue) => new(rawValue);

    public static FP FromFloat(float value) => value;

    public static float ToFloat(FP value) => (float)value;

    public static int ToInt(FP value) => (int)value;

    public static bool IsInfinity(FP value) => value == PositiveInfinity || value == NegativeInfinity;

    public static bool IsNaN(FP value) => value == NaN;

    // Conversions to FP cut towards zero; those to whole numbers round towards minus infinity.
    public static implicit operator FP(int value) => new(value);
    /// <summary>
    /// The shift keeps only the low 32 bits, so the value must fit in an int: 4294967297 would
    /// become 1.
    /// </summary>
    public static implicit operator FP(long value) => new(value << FRACTIONAL_PLACES);
    public static implicit operator FP(float value) => new((long)(value * ONE));
    public static implicit operator FP(double value) => new((long)(value * ONE));
    public static explicit operator FP(decimal value) => new((long)(value * ONE));
    public static explicit operator int(FP value) => (int)(long)value;
    /// <summary>
    /// The arithmetic shift rounds down: -1.5 has the raw value -6442450944 and gives -2.
    /// </summary>
    public static explicit operator long(FP value) => value.RawValue >> FRACTIONAL_PLACES;
    public static explicit operator float(FP value) => (float)value.RawValue / ONE;
    public static explicit operator double(FP value) => (double)value.RawValue / ONE;
    public static explicit operator decimal(FP value) => (decimal)value.RawValue / ONE;

    public static bool operator ==(FP x, FP y) => x.RawValue == y.RawValue;
    public static bool operator !=(FP x, FP y) => x.RawValue != y.RawValue;
    public static bool operator <(FP x, FP y) => x.RawValue < y.RawValue;
    public static bool operator >(FP x, FP y) => x.RawValue > y.RawValue;
    public static bool operator <=(FP x, FP y) => x.RawValue <= y.RawValue;
    public static bool operator >=(FP x, FP y) => x.RawValue >= y.RawValue;

    public int AsInt() => (int)this;
    public long AsLong() => (long)this;
    public float AsFloat() => (float)this;
    public double AsDouble() => (double)this;
    public decimal AsDecimal() => (decimal)this;

    public bool Equals(FP other) => this == other;

    public override bool Equals(object? obj) => obj is FP other && this == other;

    /// <summary>
    /// Folds the fraction bits into the whole part, so a whole number hashes to itself.
    /// </summary>
    public override int GetHashCode() => (int)RawValue ^ (int)(RawValue >> 32);

    public int CompareTo(FP other) => RawValue.CompareTo(other.RawValue);

    /// <summary>
    /// Goes through a float's 24 significant bits, so different numbers can give the same text.
    /// </summary>
    public override string ToString() => AsFloat().ToString(CultureInfo.InvariantCulture);
}
