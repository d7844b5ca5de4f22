using static Lua.Native;

namespace Lua;

/// <summary>
/// The value stack of one call, with operations that never raise a Lua error: table access is raw and calls are protected.
/// Indices count from 1, or from -1 at the top. A stub has room for 20 values; <see cref="Reserve"/> makes more.
/// </summary>
public readonly unsafe partial struct LuaStack
{
    public const int AllResults = -1;

    private readonly nint thread;

    internal LuaStack(LuaState state, nint thread)
    {
        State = state;
        this.thread = thread;
    }

    public LuaState State { get; }

    /// <summary>The number of values; on entry to a stub, of its arguments.</summary>
    public int Top => lua_gettop(thread);

    public void SetTop(int top) => lua_settop(thread, top);

    public void Pop(int count = 1) => lua_settop(thread, -count - 1);

    /// <summary>Moves the top value down to an index.</summary>
    public void Insert(int index) => lua_rotate(thread, index, 1);

    public void Remove(int index)
    {
        lua_rotate(thread, index, -1);
        Pop();
    }

    public void Reserve(int slots)
    {
        // The margin is the scratch room of this type's own operations.
        if (lua_checkstack(thread, slots + 8) == 0) throw new LuaException("stack overflow");
    }

    public int Absolute(int index) => index > 0 ? index : Top + index + 1;

    public void NewTable(int items = 0, int fields = 0) => lua_createtable(thread, items, fields);

    /// <summary>The length of a table's sequence or of a string.</summary>
    public int Length(int index) => (int)Math.Min(lua_rawlen(thread, index), int.MaxValue);

    /// <summary>Replaces the key on top by its value in a table.</summary>
    public LuaType Get(int table) => lua_rawget(thread, table);

    public LuaType GetItem(int table, long key) => lua_rawgeti(thread, table, key);

    public LuaType GetField(int table, ReadOnlySpan<byte> name)
    {
        table = Absolute(table);
        Push(name);
        return Get(table);
    }

    /// <summary>Pops a value and, under it, a key, and stores them in a table.</summary>
    public void Set(int table)
    {
        if (IsNil(-2) || (IsNumber(-2) && double.IsNaN(ToNumber(-2))))
            throw new ArgumentException("A table key cannot be nil or NaN.");
        lua_rawset(thread, table);
    }

    /// <summary>Pops a value into a table.</summary>
    public void SetItem(int table, long key) => lua_rawseti(thread, table, key);

    /// <summary>Pops a value into a table.</summary>
    public void SetField(int table, ReadOnlySpan<byte> name)
    {
        table = Absolute(table);
        Push(name);
        Insert(-2);
        lua_rawset(thread, table);
    }

    /// <summary>Replaces the key on top (nil at first) by the next key and value. No script may run between two steps.</summary>
    public bool Next(int table) => lua_next(thread, table) != 0;

    /// <summary>Pushes a value's metatable, when it has one.</summary>
    public bool GetMetatable(int index) => lua_getmetatable(thread, index) != 0;

    /// <summary>Pops a table and makes it a value's metatable.</summary>
    public void SetMetatable(int index) => lua_setmetatable(thread, index);

    /// <summary>Compiles source text, and pushes it as a function.</summary>
    /// <param name="chunkName">Its name in error messages: "@" and a file name, or free text.</param>
    public void Load(ReadOnlySpan<byte> source, string chunkName)
    {
        if (source.StartsWith("\uFEFF"u8)) source = source[3..];

        // Text only: the interpreter does not check compiled chunks, and a damaged one crashes it.
        fixed (byte* text = source, name = System.Text.Encoding.UTF8.GetBytes(chunkName + "\0"), mode = "t\0"u8)
        {
            if (luaL_loadbufferx(thread, text, (nuint)source.Length, name, mode) != 0) throw PopError();
        }
    }

    /// <summary>
    /// The text of a script file as the interpreter's own file loader reads it: without a first line that starts with "#",
    /// as in "#!/usr/bin/env lua", whose line break stays so that the lines keep their numbers.
    /// </summary>
    public static ReadOnlySpan<byte> FileText(ReadOnlySpan<byte> source)
    {
        if (source.StartsWith("\uFEFF"u8)) source = source[3..];
        if (source is not [(byte)'#', ..]) return source;
        int lineBreak = source.IndexOf((byte)'\n');
        return lineBreak < 0 ? [] : source[lineBreak..];
    }

    /// <summary>Calls the function that lies under its arguments, and leaves its results in their place.</summary>
    /// <param name="traceback">False passes an error on exactly as it was raised, for a script further out to catch.</param>
    /// <exception cref="LuaException">The function raised an error.</exception>
    public void Call(int arguments, int results, bool traceback = true)
    {
        int handler = traceback ? Top - arguments : 0;
        if (traceback)
        {
            Push(State.Prelude.AddTraceback);
            Insert(handler);
        }

        State.EnterCall((nint)(&handler));
        int status = lua_pcallk(thread, arguments, results, handler, 0, 0);
        State.LeaveCall();

        if (traceback) Remove(handler);
        if (status != 0) throw PopError();
    }

    /// <summary>Ends a stub with a script error: <c>return stack.Fail("...")</c>.</summary>
    public int Fail(string message) => Raise(message);

    // The error is raised by the closing of a marked value, which the interpreter does once the managed frame has returned.
    internal int Raise(object error)
    {
        SetTop(0);
        NewTable(items: 1);
        PushAny(error);
        SetItem(1, 1);
        Push(State.Prelude.RaiseOnClose);
        SetMetatable(1);
        lua_toclose(thread, 1);
        return 0;
    }

    internal nint Thread => thread;

    /// <summary>
    /// How the running native function was called: the name that the calling code gave it, if any, and whether as a method,
    /// with a colon. Lua's own libraries word their argument errors by this.
    /// </summary>
    public (string? Name, bool IsMethod) CallerView()
    {
        // The record of lua_Debug, whose first fields on every platform are an int, then the name and its kind.
        byte* record = stackalloc byte[512];
        if (lua_getstack(thread, 0, record) == 0) return (null, false);
        fixed (byte* what = "n\0"u8)
        {
            if (lua_getinfo(thread, what, record) == 0) return (null, false);
        }
        var fields = (byte**)(record + sizeof(nint));
        string? name = fields[0] == null ? null : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)fields[0]);
        bool isMethod = fields[1] != null && System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)fields[1]) == "method";
        return (name, isMethod);
    }

    /// <summary>
    /// Where the script that called the running native function is, as Lua's own libraries put it before their errors:
    /// <c>"main.lua:4: "</c>, or the empty text where the caller is no script.
    /// </summary>
    public string CallerPlace()
    {
        byte* record = stackalloc byte[512];
        if (lua_getstack(thread, 1, record) == 0) return "";
        fixed (byte* what = "Sl\0"u8)
        {
            if (lua_getinfo(thread, what, record) == 0) return "";
        }
        // The record of lua_Debug: after the int and four names, the length of the source, the current line and two more
        // lines, four bytes and two shorts, then the short name of the source.
        int line = *(int*)(record + 5 * sizeof(nint) + sizeof(nuint));
        if (line <= 0) return "";
        byte* shortSource = record + 5 * sizeof(nint) + sizeof(nuint) + 3 * sizeof(int) + 4 + 2 * sizeof(ushort);
        return $"{System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)shortSource)}:{line}: ";
    }

    private LuaException PopError()
    {
        var error = TypeOf(-1) is LuaType.Table or LuaType.Function
            ? new LuaException($"(error object is a {TypeName(-1)} value)") { Value = ToAny(-1), IsFromScript = true }
            : new LuaException(ToText(-1) ?? $"(error object is a {TypeName(-1)} value)") { IsFromScript = true };
        Pop();
        return error;
    }
}
