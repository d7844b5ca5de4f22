namespace Lua.Modules;

internal static class ModuleTable
{
    /// <summary>Pushes a table of functions.</summary>
    public static void PushFunctions(this LuaStack stack, params ReadOnlySpan<(string Name, LuaStub Stub)> functions)
    {
        stack.NewTable(fields: functions.Length);
        foreach (var (name, stub) in functions)
        {
            stack.Push(name);
            stack.PushStub(stub);
            stack.Set(-3);
        }
    }
}
