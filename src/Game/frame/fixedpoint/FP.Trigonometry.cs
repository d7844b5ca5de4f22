namespace FrameWork.MathF;

// Angles are radians.
public readonly partial struct FP
{
    private const int LastEntry = LUT_SIZE - 1;
    private const long ThreeHalvesPi = PI + PI_OVER_2;

    /// <summary>The nearest table entry, without interpolation.</summary>
    public static FP Sin(FP x)
    {
        var angle = new FP(ClampSinValue(x.RawValue, out bool flipHorizontal, out bool flipVertical));
        return ReadSine((int)Round(angle * LutInterval), flipHorizontal, flipVertical);
    }

    /// <summary>Like <see cref="Sin"/>, good to about five decimals.</summary>
    public static FP FastSin(FP x)
    {
        long angle = ClampSinValue(x.RawValue, out bool flipHorizontal, out bool flipVertical);
        return ReadSine(int.Min((int)(angle >> 15), LastEntry), flipHorizontal, flipVertical);
    }

    public static FP Cos(FP x) => Sin(QuarterTurnOn(x));

    public static FP FastCos(FP x) => FastSin(QuarterTurnOn(x));

    public static FP Tan(FP x)
    {
        long angle = x.RawValue % PI;
        bool flip = angle < 0;
        angle = long.Abs(angle);
        if (angle > PI_OVER_2) (flip, angle) = (!flip, PI - angle);

        var (nearest, second, error) = ReadPair(TanLut, new FP(angle) * LutInterval);
        var result = nearest + Abs(nearest - second) * error;
        return flip ? -result : result;
    }

    /// <summary>Arguments beyond 1 and -1 give 0 and pi.</summary>
    public static FP Acos(FP x)
    {
        if (x == Zero) return PiOver2;
        var (nearest, second, error) = ReadPair(AcosLut, FixMath.Min(Abs(x), One) * LUT_SIZE);
        var result = nearest + (second - nearest) * Abs(error);
        return x < Zero ? Pi - result : result;
    }

    public static FP Asin(FP x) => PiOver2 - Acos(x);

    public static FP Atan(FP z) => Atan2(z, One);

    /// <summary>A rational approximation, good to 0.005.</summary>
    public static FP Atan2(FP y, FP x)
    {
        FP z = y / x, k = 28 * EN2;

        // So steep that the square below would wrap.
        if (x == Zero || OverflowMul(z, z) >= MaxValue - k) return Sign(y) * PiOver2;

        if (Abs(z) >= One)
        {
            var steep = PiOver2 - z / (z * z + k);
            return y < Zero ? steep - Pi : steep;
        }
        var shallow = z / (One + k * z * z);
        return x > Zero ? shallow : y < Zero ? shallow - Pi : shallow + Pi;
    }

    /// <summary>Reduces a raw angle to the first quarter turn, and says how the sine there must be mirrored.</summary>
    public static long ClampSinValue(long angle, out bool flipHorizontal, out bool flipVertical)
    {
        long reduced = angle % PI_TIMES_2 + (angle < 0 ? PI_TIMES_2 : 0);
        flipVertical = reduced >= PI;
        reduced %= PI;
        flipHorizontal = reduced >= PI_OVER_2;
        return flipHorizontal ? reduced - PI_OVER_2 : reduced;
    }

    // Always towards zero, so that it cannot wrap.
    private static FP QuarterTurnOn(FP x) => new(x.RawValue + (x.RawValue > 0 ? -ThreeHalvesPi : PI_OVER_2));

    private static FP ReadSine(int index, bool flipHorizontal, bool flipVertical)
    {
        long value = SinLut[flipHorizontal ? LastEntry - index : index];
        return new(flipVertical ? -value : value);
    }

    /// <summary>The entry nearest to a position, its neighbour on that side, and how far off the position is.</summary>
    private static (FP Nearest, FP Second, FP Error) ReadPair(ReadOnlySpan<long> table, FP position)
    {
        int index = int.Min((int)Round(position), LastEntry);
        var error = position - index;
        return (new(table[index]), new(table[int.Clamp(index + Sign(error), 0, LastEntry)]), error);
    }
}
