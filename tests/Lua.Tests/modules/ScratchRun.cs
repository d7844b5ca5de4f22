/*
 * Runs a Lua script from a fixed temporary path and writes its prints, then any Lua error, to a
 * file.
 */
namespace Lua.Tests;

public sealed class ScratchRun : ScriptTest
{
    [Fact]
    public void Run()
    {
        var lines = new List<string>();
        State.RedirectPrint(lines.Add);
        try { State.Run(File.ReadAllText("/tmp/pbnotes/t.lua"), "@t.lua"); }
        catch (LuaException e) { lines.Add("ERROR: " + e.Message); }
        File.WriteAllLines("/tmp/pbnotes/out.txt", lines);
    }
}
