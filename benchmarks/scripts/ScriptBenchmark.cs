/*
 * Runs one Lua loop of 10,000 calls to LuaUtility.TransformSetLocalPos in two interpreters:
 * ScriptApi's with its own binding, and NLua with the method registered by reflection. Both loops
 * share their source and take the function and the same Transform as arguments, so only
 * interpreter and binding differ.
 */
using Game;

namespace Outpost.Benchmarks;

/// <summary>
/// A bound call with an object and three numbers, against the same call through a binding that uses reflection.
/// </summary>
internal sealed class ScriptBenchmark : IBenchmark
{
    private const int Calls = 10_000;

    private static readonly string Loop = $$"""
        return function(call, transform)
          for i = 1, {{Calls}} do call(transform, i + 0.5, 2.5, 3.5) end
        end
        """;

    public string Name => "script";

    public void Run(Report report)
    {
        using var host = new TestHost();
        var transform = new SceneObject().Transform;

        using var state = ScriptApi.CreateInterpreter();
        var loop = (Lua.LuaFunction)state.Run(Loop)[0]!;
        var bound = state.Run("return Host.Game.LuaUtility.TransformSetLocalPos")[0];
        void Ours() => loop.Invoke(bound, transform);

        using var baseline = new NLua.Lua();
        var baselineLoop = (NLua.LuaFunction)baseline.DoString(Loop)[0];
        var reflected = baseline.RegisterFunction("call", typeof(LuaUtility).GetMethod(nameof(LuaUtility.TransformSetLocalPos)));
        void Theirs() => baselineLoop.Call(reflected, transform);

        // One run holds 10,000 calls, so the division spreads the cost of entering Lua thinly,
        // while the loop's own steps stay in both figures.
        double ours = Measure.Seconds(Ours) / Calls, theirs = Measure.Seconds(Theirs) / Calls;
        report.Figure("bound call with an object and three numbers", ours * 1e9, "ns");
        report.Figure("the same call through NLua", theirs * 1e9, "ns");
        report.AtLeast("speed against NLua", theirs / ours, 12, "times");
        // The budget of zero asks that a bound call allocate no managed memory.
        report.AtMost("memory for a bound call", Measure.Bytes(Ours) / Calls, 0, "bytes");
        report.Figure("making an interpreter with every binding",
            Measure.Seconds(() => ScriptApi.CreateInterpreter().Dispose()) * 1e3, "ms");
    }
}
