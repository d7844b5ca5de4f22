namespace Lua;

/// <summary>
/// A script function. Bound members take ordinary delegates instead, which the binding makes from one of these.
/// </summary>
public sealed class LuaFunction : LuaReference
{
    // The last delegate made from it: a script that passes one function again and again gets it back each time.
    private Delegate? made;

    internal LuaFunction(LuaState state, int id, nint identity) : base(state, id, identity) { }

    /// <summary>A delegate of a type that calls it, made by the binding; the one made last, when it is of that type.</summary>
    public T As<T>(Func<LuaFunction, T> make) where T : Delegate =>
        // Of that very type: variance would pass one whose arguments the binding converts otherwise.
        made?.GetType() == typeof(T) ? (T)made : (T)(made = make(this));

    /// <returns>Its results, as <see cref="LuaStack.ToAny"/> gives them; none once the interpreter is closed.</returns>
    /// <exception cref="LuaException">It raised an error.</exception>
    public object?[] Call(params ReadOnlySpan<object?> arguments)
    {
        if (State.IsDisposed) return [];
        using var frame = BeginCall(arguments.Length);
        var stack = frame.Stack;
        foreach (object? argument in arguments) stack.PushAny(argument);
        stack.Call(arguments.Length, LuaStack.AllResults);
        stack.Reserve(0);

        var results = new object?[stack.Top - frame.First + 1];
        for (int i = 0; i < results.Length; i++) results[i] = stack.ToAny(frame.First + i);
        return results;
    }

    /// <summary>Calls it for its effect, allocating nothing.</summary>
    public void Invoke()
    {
        if (State.IsDisposed) return;
        using var frame = BeginCall(0);
        frame.Stack.Call(0, 0);
    }

    /// <inheritdoc cref="Invoke()"/>
    public void Invoke<T>(T argument)
    {
        if (State.IsDisposed) return;
        using var frame = BeginCall(1);
        frame.Stack.PushAny(argument);
        frame.Stack.Call(1, 0);
    }

    /// <inheritdoc cref="Invoke()"/>
    public void Invoke<T1, T2>(T1 first, T2 second)
    {
        if (State.IsDisposed) return;
        using var frame = BeginCall(2);
        frame.Stack.PushAny(first);
        frame.Stack.PushAny(second);
        frame.Stack.Call(2, 0);
    }

    /// <summary>Opens a frame with the function in it and room for its arguments and results.</summary>
    public LuaFrame BeginCall(int slots)
    {
        var frame = State.OpenFrame(slots + 2);
        frame.Stack.Push(this);
        return frame;
    }
}
