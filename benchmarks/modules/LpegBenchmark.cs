/*
 * Times seven lpeg and re patterns in the host's Lua and, if possible, in an installed interpreter
 * running the same script. The script returns its median times as one string, which Seconds parses
 * and Lower merges over two runs, so that cases are matched by position alone. Without the
 * interpreter or its library the host's figures are still reported, but the ratios and their
 * budget are left out.
 */
using System.Diagnostics;
using System.Globalization;
using Lua;

namespace Outpost.Benchmarks;

/// <summary>
/// lpeg and re over a text of 1 MB, each case timed by the same script here and, where Debian's lua5.4 and lua-lpeg are
/// installed, beside the C library, as the ratio of the two times.
/// </summary>
internal sealed class LpegBenchmark : IBenchmark
{
    private const string Interpreter = "lua5.4";
    /// <summary>
    /// With 20 ms for the C library, up to 40 ms here passes.
    /// </summary>
    private const double LargestRatio = 2;

    // Process time on both sides, with a warm-up and the median of 15 runs: the same clock and the same arithmetic.
    private const string Script = """
        local lpeg = require "lpeg"
        local re = require "re"
        local P, R, V, Cp, Cs, Ct = lpeg.P, lpeg.R, lpeg.V, lpeg.Cp, lpeg.Cs, lpeg.Ct
        local text = ("the quick brown fox jumps over the lazy dog 0123456789\n"):rep(18725) .. "needle"
        assert(#text > 1000000 and #text < 1100000, #text)
        local word = R("az", "AZ") ^ 1
        local names = { quick = "slow", brown = "red", fox = "cat", lazy = "busy", dog = "cow" }
        local search, positions = P { Cp() * "needle" + 1 * V(1) }, Ct((Cp() * "the" + 1) ^ 0)
        local constant, upper = Cs((word / "w" + 1) ^ 0), Cs((word / string.upper + 1) ^ 0)
        local query, loop = Cs((word / names + 1) ^ 0), (1 - P "needle") ^ 0
        local cases = {
          function() assert(search:match(text) == #text - 5) end,
          function() assert(#positions:match(text) == 2 * 18725) end,
          function() assert(#constant:match(text) < #text) end,
          function() assert(#upper:match(text) == #text) end,
          function() assert(#query:match(text) < #text) end,
          function() assert(#re.gsub(text, "[aeiou]", "") < #text) end,
          function() assert(loop:match(text) == #text - 5) end,
        }
        -- Every case runs before any is timed, so that the compiler's work on the host's side is done by then.
        for _, case in ipairs(cases) do for _ = 1, 3 do case() end end
        local clock, times = os.clock, {}
        for i, case in ipairs(cases) do
          local start = clock()
          while clock() - start < 0.6 do case() end
          local runs = {}
          for run = 1, 15 do
            local before = clock()
            case()
            runs[run] = clock() - before
          end
          table.sort(runs)
          times[i] = string.format("%.9f", runs[8])
        end
        return table.concat(times, " "), cases[1], cases[4]
        """;

    /// <summary>
    /// Must keep the order and number of the script's cases table, as the times carry no names.
    /// </summary>
    private static readonly string[] Cases =
    [
        "grammar search P{ Cp() * 'needle' + 1 * V(1) }", "positions of every 'the'", "Cs, every word by a constant string",
        "Cs, every word by string.upper", "Cs, every word through a table", "re.gsub(text, '[aeiou]', '')",
        "(1 - P'needle')^0",
    ];

    public string Name => "lpeg";

    public void Run(Report report)
    {
        using var modules = new ScriptModules();
        // Each side runs twice, in turn, and the lower time of each case counts: the machine may be shared.
        double[]? ours = null, library = null;
        string? missing = null;
        object?[] results = [];
        for (int run = 0; run < 2; run++)
        {
            // Overwritten by the second run, so the functions used for the memory reports below
            // belong to that run.
            results = modules.State.Run(Script);
            ours = Lower(ours, Seconds((string)results[0]!));
            // After a failure the interpreter is not tried again.
            if (missing is null) library = Lower(library, LibrarySeconds(out missing));
        }
        if (missing is not null) Console.WriteLine($"  The C library is not compared: {missing}.");

        for (int i = 0; i < Cases.Length; i++)
        {
            // The text is 18,725 lines of 55 bytes and a final "needle", 1,029,881 bytes in all.
            report.Figure($"{Cases[i]}, 1 MB", ours![i] * 1e3, "ms");
            // Checks both, because a first run that succeeded leaves times behind even if the
            // second failed.
            if (library is null || missing is not null) continue;
            report.Figure("  the C library", library[i] * 1e3, "ms");
            report.AtMost("  ours / the C library", ours[i] / library[i], LargestRatio, "times");
        }
        Console.WriteLine("  the grammar search:");
        // Results 1 and 2 are the script's cases 1 and 4, returned after the string of times.
        modules.ReportMemory(report, (LuaFunction)results[1]!);
        Console.WriteLine("  the substitution by string.upper:");
        modules.ReportMemory(report, (LuaFunction)results[2]!);
    }

    // The installed interpreter runs the same script; nothing is installed here.
    private static double[]? LibrarySeconds(out string? missing)
    {
        missing = null;
        try
        {
            // The argument "-" makes the interpreter read its program from standard input, so no
            // script file is needed.
            var start = new ProcessStartInfo(Interpreter, ["-"])
            {
                RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
            };
            using var process = Process.Start(start)!;
            // The script returns three values, and the extra parentheses cut them to the first;
            // io.write would raise an error on the functions.
            process.StandardInput.Write($"io.write(((function() {Script} end)()))");
            // The interpreter starts to run only once its input has ended.
            process.StandardInput.Close();
            // Read alongside the output: if one pipe filled up while only the other was read, both
            // processes would wait for ever.
            var error = process.StandardError.ReadToEndAsync();
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode == 0) return Seconds(output);
            missing = $"{Interpreter} failed ({error.Result.Trim().Split('\n')[0]}); install Debian's lua5.4 and lua-lpeg";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this exception when the executable cannot be found.
            missing = $"there is no {Interpreter}; install Debian's lua5.4 and lua-lpeg";
        }
        return null;
    }

    /// <summary>
    /// Takes the lower time case by case: (3, 5) and (4, 2) give (3, 2). If one side is null the
    /// other is returned, which covers the first run and a missing library.
    /// </summary>
    private static double[]? Lower(double[]? first, double[]? second) =>
        first is null || second is null ? second ?? first : [.. first.Zip(second, Math.Min)];

    /// <summary>
    /// Lua's times have a decimal point, which a culture with a decimal comma would misread.
    /// </summary>
    private static double[] Seconds(string times) =>
        [.. times.Split(' ').Select(time => double.Parse(time, CultureInfo.InvariantCulture))];
}
