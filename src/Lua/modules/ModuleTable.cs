namespace Lua.Modules;

internal static partial class ModuleTable
{
    /// <summary>
    /// Pushes a table of functions. Their argument errors name them, as those of Lua's own libraries do, and nesting that
    /// would exhaust the host's stack is a script error.
    /// </summary>
    public static void PushFunctions(this LuaStack stack, params ReadOnlySpan<(string Name, LuaStub Stub)> functions) =>
        stack.PushFunctions(module: null, functions);

    /// <param name="module">
    /// The module's name in <c>package.loaded</c>, by which a function that its call gives no name is named, as through
    /// pcall: <c>'lpeg.B'</c>. A metamethod is then <c>'?'</c>. Without it, the function's own name stands.
    /// </param>
    public static void PushFunctions(
        this LuaStack stack, string? module, params ReadOnlySpan<(string Name, LuaStub Stub)> functions)
    {
        stack.NewTable(fields: functions.Length);
        foreach (var (name, stub) in functions)
        {
            stack.Push(name);
            stack.PushStub(Named(name, stub, module));
            stack.Set(-3);
        }
    }

    /// <summary>
    /// A module's function as scripts meet it: an error names the place of the script that called it and an argument error
    /// the function, as Lua's own libraries do, and no exception of the host, with its text or its trace, reaches the script. An error that a script raised inside the call, as a hook may, passes unchanged.
    /// </summary>
    /// <param name="module">As for <see cref="PushFunctions(LuaStack, string?, ReadOnlySpan{ValueTuple{string, LuaStub}})"/>.</param>
    public static LuaStub Named(string name, LuaStub stub, string? module = null)
    {
        string unnamed = module is null ? name : name.StartsWith("__", StringComparison.Ordinal) ? "?" : $"{module}.{name}";
        return stack => Call(stack, stub, name, unnamed);
    }

    private static int Call(LuaStack stack, LuaStub stub, string name, string unnamed)
    {
        try
        {
            return stub(stack);
        }
        catch (LuaException error) when (!error.IsFromScript)
        {
            throw new LuaException(stack.CallerPlace() + AsLuaWords(stack, error.Message, unnamed));
        }
        catch (InvalidCastException cast) when (cast.Data[LuaStack.ArgumentProblem] is string problem)
        {
            throw new LuaException(stack.CallerPlace() + AsLuaWords(stack, problem, unnamed));
        }
        catch (InsufficientExecutionStackException)
        {
            throw new LuaException($"{stack.CallerPlace()}stack overflow in '{name}' (nesting too deep)");
        }
        catch (Exception fault) when (fault is not LuaException)
        {
            throw new LuaException($"{stack.CallerPlace()}internal error in '{name}'");
        }
    }

    // "bad argument #N (...)" or "bad argument #N to 'f' (...)" as Lua words it: by the name that the call gave the function, and
    // without counting the object that a method was called on, which is itself "bad self".
    private static string AsLuaWords(LuaStack stack, string message, string name)
    {
        var match = ArgumentError().Match(message);
        if (!match.Success) return message;
        var (calledAs, isMethod) = stack.CallerView();
        int index = int.Parse(match.Groups[1].ValueSpan, System.Globalization.CultureInfo.InvariantCulture);
        string function = calledAs ?? (match.Groups[2].Success ? match.Groups[2].Value : name);
        string problem = message[match.Length..];
        if (isMethod && --index == 0) return $"calling '{function}' on bad self ({problem}";
        return $"bad argument #{index} to '{function}' ({problem}";
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"^bad argument #(\d+)(?: to '([^']*)')? \(")]
    private static partial System.Text.RegularExpressions.Regex ArgumentError();
}
