namespace Lua.Modules;

/// <summary>Builds Lua values on the stack. Tables are marked as objects or arrays, so that empty ones encode back as they came.</summary>
internal readonly struct LuaValueSink(LuaStack stack, JsonModule module) : IJsonSink
{
    public void Null() => stack.Push(module.Null);
    public void Boolean(bool value) => stack.Push(value);
    public void Integer(long value) => stack.Push(value);
    public void Float(double value) => stack.Push(value);
    public void String(ReadOnlySpan<byte> value) => stack.Push(value);
    public void BeginObject() => Open(module.ObjectMetatable);
    public void Name(ReadOnlySpan<byte> name) => stack.Push(name);
    public void EndMember() => stack.Set(-3);
    public void BeginArray() => Open(module.ArrayMetatable);
    public void EndItem(int index) => stack.SetItem(-2, index);
    public void EndContainer() { }

    private void Open(LuaTable metatable)
    {
        stack.Reserve(3);
        stack.NewTable();
        stack.Push(metatable);
        stack.SetMetatable(-2);
    }
}
