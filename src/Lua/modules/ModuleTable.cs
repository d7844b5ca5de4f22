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

    /// <summary>An argument that must be a string or a number, as text.</summary>
    public static string ExpectText(this LuaStack stack, int index) =>
        stack.ToText(index) ?? throw stack.BadArgument(index, "string");
}
