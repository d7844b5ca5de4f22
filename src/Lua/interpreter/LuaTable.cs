namespace Lua;

/// <summary>
/// A script table, read and written in place. Keys and values convert as in <see cref="LuaStack.PushAny"/> and
/// <see cref="LuaStack.To"/>. Once the interpreter is closed it reads as empty and ignores writes.
/// </summary>
public sealed class LuaTable : LuaReference
{
    internal LuaTable(LuaState state, int id, nint identity) : base(state, id, identity) { }

    /// <summary>The length of its sequence.</summary>
    public int Length
    {
        get
        {
            if (State.IsDisposed) return 0;
            using var frame = Open();
            return frame.Stack.Length(-1);
        }
    }

    public T? Get<T>(string key) => Get<string, T>(key);

    public T? Get<T>(long key) => Get<long, T>(key);

    /// <summary>Reads <c>table[key]</c> as a script would, metamethods included.</summary>
    public TValue? Get<TKey, TValue>(TKey key)
    {
        if (State.IsDisposed) return default;
        using var frame = Open();
        var stack = frame.Stack;
        bool isPlain = IsPlain(stack);
        stack.PushAny(key);
        if (isPlain) stack.Get(frame.First);
        else CallHelper(frame, State.Prelude.Get, results: 1);
        return stack.To<TValue>(-1);
    }

    /// <summary>Writes <c>table[key] = value</c> as a script would, metamethods included.</summary>
    public void Set<TKey, TValue>(TKey key, TValue value)
    {
        if (State.IsDisposed) return;
        using var frame = Open();
        var stack = frame.Stack;
        bool isPlain = IsPlain(stack);
        stack.PushAny(key);
        stack.PushAny(value);
        if (isPlain) stack.Set(frame.First);
        else CallHelper(frame, State.Prelude.Set, results: 0);
    }

    public void Remove<TKey>(TKey key) => Set<TKey, object?>(key, null);

    /// <summary>Appends to its sequence.</summary>
    public void Add<TValue>(TValue value) => Set(Length + 1, value);

    /// <summary>Stores at the end of a path of fields joined by ".", making the tables on the way that are missing.</summary>
    /// <exception cref="InvalidCastException">A field on the way holds something else than a table.</exception>
    public void SetPath<TValue>(string path, TValue value)
    {
        if (State.IsDisposed) return;
        string[] names = path.Split('.');
        var table = this;
        foreach (string name in names.AsSpan(..^1))
        {
            var inner = table.Get<LuaTable>(name);
            if (inner is null) table.Set(name, inner = State.NewTable());
            table = inner;
        }
        table.Set(names[^1], value);
    }

    /// <summary>A copy of its own entries, in the order in which <c>next</c> gives them.</summary>
    public List<KeyValuePair<TKey, TValue?>> Pairs<TKey, TValue>()
    {
        List<KeyValuePair<TKey, TValue?>> pairs = [];
        if (State.IsDisposed) return pairs;
        using var frame = Open();
        var stack = frame.Stack;
        for (stack.PushNil(); stack.Next(frame.First); stack.Pop()) pairs.Add(new(stack.To<TKey>(-2)!, stack.To<TValue>(-1)));
        return pairs;
    }

    private LuaFrame Open()
    {
        var frame = State.OpenFrame();
        frame.Stack.Push(this);
        return frame;
    }

    private static bool IsPlain(LuaStack stack)
    {
        if (!stack.GetMetatable(-1)) return true;
        stack.Pop();
        return false;
    }

    // A metamethod may raise an error, so a table that has any is reached through a script function, in a protected call.
    private static void CallHelper(LuaFrame frame, LuaFunction helper, int results)
    {
        frame.Stack.Push(helper);
        frame.Stack.Insert(frame.First);
        frame.Stack.Call(frame.Stack.Top - frame.First, results);
    }
}
