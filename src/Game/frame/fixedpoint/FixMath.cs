namespace FrameWork.MathF;

/// <summary>Common functions and constants of <see cref="FP"/>.</summary>
public static class FixMath
{
    public static FP Pi => FP.Pi;
    public static FP PiOver2 => FP.PiOver2;
    public static FP Epsilon => FP.Epsilon;
    public static FP Deg2Rad => FP.Deg2Rad;
    public static FP Rad2Deg => FP.Rad2Deg;

    public static FP Sqrt(FP number) => FP.Sqrt(number);

    public static FP Min(FP a, FP b) => a < b ? a : b;

    public static FP Max(FP a, FP b) => a > b ? a : b;

    public static FP Max(FP a, FP b, FP c) => Max(Max(a, b), c);

    /// <summary>The minimum wins when it lies above the maximum.</summary>
    public static FP Clamp(FP value, FP min, FP max) => Max(Min(value, max), min);
}
