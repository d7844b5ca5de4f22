namespace FrameWork.MathF;

// Each table is worked out when it is first read, which takes a few milliseconds. Maths libraries may differ in the last bit
// of a double; the few entries that this could change are stored, so that the tables are the same everywhere.
public readonly partial struct FP
{
    private static long[]? acosLut, sinLut, tanLut;

    /// <summary>Raw arc cosines of 0 to 1.</summary>
    public static ReadOnlySpan<long> AcosLut => acosLut ??= Tabulate(i => double.Acos((float)i / LastEntry));

    /// <summary>Raw sines over a quarter turn.</summary>
    public static ReadOnlySpan<long> SinLut =>
        sinLut ??= Tabulate(i => double.Sin(AngleOf(i)), (187000, 4250458645), (LastEntry, ONE));

    /// <summary>Raw tangents over a quarter turn; the last is <see cref="MAX_VALUE"/>.</summary>
    public static ReadOnlySpan<long> TanLut => tanLut ??= Tabulate(
        i => double.Tan(AngleOf(i)), (179067, 20696811509), (204972, 615904766373), (205389, 1132682863765),
        (205782, 5412941953547), (205875, 51176916362402), (LastEntry, MAX_VALUE));

    /// <summary>Writes the table as source text, for a program that must compute the same bits.</summary>
    public static void GenerateAcosLut(string path = "AcosLut.cs") => WriteSource(path, nameof(AcosLut), AcosLut);

    /// <inheritdoc cref="GenerateAcosLut"/>
    public static void GenerateSinLut(string path = "SinLut.cs") => WriteSource(path, nameof(SinLut), SinLut);

    /// <inheritdoc cref="GenerateAcosLut"/>
    public static void GenerateTanLut(string path = "TanLut.cs") => WriteSource(path, nameof(TanLut), TanLut);

    private static double AngleOf(int entry) => entry * double.Pi * 0.5 / LastEntry;

    private static long[] Tabulate(Func<int, double> rule, params ReadOnlySpan<(int Index, long Raw)> stored)
    {
        var table = new long[LUT_SIZE];
        for (int i = 0; i < LUT_SIZE; i++) table[i] = ((FP)rule(i)).RawValue;
        foreach (var (index, raw) in stored) table[index] = raw;
        return table;
    }

    private static void WriteSource(string path, string name, ReadOnlySpan<long> table)
    {
        var rows = table.ToArray().Chunk(8).Select(row => "    " + string.Join(" ", row.Select(raw => $"0x{raw:X}L,")));
        File.WriteAllLines(path, [$"public static readonly long[] {name} =", "[", .. rows, "];"]);
    }
}
