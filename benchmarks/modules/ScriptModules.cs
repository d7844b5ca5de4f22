using Lua;
using Lua.Modules;

namespace Outpost.Benchmarks;

/// <summary>An interpreter with the built-in modules, and the measures that a module's benchmark takes in it.</summary>
internal sealed class ScriptModules : IDisposable
{
    private readonly LuaFunction luaBytes;

    public ScriptModules()
    {
        JsonModule.Register(State, fileRoot: null);
        State.AddModule("lpeg", LpegModule.Open);
        State.AddLoader(ReModule.Load);
        luaBytes = (LuaFunction)State.Run("""
            return function(f)
              collectgarbage("collect")
              collectgarbage("stop")
              local before = collectgarbage("count")
              f()
              local after = collectgarbage("count")
              collectgarbage("restart")
              return (after - before) * 1024
            end
            """)[0]!;
    }

    public LuaState State { get; } = new();

    /// <summary>Runs a chunk that makes what is to be measured, and returns the two functions that it gives.</summary>
    public (LuaFunction First, LuaFunction Second) Prepare(string source) =>
        State.Run(source) is [LuaFunction first, LuaFunction second] ? (first, second) : throw new InvalidOperationException(
            "The chunk gives no two functions.");

    /// <summary>Reports the time of one call, and the memory that it takes from the managed heap and from Lua's.</summary>
    public void Report(Report report, string what, LuaFunction call, double budgetMilliseconds)
    {
        report.AtMost(what, Measure.Seconds(call.Invoke, rounds: 11) * 1e3, budgetMilliseconds, "ms");
        ReportMemory(report, call);
    }

    /// <summary>Reports the memory that one call takes from the managed heap and from Lua's.</summary>
    public void ReportMemory(Report report, LuaFunction call)
    {
        report.Figure("  managed memory it allocates", Measure.Bytes(call.Invoke, calls: 5) / 1024, "KB");
        report.Figure("  Lua memory it allocates", (double)luaBytes.Call(call)[0]! / 1024, "KB");
    }

    public void Dispose() => State.Dispose();
}
