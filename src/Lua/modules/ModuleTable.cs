namespace Lua.Modules;

internal static class ModuleTable
{
    private const string BadArgument = "bad argument #";

    /// <summary>
    /// Pushes a table of functions. Their argument errors name them, as those of Lua's own libraries do, and nesting that
    /// would exhaust the host's stack is a script error.
    /// </summary>
    public static void PushFunctions(this LuaStack stack, params ReadOnlySpan<(string Name, LuaStub Stub)> functions)
    {
        stack.NewTable(fields: functions.Length);
        foreach (var (name, stub) in functions)
        {
            stack.Push(name);
            stack.PushStub(Named(name, stub));
            stack.Set(-3);
        }
    }

    private static LuaStub Named(string name, LuaStub stub) => stack =>
    {
        try
        {
            return stub(stack);
        }
        catch (LuaException error) when (error.Message.StartsWith(BadArgument, StringComparison.Ordinal) &&
            error.Message.IndexOf(" (", StringComparison.Ordinal) is > 0 and var end && !error.Message[..end].Contains(" to "))
        {
            throw new LuaException(error.Message.Insert(end, $" to '{name}'"));
        }
        catch (InsufficientExecutionStackException)
        {
            throw new LuaException($"stack overflow in '{name}' (nesting too deep)");
        }
    };
}
