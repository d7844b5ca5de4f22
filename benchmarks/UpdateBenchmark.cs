using System.Text;

namespace Outpost.Benchmarks;

/// <summary>Reads version files of many steps and walks their whole chain, as the update does before its first request.</summary>
internal sealed class UpdateBenchmark : IBenchmark
{
    public string Name => "updates";

    public void Run(Report report)
    {
        using var folder = new TempFolder();
        double few = SecondsToWalk(folder, 5_000), many = SecondsToWalk(folder, 50_000);
        report.Figure("reading a version file of 50,000 steps and walking it", many * 1e3, "ms");
        // Linear reading gives about 1, with the sorting of the steps a little more; a quadratic one gives 10.
        report.AtMost("50,000 steps, against 5,000, per step", many / few / 10, 4, "times");
    }

    private static double SecondsToWalk(TempFolder folder, int steps)
    {
        static string Version(int step) => $"{step / 40_000}.{step / 200 % 200}.{step % 200}";
        var lines = new StringBuilder($"Version:{Version(steps)}\n");
        for (int step = 0; step < steps; step++) lines.Append($"{Version(step)}-{Version(step + 1)} 1\n");
        string file = folder.Write($"version{steps}", lines.ToString());
        return Measure.Seconds(() =>
        {
            var versions = new FrameWork.VersionMan();
            versions.LoadVersions(file);
            if (versions.CalcSize(new(Version(0)), versions.LatestVer) != steps) throw new InvalidOperationException("A step is lost.");
        }, rounds: 5);
    }
}
