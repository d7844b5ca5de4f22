namespace FrameWork.MathF;

// The operators and the "Fast" forms wrap on overflow; the "Overflow" forms and division saturate.
public readonly partial struct FP
{
    private const long FractionMask = ONE - 1;

    public static FP operator +(FP x, FP y) => new(x.RawValue + y.RawValue);

    public static FP operator -(FP x, FP y) => new(x.RawValue - y.RawValue);

    public static FP operator -(FP x) => x.RawValue == MIN_VALUE ? MaxValue : new(-x.RawValue);

    public static FP operator *(FP x, FP y) => new((long)(Math.BigMul(x.RawValue, y.RawValue) >> FRACTIONAL_PLACES));

    /// <summary>Rounds to the nearest step. Saturates when the quotient is too large, as it is for a zero divisor.</summary>
    public static FP operator /(FP x, FP y)
    {
        bool negative = (x.RawValue ^ y.RawValue) < 0;
        if (y.RawValue == 0 || !TryDivide(Magnitude(x), Magnitude(y), out long quotient)) return negative ? MinValue : MaxValue;
        return new(negative ? -quotient : quotient);
    }

    /// <summary>Has the dividend's sign; a zero divisor gives the dividend.</summary>
    public static FP operator %(FP x, FP y) => y.RawValue == -1 ? Zero : FastMod(x, y);

    public static FP FastAdd(FP x, FP y) => x + y;

    public static FP FastSub(FP x, FP y) => x - y;

    public static FP FastMul(FP x, FP y) => x * y;

    public static FP FastMod(FP x, FP y) => y.RawValue == 0 ? x : new(x.RawValue % y.RawValue);

    public static FP OverflowAdd(FP x, FP y) => new(long.CreateSaturating((Int128)x.RawValue + y.RawValue));

    public static FP OverflowSub(FP x, FP y) => new(long.CreateSaturating((Int128)x.RawValue - y.RawValue));

    public static FP OverflowMul(FP x, FP y)
    {
        var product = Math.BigMul(x.RawValue, y.RawValue) >> FRACTIONAL_PLACES;
        return product > MAX_VALUE ? MaxValue : product < MIN_VALUE ? MinValue : new((long)product);
    }

    /// <summary>The raw sum; sets <paramref name="overflow"/> when there was a carry into the top bit.</summary>
    public static long AddOverflowHelper(long x, long y, ref bool overflow)
    {
        long sum = x + y;
        overflow |= (x ^ y ^ sum) < 0;
        return sum;
    }

    public static int CountLeadingZeroes(ulong x) => BitOperations.LeadingZeroCount(x);

    public static int Sign(FP value) => long.Sign(value.RawValue);

    public static FP Abs(FP value) => value.RawValue < 0 ? -value : value;

    public static FP FastAbs(FP value) => new((long)Magnitude(value));

    public static FP Floor(FP value) => new(value.RawValue & ~FractionMask);

    public static FP Ceiling(FP value) => (value.RawValue & FractionMask) == 0 ? value : Floor(value) + One;

    /// <summary>To the nearest whole number; a half goes to the even one.</summary>
    public static FP Round(FP value)
    {
        long fraction = value.RawValue & FractionMask;
        bool up = fraction > HALF || (fraction == HALF && (value.RawValue & ONE) != 0);
        return up ? Floor(value) + One : Floor(value);
    }

    /// <exception cref="ArgumentOutOfRangeException">The value is negative.</exception>
    public static FP Sqrt(FP x)
    {
        if (x.RawValue < 0) throw new ArgumentOutOfRangeException(nameof(x), "Negative value passed to Sqrt");
        ulong rest = (ulong)x.RawValue, root = 0;

        // Two passes keep everything within 64 bits: the upper bits of the root, then its last 16.
        TakeRootBits(ref rest, ref root, 1UL << 62);
        if (rest > uint.MaxValue) (rest, root) = (((rest - root) << 32) - HALF, (root << 32) + HALF);
        else (rest, root) = (rest << 32, root << 32);
        TakeRootBits(ref rest, ref root, 1UL << 30);
        return new((long)(rest > root ? root + 1 : root));
    }

    private static void TakeRootBits(ref ulong rest, ref ulong root, ulong bit)
    {
        for (; bit != 0; bit >>= 2)
        {
            bool fits = rest >= root + bit;
            if (fits) rest -= root + bit;
            root = (root >> 1) + (fits ? bit : 0);
        }
    }

    // Works out one bit more than it keeps, to round by.
    private static bool TryDivide(ulong dividend, ulong divisor, out long quotient)
    {
        var rounded = (((UInt128)dividend << (FRACTIONAL_PLACES + 1)) / divisor + 1) >> 1;
        quotient = (long)rounded;
        return rounded <= MAX_VALUE;
    }

    private static ulong Magnitude(FP value) => (ulong)(value.RawValue < 0 ? -value.RawValue : value.RawValue);
}
