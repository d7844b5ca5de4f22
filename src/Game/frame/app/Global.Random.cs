namespace FrameWork;

public sealed partial class Global
{
    private static System.Random? random;

    private static System.Random RandomSource => random ?? System.Random.Shared;

    /// <summary>Seeds the shared random source, so that its draws repeat.</summary>
    public static void InitRandom(int seed) => random = new System.Random(seed);

    /// <summary>A whole number from min up to but not including max; min when the two are equal.</summary>
    public static int RandomRange(int min, int max) =>
        min <= max ? RandomSource.Next(min, max) : (int)RandomSource.NextInt64(max + 1L, min + 1L);

    /// <summary>A number between min and max.</summary>
    public static float RandomRange(float min, float max) => min + (max - min) * Random();

    /// <summary>A number from 0 up to 1.</summary>
    public static float Random() => RandomSource.NextSingle();
}
