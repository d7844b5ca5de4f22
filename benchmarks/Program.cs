/*
 * Finds the benchmarks by reflection, runs those named by the arguments, or all without arguments,
 * and turns the result into an exit code: 0 when every budget is met, 1 after a miss, 2 for an
 * unknown name.
 */
using System.Runtime;
using Outpost.Benchmarks;

// As the game's executable has it.
GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;

// A new benchmark needs no registration, only a public constructor without parameters.
var all = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .OrderBy(benchmark => benchmark.Name)
    .ToList();

if (args.Except(all.Select(benchmark => benchmark.Name)).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no benchmark '{unknown}'. Choose from: {string.Join(", ", all.Select(b => b.Name))}.");
    return 2;
}

var report = new Report();
// Names may be shared: "engine" runs both the navigation and the physics benchmark.
foreach (var benchmark in all.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Name)))
{
    Console.WriteLine(benchmark.Name);
    benchmark.Run(report);
}
Console.WriteLine(report.Misses == 0 ? "Every budget is met." : $"Budgets missed: {report.Misses}.");
return report.Misses == 0 ? 0 : 1;
