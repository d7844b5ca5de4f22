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

    /// <summary>
    /// A module's function as scripts meet it: an argument error names the function, and no exception of the host, with its
    /// text or its trace, reaches the script.
    /// </summary>
    public static LuaStub Named(string name, LuaStub stub) => stack =>
    {
        try
        {
            return stub(stack);
        }
        catch (LuaException error) when (error.Value is null)
        {
            throw new LuaException(WithName(error.Message, name));
        }
        catch (InvalidCastException cast) when (cast.Data[LuaStack.ArgumentProblem] is string problem)
        {
            throw new LuaException(WithName(problem, name));
        }
        catch (InsufficientExecutionStackException)
        {
            throw new LuaException($"stack overflow in '{name}' (nesting too deep)");
        }
        catch (Exception fault) when (fault is not LuaException)
        {
            throw new LuaException($"internal error in '{name}'");
        }
    };

    private static string WithName(string message, string name) =>
        message.StartsWith(BadArgument, StringComparison.Ordinal) &&
        message.IndexOf(" (", StringComparison.Ordinal) is > 0 and var end && !message[..end].Contains(" to ")
            ? message.Insert(end, $" to '{name}'")
            : message;
}
