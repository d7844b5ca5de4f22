namespace Lua;

/// <summary>A loan of the interpreter's stack. Disposing it drops whatever was pushed meanwhile.</summary>
public readonly ref struct LuaFrame(LuaStack stack)
{
    public LuaStack Stack { get; } = stack;

    /// <summary>The index of the first value pushed in this frame.</summary>
    public int First { get; } = stack.Top + 1;

    public void Dispose() => Stack.SetTop(First - 1);
}
