using Lua.Modules;

namespace Lua.Tests;

/// <summary>An interpreter with the modules and the types of Fixtures.cs, which scripts find in the global <c>T</c>.</summary>
public abstract class ScriptTest : IDisposable
{
    protected ScriptTest()
    {
        Generated.Bindings.Register(State);
        JsonModule.Register(State, FileRoot);
        State.AddModule("lpeg", LpegModule.Open);
        PbModule.Register(State, FileRoot);
        State.AddLoader(ReModule.Load);
        State.Run("""
            T = Host.Lua.Tests
            function show(...)
              local parts = table.pack(...)
              for i = 1, parts.n do
                local value = parts[i]
                if type(value) == "table" then
                  local fields = {}
                  for key, item in pairs(value) do fields[#fields + 1] = key .. "=" .. show(item) end
                  table.sort(fields)
                  value = "{" .. table.concat(fields, ",") .. "}"
                end
                parts[i] = tostring(value)
              end
              return table.concat(parts, " ")
            end
            """);
    }

    protected LuaState State { get; } = new();

    /// <summary>The folder that scripts may reach files in through the modules; made when first asked for.</summary>
    protected static string FileRoot { get; } = Directory.CreateTempSubdirectory("outpost-lua-tests").FullName;

    public void Dispose() => State.Dispose();

    /// <summary>The values of an expression, or the results of a chunk, as text; tables with their keys in order.</summary>
    protected string Show(string code) =>
        (string)State.Run($"return show((load([==[return {code}]==]) or assert(load [==[{code}]==]))())")[0]!;

    protected string ErrorOf(string code) => Assert.Throws<LuaException>(() => Show(code)).Message;

    /// <summary>
    /// The error of a module's function, which begins, as those of Lua's own libraries do, with the place of the script that
    /// called it: that place is checked and taken off.
    /// </summary>
    protected static string Unplaced(string message)
    {
        var place = System.Text.RegularExpressions.Regex.Match(message, @"^\[string ""[^\n]*?""\]:\d+: ");
        Assert.True(place.Success, $"No place of the script begins: {message}");
        return message[place.Length..];
    }

    protected void CollectBothSides()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            State.Run("collectgarbage()");
            GC.Collect();
            GC.WaitForPendingFinalizers();
            State.Tick();
        }
    }
}
