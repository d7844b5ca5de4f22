using System.Buffers;
using System.Globalization;
using System.Text;
using static Lua.Native;

namespace Lua;

public readonly unsafe partial struct LuaStack
{
    public void PushNil() => lua_pushnil(thread);

    public void PushCopy(int index) => lua_pushvalue(thread, index);

    public void Push(bool value) => lua_pushboolean(thread, value ? 1 : 0);

    public void Push(long value) => lua_pushinteger(thread, value);

    public void Push(double value) => lua_pushnumber(thread, value);

    public void Push(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes) lua_pushlstring(thread, start, (nuint)bytes.Length);
    }

    public void Push(byte[]? bytes)
    {
        if (bytes is null) PushNil();
        else Push((ReadOnlySpan<byte>)bytes);
    }

    public void Push(string? text)
    {
        if (text is null)
        {
            PushNil();
            return;
        }
        byte[] buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        Push(new ReadOnlySpan<byte>(buffer, 0, Encoding.UTF8.GetBytes(text, buffer)));
        ArrayPool<byte>.Shared.Return(buffer);
    }

    public void Push(LuaReference? value)
    {
        if (value is null) PushNil();
        else if (value.State == State) lua_rawgeti(thread, RegistryIndex, value.Id);
        else throw new InvalidOperationException("The value belongs to another interpreter.");
    }

    /// <summary>Pushes a stub as a function. The interpreter keeps it for life, so push each one once.</summary>
    public void PushStub(LuaStub stub) => State.PushStub(this, stub);

    /// <summary>Pushes the one wrapper of an object, or nil.</summary>
    public void PushObject(object? value)
    {
        if (value is null) PushNil();
        else State.Objects.Push(this, value);
    }

    /// <summary>A callback that came from a script goes back as its function; any other is wrapped.</summary>
    public void PushCallback(Delegate? callback)
    {
        if (callback is { HasSingleTarget: true, Target: LuaFunction function }) Push(function);
        else PushObject(callback);
    }

    /// <summary>Pushes a value by its type at run time; a bool, int, long, float or double is not boxed on the way.</summary>
    public void PushAny<T>(T value)
    {
        if (typeof(T) == typeof(bool)) Push((bool)(object)value!);
        else if (typeof(T) == typeof(int)) Push((int)(object)value!);
        else if (typeof(T) == typeof(long)) Push((long)(object)value!);
        else if (typeof(T) == typeof(float)) Push((float)(object)value!);
        else if (typeof(T) == typeof(double)) Push((double)(object)value!);
        else PushBoxed(value);
    }

    private void PushBoxed(object? value)
    {
        switch (value)
        {
            case bool flag: Push(flag); break;
            case string text: Push(text); break;
            case byte[] bytes: Push(bytes); break;
            case float or double: Push(Convert.ToDouble(value, CultureInfo.InvariantCulture)); break;
            case ulong number: Push((long)number); break;
            case Enum or long or int or uint or short or ushort or byte or sbyte:
                Push(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case LuaReference reference: Push(reference); break;
            case Delegate callback: PushCallback(callback); break;
            default: PushObject(value); break;
        }
    }
}
