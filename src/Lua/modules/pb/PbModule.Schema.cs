namespace Lua.Modules;

// Loading types and telling scripts about them.
public sealed partial class PbModule
{
    private readonly LuaFunction nextType, fieldsOf;

    /// <summary>A string, or the bytes of a slice's view or of a buffer; valid while the argument stays on the stack.</summary>
    private static ReadOnlySpan<byte> DataOf(LuaStack stack, int index, string function) => stack.Wrapped(index) switch
    {
        PbSlice slice => slice.View,
        PbBuffer buffer => buffer.Writer.Written,
        _ when stack.IsString(index) => stack.ToSpan(index),
        _ => throw Bad(stack, index, function, $"string expected, got {stack.ScriptTypeName(index)}"),
    };

    // The results: whether it worked, and the offset, from 1, after the last whole value read.
    private int Load(LuaStack stack)
    {
        var (loaded, offset) = State.Schema.Load(DataOf(stack, 1, "load"));
        return Return(stack, loaded, offset);
    }

    private int LoadFile(LuaStack stack)
    {
        byte[] set;
        string name = stack.ExpectText(1);
        try { set = ReadFile(name); }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new LuaException(Reason(name, problem));
        }
        var (loaded, offset) = State.Schema.Load(set);
        return Return(stack, loaded, offset);
    }

    // pb.clear(): every type; pb.clear(type): one; pb.clear(type, field): one field of a type.
    private int Clear(LuaStack stack)
    {
        var schema = State.Schema;
        if (stack.IsNil(1))
        {
            schema.Clear();
            State.Defaults.Clear();
            State.DecodeHooks.Clear();
            State.EncodeHooks.Clear();
            return 0;
        }
        string name = ProtoSchema.FullName(stack.ExpectText(1));
        if (stack.IsNil(2))
        {
            schema.Types.Remove(name);
            State.Defaults.Remove(name);
            State.DecodeHooks.Remove(name);
            State.EncodeHooks.Remove(name);
        }
        else if (schema.Types.GetValueOrDefault(name) is { } type && type.FindField(stack.ExpectText(2)) is { } field)
        {
            type.Remove(field);
            State.Defaults.Remove(name);
        }
        return 0;
    }

    private int TypeInfo(LuaStack stack) =>
        State.Schema.Find(stack.ExpectText(1)) is { } type ? Return(stack, Describe(type)) : 0;

    // Iterators without state of their own: each step is given the name that the previous one returned.
    private int Types(LuaStack stack)
    {
        stack.Push(nextType);
        return 1;
    }

    private int NextType(LuaStack stack)
    {
        var types = State.Schema.Types;
        int index = stack.IsNil(2) ? 0 : types.IndexOf(ProtoSchema.FullName(stack.ExpectText(2))) is >= 0 and var found
            ? found + 1
            : types.Count;
        return index < types.Count ? Return(stack, Describe(types.GetAt(index).Value)) : 0;
    }

    // The iterator also works when called without the loop's state, as in pb.fields(t)().
    private int Fields(LuaStack stack)
    {
        stack.Push(fieldsOf);
        stack.PushCopy(1);
        stack.Call(1, 2);
        return 2;
    }

    private int NextField(LuaStack stack)
    {
        if (State.Schema.Find(stack.ExpectText(1)) is not { } type) return 0;
        if (type.IsEnum)
        {
            int value = stack.IsNil(2) ? 0 : type.Values.FindIndex(v => v.Name == stack.ToText(2)) is >= 0 and var at
                ? at + 1
                : type.Values.Count;
            return value < type.Values.Count ? Return(stack, type.Values[value].Name, type.Values[value].Number) : 0;
        }
        int index = stack.IsNil(2) ? 0 : type.FieldsByName.TryGetValue(stack.ExpectText(2), out var previous)
            ? type.Fields.IndexOfKey(previous.Number) + 1
            : type.Fields.Count;
        return index < type.Fields.Count ? Return(stack, Describe(type.Fields.GetValueAtIndex(index))) : 0;
    }

    private int Field(LuaStack stack)
    {
        if (State.Schema.Find(stack.ExpectText(1)) is not { } type) return 0;
        if (type.IsEnum)
        {
            var (name, number) = stack.IsNumber(2)
                ? type.Values.Find(v => v.Number == stack.ToInteger(2))
                : type.Values.Find(v => v.Name == stack.ToText(2));
            return name is null ? 0 : Return(stack, name, number);
        }
        var field = stack.IsNumber(2) ? type.Fields.GetValueOrDefault((int)stack.ToInteger(2))
            : type.FieldsByName.GetValueOrDefault(stack.ExpectText(2));
        return field is null ? 0 : Return(stack, Describe(field));
    }

    // From a number to its name, or from a name to its number.
    private int Enum(LuaStack stack)
    {
        var type = State.Schema.Find(stack.ExpectText(1));
        if (type is null) return Return(stack, [null]);
        return stack.IsNumber(2) ? Return(stack, type.NameOf(stack.ToInteger(2))) : Return(stack, type.NumberOf(stack.ExpectText(2)));
    }

    // Both ways: a field's type name gives its letter, and a letter its type name. The names of the wire types give the letters
    // that read a bare value of them.
    private int TypeFormat(LuaStack stack)
    {
        string name = stack.ExpectText(1);
        string? format = name switch
        {
            "int32" => "i", "uint32" => "u", "sint32" => "j", "int64" => "I", "uint64" => "U", "sint64" => "J",
            "fixed32" => "x", "sfixed32" => "y", "fixed64" => "X", "sfixed64" => "Y", "float" => "f", "double" => "F",
            "bool" => "b", "string" => "t", "bytes" => "s", "message" => "S", "group" => "g", "enum" => "v",
            "varint" => "v", "64bit" => "q", "32bit" => "d",
            "i" => "int32", "u" => "uint32", "j" => "sint32", "I" => "int64", "U" => "uint64", "J" => "sint64",
            "x" => "fixed32", "y" => "sfixed32", "X" => "fixed64", "Y" => "sfixed64", "f" => "float", "F" => "double",
            "b" => "bool", "t" => "string", "s" => "bytes", "S" => "message", "g" => "group", "v" => "uint64",
            "d" => "fixed32", "q" => "fixed64",
            _ => State.Schema.Find(name) is { } type ? type.IsEnum ? "v" : "S" : null,
        };
        return Return(stack, format);
    }

    private static object?[] Describe(ProtoType type) =>
        [type.FullName, type.BaseName, type.IsEnum ? "enum" : type.IsMapEntry ? "map" : "message"];

    private static object?[] Describe(ProtoField field)
    {
        object?[] row = [field.Name, field.Number, field.TypeName, field.Default,
            field.IsPacked ? "packed" : field.IsRepeated ? "repeated" : "optional"];
        return field.Oneof is null ? row : [.. row, field.Oneof, field.OneofIndex];
    }
}
