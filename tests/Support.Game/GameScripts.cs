using System.Text;
using Game;

namespace Outpost.Testing;

/// <summary>
/// Runs Lua against the real bindings. In a snippet, <c>U</c> is the facade and <c>...</c> the arguments; globals last for the
/// test: <c>host.RunLua("local t = ...; U.TransformSetPos(t, 1, 0, 2)", transform)</c>.
/// </summary>
public static class GameScripts
{
    private static LuaState? state;

    static GameScripts() => Statics.OnReset(() =>
    {
        state?.Dispose();
        state = null;
    });

    /// <summary>The interpreter of the running game, or else one that is made for this test.</summary>
    public static LuaState Interpreter(this TestHost host) =>
        LuaEntrance.Instance.luaEnv ?? (state ??= ScriptApi.CreateInterpreter());

    /// <returns>The snippet's results: integers as long, other numbers as double.</returns>
    public static object?[] RunLua(this TestHost host, string source, params ReadOnlySpan<object?> arguments) =>
        host.Interpreter().Load(Encoding.UTF8.GetBytes("local U = Host.Game.LuaUtility; " + source), "=test").Call(arguments);

    /// <returns>The snippet's first result.</returns>
    public static T RunLua<T>(this TestHost host, string source, params ReadOnlySpan<object?> arguments)
    {
        var holder = host.Interpreter().NewTable();
        holder.Set(1, host.RunLua(source, arguments).FirstOrDefault());
        return holder.Get<T>(1)!;
    }

    /// <summary>Runs a snippet that must fail.</summary>
    /// <returns>The script error, with its traceback.</returns>
    public static string LuaError(this TestHost host, string source, params ReadOnlySpan<object?> arguments)
    {
        try { host.RunLua(source, arguments); }
        catch (LuaException error) { return error.Message; }
        throw new InvalidOperationException($"The script did not fail: {source}");
    }
}
