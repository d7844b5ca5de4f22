namespace Outpost.Benchmarks;

/// <summary>Scrolls a recycling list by one row a frame, back and forth about its middle.</summary>
internal sealed class ListBenchmark : IBenchmark
{
    private const int RowsEachWay = 40;

    public string Name => "ui";

    public void Run(Report report)
    {
        // Twice each, and the better of the two, so that neither size pays for warming up the runtime.
        double few = SecondsPerFrame(100), many = SecondsPerFrame(100_000);
        (few, many) = (double.Min(few, SecondsPerFrame(100)), double.Min(many, SecondsPerFrame(100_000)));
        report.Figure("scrolling a recycling list of 100 rows: frame", few * 1e6, "µs");
        report.AtMost("scrolling 100,000 rows, against 100", many / few, 1.2, "times");
    }

    private static double SecondsPerFrame(int rows)
    {
        using var host = new TestHost();
        var list = host.AddLoopList(rows);
        int frame = 0;
        return Measure.Seconds(() =>
        {
            list.contentRect!.AnchoredPosition = new(0f, (rows / 2 + Maths.PingPong(frame++, RowsEachWay)) * 100f + 50f);
            host.Step();
        }, calls: 2 * RowsEachWay);
    }
}
