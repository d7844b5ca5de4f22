namespace Outpost.Benchmarks;

/// <summary>lpeg matches over a text of 1 MB: a search that captures nothing, and a substitution throughout.</summary>
internal sealed class LpegBenchmark : IBenchmark
{
    public string Name => "lpeg";

    public void Run(Report report)
    {
        using var modules = new ScriptModules();
        var (search, substitute) = modules.Prepare("""
            local lpeg = require "lpeg"
            local P, R, Cs = lpeg.P, lpeg.R, lpeg.Cs
            local text = ("the quick brown fox jumps over the lazy dog 0123456789\n"):rep(18725) .. "needle"
            assert(#text > 1000000 and #text < 1100000, #text)
            local needle = (1 - P "needle") ^ 0 * "needle"
            local words = Cs((R "az" ^ 1 / string.upper + 1) ^ 0)
            assert(needle:match(text) == #text + 1 and #words:match(text) == #text)
            return function() needle:match(text) end, function() words:match(text) end
            """);

        modules.Report(report, "lpeg search over 1 MB", search, 30);
        modules.Report(report, "lpeg substitution of every word of 1 MB", substitute, 200);
    }
}
