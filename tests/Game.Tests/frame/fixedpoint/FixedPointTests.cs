/*
 * Pins down the fixed-point number type FP, its vector type and its lookup tables. Exact cases
 * compare raw 64-bit values, since a conversion to double could hide a difference in the last
 * bits. Random cases compare with floating point within a tolerance for each function, and
 * weighted sums stand for whole tables.
 */
using CsCheck;
using FrameWork.MathF;

namespace Game.Tests;

public sealed class FixedPointTests
{
    /// <summary>
    /// A raw value is the number times 2^32, so a third is 1431655765. The rows also fix the rules
    /// at the edges: halves round to even, a remainder takes the sign of the dividend, and a
    /// remainder by zero returns the dividend. Plain multiplication wraps, giving -4 for MaxValue *
    /// 2, while the Overflow methods saturate.
    /// </summary>
    private static TheoryData<FP, long> KnownRawValues => new()
    {
        { FP.EN1, 429496730 }, { FP.EN2, 42949673 }, { FP.EN5, 42950 }, { FP.EN7, 429 }, { FP.EN8, 43 }, { FP.Epsilon, 4294967 },
        { FP.PiInv, 0x517CC1B7 }, { FP.PiOver2Inv, 0xA2F9836E }, { FP.Deg2Rad, 74961321 }, { FP.Rad2Deg, 246083499217 },
        { FP.LutInterval, 562946081331096 }, { FP.One / 3, 1431655765 }, { -FP.One / 3, -1431655765 },
        { FP.Sqrt(1), FP.ONE }, { FP.Sqrt(2), 6074001000 }, { FixVector.Angle(FixVector.right, FixVector.up), 0x59FFFFFFFF },
        { FP.Sin(0), 0 }, { FP.Sin(FP.PiOver2), FP.ONE }, { FP.Sin(-FP.PiOver2), -FP.ONE }, { FP.Cos(0), FP.ONE },
        { FP.Acos(0), FP.PI_OVER_2 }, { FP.Acos(1), 0 }, { FP.Acos(-1), FP.PI }, { FP.Acos(50_000), 0 },
        { FP.Asin(1), FP.PI_OVER_2 },
        { FP.Round(2.5), 2 * FP.ONE }, { FP.Round(3.5), 4 * FP.ONE }, { FP.Round(-2.5), -2 * FP.ONE },
        { FP.Floor(-0.5), -FP.ONE }, { FP.Ceiling(-0.5), 0 }, { (FP)(-7) % 4, -3 * FP.ONE }, { FP.Ten % 0, FP.TEN },
        { FP.NaN % FP.FromRaw(-1), 0 }, { FP.FastAbs(FP.NaN), FP.MIN_VALUE }, { FP.MaxValue * 2, -4 },
        { FP.OverflowAdd(FP.MaxValue, 1), FP.MAX_VALUE }, { FP.OverflowSub(FP.MinValue, 1), FP.MIN_VALUE },
        { FP.OverflowMul(1.5, -1.5), -9 * FP.ONE / 4 }, { FP.Atan2(65536, 1), FP.PI_OVER_2 }, { FP.Atan2(0, 0), 0 },
    };

    [Fact]
    public void Results_have_their_known_raw_values() =>
        Assert.All(KnownRawValues, (object[] row) => Assert.Equal((long)row[1], ((FP)row[0]).RawValue));

    [Fact]
    public void What_does_not_fit_saturates()
    {
        // Negating NaN or taking its Abs gives MaxValue, unlike FastAbs, which returns the lowest
        // raw value unchanged.
        FP[] high = [FP.MaxValue / FP.EN1, FP.One / 0, FP.OverflowMul(FP.MaxValue, 2), -FP.NaN, FP.Abs(FP.NaN)];
        FP[] low = [FP.MaxValue / -FP.EN1, -FP.One / 0, FP.OverflowMul(FP.MaxValue, -2)];
        Assert.All(high, value => Assert.Equal(FP.MaxValue, value));
        Assert.All(low, value => Assert.Equal(FP.MinValue, value));
        Assert.Equal(FixVector.zero, FixVector.zero.normalized);
        Assert.Contains("Negative value passed to Sqrt", Assert.Throws<ArgumentOutOfRangeException>(() => FP.Sqrt(-1)).Message);
    }

    [Fact]
    public void Functions_agree_with_floating_point() => Gen.Select(Gen.Double[-100, 100], Gen.Double[-100, 100]).Sample((a, b) =>
    {
        // The inputs are converted to FP and back first, so rounding them does not count as an
        // error of the function under test.
        FP x = a, y = b;
        (a, b) = ((double)x, (double)y);
        Assert.Equal(a * b, (double)(x * y), 1e-9);
        Assert.Equal(double.Sqrt(double.Abs(a)), (double)FP.Sqrt(FP.Abs(x)), 1e-9);
        Assert.Equal(double.Sin(a), (double)FP.Sin(x), 1e-5);
        Assert.Equal(double.Cos(a), (double)FP.FastCos(x), 3e-5);
        // Dividing by 101 keeps the argument strictly between -1 and 1.
        Assert.Equal(double.Acos(a / 101), (double)FP.Acos(x / 101), 1e-4);
        Assert.Equal(double.Atan2(b, a), (double)FP.Atan2(y, x), 0.005);
        // Near its poles the tangent is so steep that a tiny input error exceeds any fixed
        // tolerance.
        if (double.Abs(double.Cos(a)) > 0.1) Assert.Equal(double.Tan(a), (double)FP.Tan(x), 1e-5);
    }, iter: 2000);

    // The sums were worked out from the tables' rules by a separate program.
    [Fact]
    public void The_tables_are_the_same_on_every_machine() => Assert.Equal(
        (16155274250472419739, 18446734101056159912, 14920624094419342943),
        (WeightedSum(FP.AcosLut), WeightedSum(FP.SinLut), WeightedSum(FP.TanLut)));

    [Fact]
    public void Vectors_multiply_and_print()
    {
        FixVector a = new(1, 2, 3), b = new(4, 5, 6);
        Assert.Equal(((FP)32, "(-3.0, 6.0, -3.0)"), (a * b, (a % b).ToString()));
        // Lerp does not clamp its factor: 1 + 2 * (4 - 1) = 7.
        Assert.Equal(new Vector3(7f, 8f, 9f), (Vector3)FixVector.Lerp(a, b, 2));
        // The first vector is slightly longer than 1, so the dot product exceeds 1 and an
        // unclamped arc cosine would give NaN.
        Assert.Equal(0f, Util.AngleBetweenNormalVec(new(1.0000001f, 0f, 0f), Vector3.UnitX));
    }

    private static ulong WeightedSum(ReadOnlySpan<long> table)
    {
        ulong sum = 0;
        // The position as weight makes swapped entries show: 5, 7 sums to 19 but 7, 5 to 17.
        // Overflow wraps, which keeps the sum repeatable.
        for (int i = 0; i < table.Length; i++) sum += (ulong)table[i] * (ulong)(i + 1);
        return sum;
    }
}
