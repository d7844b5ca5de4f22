namespace Outpost.Benchmarks;

/// <summary>Prints each figure beside its budget and counts the misses.</summary>
internal sealed class Report
{
    public int Misses { get; private set; }

    public void AtMost(string what, double value, double budget, string unit) =>
        Judge(what, value, unit, $"at most {budget:0.###}", value <= budget);

    public void AtLeast(string what, double value, double budget, string unit) =>
        Judge(what, value, unit, $"at least {budget:0.###}", value >= budget);

    /// <summary>A figure that has no budget of its own.</summary>
    public void Figure(string what, double value, string unit) => Console.WriteLine(Row(what, value, unit).TrimEnd());

    private void Judge(string what, double value, string unit, string budget, bool met)
    {
        if (!met) Misses++;
        Console.WriteLine($"{Row(what, value, unit)}{budget,-18}{(met ? "ok" : "MISS")}");
    }

    private static string Row(string what, double value, string unit) => $"  {what,-66}{value,12:0.###} {unit,-8}";
}
