using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Lua.Modules;

/// <summary>The module "pb": protocol buffers between tables and strings, by the types of compiled descriptor sets.</summary>
public sealed class PbModule
{
    private readonly ProtoSchema schema = new();
    private readonly ProtoOptions options = new();
    private readonly LuaFunction iterateRows;

    private PbModule(LuaState state) => iterateRows = state.Load("""
        local rows, position = ..., 0
        return function()
          position = position + 1
          if rows[position] then return table.unpack(rows[position], 1, rows[position].n) end
        end
        """u8, "=pb");

    public static int Open(LuaStack stack)
    {
        var pb = new PbModule(stack.State);
        stack.PushFunctions(
            ("load", s => pb.Load(s, s.ExpectString(1))), ("loadfile", s => pb.Load(s, File.ReadAllBytes(s.ExpectText(1)))),
            ("clear", pb.Clear), ("option", pb.Option), ("encode", pb.Encode), ("decode", pb.Decode), ("enum", pb.Enum),
            ("type", s => Return(s, pb.schema.Find(s.ExpectText(1)) is { } type ? Describe(type) : [])),
            ("types", s => pb.Iterate(s, pb.schema.Types.Values.Select(Describe))),
            ("field", pb.Field),
            ("fields", s => pb.Iterate(s, pb.FieldsOf(s.ExpectText(1)))),
            ("tohex", s => Return(s, [BitConverter.ToString(s.ExpectString(1).ToArray()).Replace('-', ' ')])));
        return 1;
    }

    // The results: whether it worked, and the position after what was taken. A damaged set is refused whole, at position 1.
    private int Load(LuaStack stack, ReadOnlySpan<byte> descriptorSet)
    {
        FileDescriptorSet set;
        try { set = FileDescriptorSet.Parser.ParseFrom(descriptorSet); }
        catch (InvalidProtocolBufferException) { return Return(stack, [false, 1]); }
        if (!ProtoSchema.HasReadableDefaults(set)) return Return(stack, [false, 1]);
        schema.Load(set);
        return Return(stack, [true, descriptorSet.Length + 1]);
    }

    private int Clear(LuaStack stack)
    {
        if (stack.IsNil(1)) schema.Types.Clear();
        else schema.Types.Remove(ProtoSchema.FullName(stack.ExpectText(1)));
        return 0;
    }

    private int Option(LuaStack stack)
    {
        options.Set(stack.ExpectText(1));
        return 0;
    }

    private int Encode(LuaStack stack)
    {
        var type = schema.Require(stack.ExpectText(1));
        if (!stack.IsTable(2)) throw stack.BadArgument(2, "table");
        stack.Push(new ProtoEncoder(stack, schema).Encode(type, 2));
        return 1;
    }

    // A table given as the third argument is filled in place of a new one.
    private int Decode(LuaStack stack)
    {
        var type = schema.Require(stack.ExpectText(1));
        var bytes = stack.IsNil(2) ? [] : stack.ExpectString(2);
        if (stack.IsTable(3)) stack.SetTop(3);
        else stack.NewTable();
        new ProtoDecoder(stack, schema, options).Fill(type, bytes);
        return 1;
    }

    // From a number to its name, or from a name to its number.
    private int Enum(LuaStack stack)
    {
        var type = schema.Find(stack.ExpectText(1));
        return Return(stack, [stack.IsNumber(2) ? type?.NameOf(stack.ToInteger(2)) : type?.NumberOf(stack.ExpectText(2))]);
    }

    private int Field(LuaStack stack)
    {
        object key = stack.IsNumber(2) ? (int)stack.ToInteger(2) : stack.ExpectText(2);
        return Return(stack, FieldsOf(stack.ExpectText(1)).FirstOrDefault(row => key.Equals(row[0]) || key.Equals(row[1])) ?? []);
    }

    private IEnumerable<object?[]> FieldsOf(string typeName) => schema.Find(typeName) is { } type
        ? type.Fields.Values.Select(Describe).Concat(type.Values.Select(value => new object?[] { value.Name, value.Number }))
        : [];

    private static object?[] Describe(ProtoType type) =>
        [type.FullName, type.BaseName, type.IsEnum ? "enum" : type.IsMapEntry ? "map" : "message"];

    private static object?[] Describe(ProtoField field)
    {
        object?[] row = [field.Name, field.Number, field.TypeName, field.Default,
            field.IsPacked ? "packed" : field.IsRepeated ? "repeated" : "optional"];
        return field.Oneof is null ? row : [.. row, field.Oneof, field.OneofIndex];
    }

    /// <summary>Returns an iterator that gives the values of one row at each step.</summary>
    private int Iterate(LuaStack stack, IEnumerable<object?[]> rows)
    {
        stack.Push(iterateRows);
        stack.NewTable();
        foreach (var (position, row) in rows.Index())
        {
            stack.NewTable();
            foreach (var (column, value) in row.Index())
            {
                stack.PushAny(value);
                stack.SetItem(-2, column + 1);
            }
            stack.Push(row.Length);
            stack.SetField(-2, "n"u8);
            stack.SetItem(-2, position + 1);
        }
        stack.Call(1, 1);
        return 1;
    }

    private static int Return(LuaStack stack, object?[] values)
    {
        foreach (object? value in values) stack.PushAny(value);
        return values.Length;
    }
}
