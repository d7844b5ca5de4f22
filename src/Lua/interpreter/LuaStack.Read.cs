using System.Runtime.CompilerServices;
using static Lua.Native;

namespace Lua;

// The Is tests choose between overloads; the To conversions are lenient, and a missing argument reads as nil.
public readonly unsafe partial struct LuaStack
{
    public LuaType TypeOf(int index) => lua_type(thread, index);

    /// <summary>The value's kind as Lua names it, or a wrapped object's class.</summary>
    public string TypeName(int index) => Wrapped(index)?.GetType().FullName ?? TypeOf(index) switch
    {
        LuaType.None => "no value",
        LuaType.LightUserdata => "userdata",
        var type => type.ToString().ToLowerInvariant(),
    };

    public bool IsNil(int index) => TypeOf(index) <= LuaType.Nil;

    public bool IsBoolean(int index) => TypeOf(index) == LuaType.Boolean;

    public bool IsNumber(int index) => TypeOf(index) == LuaType.Number;

    public bool IsInteger(int index) => lua_isinteger(thread, index) != 0;

    public bool IsString(int index) => TypeOf(index) == LuaType.String;

    public bool IsTable(int index) => TypeOf(index) == LuaType.Table;

    /// <summary>Whether it is a table that has a field of its own.</summary>
    public bool IsTableWith(int index, ReadOnlySpan<byte> field)
    {
        if (!IsTable(index)) return false;
        Reserve(1);
        bool has = GetField(index, field) != LuaType.Nil;
        Pop();
        return has;
    }

    public bool IsFunction(int index) => TypeOf(index) == LuaType.Function;

    public bool IsObject<T>(int index) => Wrapped(index) is T;

    public bool ToBoolean(int index) => lua_toboolean(thread, index) != 0;

    /// <summary>0 for what is not a number.</summary>
    public double ToNumber(int index) => lua_tonumberx(thread, index, null);

    /// <summary>Cuts off a fraction; 0 for what is not a number.</summary>
    public long ToInteger(int index)
    {
        long value = lua_tointegerx(thread, index, null);
        return value != 0 ? value : (long)ToNumber(index);
    }

    /// <summary>A string, or a number in its text form; null for any other value.</summary>
    public string? ToText(int index)
    {
        if (IsString(index)) return State.Texts.Get(ToSpan(index));
        if (!IsNumber(index)) return null;

        // The interpreter converts a number in place, so give it a copy.
        PushCopy(index);
        string text = State.Texts.Get(ToSpan(-1));
        Pop();
        return text;
    }

    /// <summary>A string's bytes, valid while it stays on the stack. A number becomes a string in place.</summary>
    public ReadOnlySpan<byte> ToSpan(int index)
    {
        nuint length;
        byte* bytes = lua_tolstring(thread, index, &length);
        return new(bytes, checked((int)length));
    }

    public byte[]? ToBytes(int index) => IsString(index) ? ToSpan(index).ToArray() : NullOrInvalid<byte[]>(index);

    public LuaTable? ToTable(int index) =>
        IsTable(index) ? (LuaTable)State.References.For(this, index) : NullOrInvalid<LuaTable>(index);

    /// <summary>The coroutine at an index, as the interpreter knows it; zero for any other value.</summary>
    internal nint ToCoroutine(int index) => lua_tothread(thread, index);

    public LuaFunction? ToFunction(int index) =>
        IsFunction(index) ? (LuaFunction)State.References.For(this, index) : NullOrInvalid<LuaFunction>(index);

    /// <summary>A bound class, given as its class table or by its name.</summary>
    public Type? ToType(int index) => State.Classes.Find(this, index) ?? ToObject<Type>(index);

    /// <summary>A wrapped object of a kind, or null for nil.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? ToObject<T>(int index) where T : class => Wrapped(index) as T ?? NullOrInvalid<T>(index);

    public T ToStruct<T>(int index) where T : struct =>
        Wrapped(index) is T value ? value : throw InvalidCast(index, typeof(T).FullName);

    /// <summary>The object that a method or property is called on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Self<T>() where T : class => Wrapped(1) as T ?? throw NotSelf(typeof(T));

    /// <summary>The wrapped value that a method or property is called on, in its box.</summary>
    public ref T SelfStruct<T>() where T : struct
    {
        object? box = Wrapped(1);
        if (box is not T) throw NotSelf(typeof(T));
        return ref Unsafe.Unbox<T>(box);
    }

    /// <summary>Null, a bool, long, double, string, <see cref="LuaReference"/> or the wrapped object.</summary>
    public object? ToAny(int index) => TypeOf(index) switch
    {
        LuaType.None or LuaType.Nil => null,
        LuaType.Boolean => ToBoolean(index),
        LuaType.Number => IsInteger(index) ? ToInteger(index) : (object)ToNumber(index),
        LuaType.String => ToText(index),
        _ => Wrapped(index) ?? State.References.For(this, index),
    };

    /// <summary>Reads a bool, int, long, float or double without boxing it, or any of the kinds of <see cref="ToAny"/>.</summary>
    public T? To<T>(int index)
    {
        if (typeof(T) == typeof(bool)) return (T)(object)ToBoolean(index);
        if (typeof(T) == typeof(int)) return (T)(object)(int)ToInteger(index);
        if (typeof(T) == typeof(long)) return (T)(object)ToInteger(index);
        if (typeof(T) == typeof(float)) return (T)(object)(float)ToNumber(index);
        if (typeof(T) == typeof(double)) return (T)(object)ToNumber(index);
        if (typeof(T) == typeof(string)) return (T?)(object?)ToText(index);
        return ToAny(index) switch { null => default, T value => value, _ => throw InvalidCast(index, typeof(T).FullName) };
    }

    /// <summary>Makes sure of a table and of room to read it.</summary>
    /// <returns>Its absolute index.</returns>
    public int ExpectTable(int index, string readAs)
    {
        if (!IsTable(index)) throw InvalidCast(index, readAs);
        Reserve(2);
        return Absolute(index);
    }

    /// <summary>The error of a module function for one of its arguments, worded as Lua's own libraries word it.</summary>
    public LuaException BadArgument(int index, string expected) =>
        new($"bad argument #{index} ({expected} expected, got {ScriptTypeName(index)})");

    /// <summary>
    /// The value's kind as Lua's own libraries name it in an error: the <c>__name</c> of its metatable, as "pb.Buffer" or
    /// "FILE*", or else its type.
    /// </summary>
    public string ScriptTypeName(int index)
    {
        if (TypeOf(index) == LuaType.LightUserdata) return "light userdata";
        if (!GetMetatable(index)) return TypeOf(index) is LuaType.None ? "no value" : TypeOf(index).ToString().ToLowerInvariant();
        GetField(-1, "__name"u8);
        string? name = IsString(-1) ? ToText(-1) : null;
        Pop(2);
        return name ?? TypeOf(index).ToString().ToLowerInvariant();
    }

    /// <summary>The error of a module function for one of its arguments, in the words of its own problem.</summary>
    public static LuaException ArgumentError(int index, string problem) => new($"bad argument #{index} ({problem})");

    /// <summary>An argument that must be a string or a number.</summary>
    public ReadOnlySpan<byte> ExpectString(int index) =>
        IsString(index) || IsNumber(index) ? ToSpan(index) : throw BadArgument(index, "string");

    /// <summary>An argument that must be a string or a number, as text.</summary>
    public string ExpectText(int index) => ToText(index) ?? throw BadArgument(index, "string");

    /// <summary>An argument that must be a whole number, or nil where there is a fallback.</summary>
    public long ExpectInteger(int index, long? fallback = null)
    {
        int isInteger;
        long value = lua_tointegerx(thread, index, &isInteger);
        if (isInteger != 0) return value;
        if (IsNil(index) && fallback is { } given) return given;
        // As Lua's own libraries word it: a float or a numeral that is not whole is a number all the same.
        int isNumber;
        lua_tonumberx(thread, index, &isNumber);
        throw isNumber != 0 ? ArgumentError(index, "number has no integer representation") : BadArgument(index, "number");
    }

    /// <summary>The address that tells one table, function or userdata from another.</summary>
    public nint Identity(int index) => lua_topointer(thread, index);

    /// <summary>The object behind a wrapper; null for every other value.</summary>
    public object? Wrapped(int index) => State.Objects.Find(thread, index);

    private T? NullOrInvalid<T>(int index) where T : class => IsNil(index) ? null : throw InvalidCast(index, typeof(T).FullName);

    /// <summary>
    /// The key of the <see cref="Exception.Data"/> of a failed conversion of an argument that holds, for a module to raise, the
    /// error that Lua's own libraries would give.
    /// </summary>
    internal const string ArgumentProblem = "Lua.ArgumentProblem";

    private InvalidCastException InvalidCast(int index, string? wanted)
    {
        var cast = new InvalidCastException($"Cannot cast {TypeName(index)} to {wanted}.");
        string kind = wanted switch
        {
            "Lua.LuaFunction" => "function", "Lua.LuaTable" => "table", "System.Byte[]" or "System.String" => "string",
            _ => wanted?[(wanted.LastIndexOf('.') + 1)..] ?? "value",
        };
        if (index > 0) cast.Data[ArgumentProblem] = BadArgument(index, kind).Message;
        return cast;
    }

    private InvalidCastException NotSelf(Type type) =>
        new($"Cannot cast {TypeName(1)} to {type.FullName}. Call a method with a colon, as in object:Method().");
}
