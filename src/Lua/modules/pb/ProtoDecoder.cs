using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;
using WireType = Google.Protobuf.WireFormat.WireType;

namespace Lua.Modules;

/// <summary>Turns the wire format into tables. Unknown fields are skipped, and a message that comes twice is merged.</summary>
internal sealed partial class ProtoDecoder(LuaStack stack, ProtoSchema schema, ProtoOptions options)
{
    /// <summary>Reads a message into the table on top of the stack.</summary>
    public void Fill(ProtoType type, ReadOnlySpan<byte> bytes, int depth = 0)
    {
        if (depth > ProtoSchema.MaxDepth) throw new LuaException("message nested too deep");
        stack.Reserve(6);
        int table = stack.Top;
        for (var reader = new WireReader(bytes); !reader.AtEnd;)
        {
            var (number, wire) = reader.ReadTag();
            if (!type.Fields.TryGetValue(number, out var field)) reader.Skip(number, wire, depth);
            else if (wire != field.Wire && !(field.CanBePacked && wire == WireType.LengthDelimited))
                throw new LuaException(
                    $"type mismatch for field '{field.Name}': {field.TypeName} expected, got wire type {(int)wire}");
            else if (field.IsRepeated) ReadRepeated(table, field, ref reader, isPacked: wire != field.Wire, depth);
            else ReadSingle(table, type, field, ref reader, depth);
        }
        if (type.IsMapEntry || (options.FillDefaults ?? type.IsProto3)) FillDefaults(table, type);
    }

    private void ReadSingle(int table, ProtoType type, ProtoField field, ref WireReader reader, int depth)
    {
        if (field.IsMessage)
        {
            PushInnerTable(table, field);
            FillInner(field, ref reader, depth);
            stack.Pop();
        }
        else
        {
            PushScalar(field, ref reader);
            stack.SetField(table, field.Key);
        }
        if (field.Oneof is not null) Choose(table, type, field);
    }

    // The oneof's own name gives the name of the member that is set.
    private void Choose(int table, ProtoType type, ProtoField chosen)
    {
        foreach (var other in type.Fields.Values.Where(other => other != chosen && other.Oneof == chosen.Oneof))
        {
            stack.PushNil();
            stack.SetField(table, other.Key);
        }
        stack.Push(chosen.Oneof);
        stack.Push(chosen.Key);
        stack.Set(table);
    }

    private void ReadRepeated(int table, ProtoField field, ref WireReader reader, bool isPacked, int depth)
    {
        int list = PushInnerTable(table, field);
        if (isPacked)
        {
            for (var items = new WireReader(reader.ReadDelimited()); !items.AtEnd; Append(list)) PushScalar(field, ref items);
        }
        else if (field.IsMessage)
        {
            stack.NewTable();
            FillInner(field, ref reader, depth);
            if (schema.MapEntryOf(field) is { } entry) StoreEntry(list, entry);
            else Append(list);
        }
        else
        {
            PushScalar(field, ref reader);
            Append(list);
        }
        stack.SetTop(table);
    }

    private void StoreEntry(int map, ProtoType entry)
    {
        stack.GetField(-1, entry.Fields[1].Key);
        if (stack.GetField(-2, entry.Fields[2].Key) == LuaType.Nil)
        {
            stack.Pop();
            stack.NewTable();
            Fill(schema.Require(entry.Fields[2].TypeName), []);
        }
        stack.Set(map);
    }

    private void Append(int list) => stack.SetItem(list, stack.Length(list) + 1L);

    private void FillInner(ProtoField field, ref WireReader reader, int depth) => Fill(schema.Require(field.TypeName),
        field.Type == FieldType.Group ? reader.ReadGroup(field.Number, depth) : reader.ReadDelimited(), depth + 1);

    /// <summary>Pushes the table that a field holds, making it if need be, and returns its index.</summary>
    private int PushInnerTable(int table, ProtoField field)
    {
        if (stack.GetField(table, field.Key) == LuaType.Table) return stack.Top;
        stack.Pop();
        stack.NewTable();
        stack.PushCopy(-1);
        stack.SetField(table, field.Key);
        return stack.Top;
    }

    private void PushScalar(ProtoField field, ref WireReader reader)
    {
        if (field.Wire == WireType.LengthDelimited)
        {
            stack.Push(reader.ReadDelimited());
            return;
        }
        ulong bits = reader.ReadBits(field.Wire);
        switch (field.Type)
        {
            case FieldType.Bool: stack.Push(bits != 0); break;
            case FieldType.Double: stack.Push(BitConverter.UInt64BitsToDouble(bits)); break;
            case FieldType.Float: stack.Push(BitConverter.UInt32BitsToSingle((uint)bits)); break;
            case FieldType.Enum: PushEnum(schema.Find(field.TypeName), (int)bits); break;
            case FieldType.Int32 or FieldType.Sfixed32: stack.Push((int)bits); break;
            case FieldType.Uint32 or FieldType.Fixed32: stack.Push((uint)bits); break;
            case FieldType.Sint32: stack.Push(FromZigZag((uint)bits)); break;
            case FieldType.Sint64: PushWide(FromZigZag(bits)); break;
            case FieldType.Uint64 or FieldType.Fixed64: PushWide(bits); break;
            default: PushWide((long)bits); break;
        }

        static long FromZigZag(ulong bits) => (long)(bits >> 1) ^ -(long)(bits & 1);
    }

    private void PushEnum(ProtoType? type, int number)
    {
        if (options.EnumAsName && type?.NameOf(number) is { } name) stack.Push(name);
        else stack.Push(number);
    }

    // As a number, an unsigned value above the largest integer wraps around, as Lua's own unsigned operations expect.
    private void PushWide(Int128 value)
    {
        if (options.Wide == ProtoOptions.WideForm.Number || (value >= int.MinValue && value <= uint.MaxValue))
            stack.Push((long)value);
        else if (
            options.Wide == ProtoOptions.WideForm.Decimal) stack.Push(string.Create(CultureInfo.InvariantCulture, $"#{value}"));
        else stack.Push($"#{(value < 0 ? "-" : "")}0x{(ulong)Int128.Abs(value):X}");
    }

    private void FillDefaults(int table, ProtoType type)
    {
        foreach (var field in type.Fields.Values)
        {
            bool staysUnset = field.IsMessage || field.Oneof is not null || (type.IsProto3 && field.HasPresence);
            if (field.IsRepeated) PushInnerTable(table, field);
            else if (!staysUnset && stack.GetField(table, field.Key) == LuaType.Nil)
            {
                PushDefault(field);
                stack.SetField(table, field.Key);
            }
            stack.SetTop(table);
        }
    }

    private void PushDefault(ProtoField field)
    {
        switch (field.Type)
        {
            case FieldType.Bool: stack.Push(field.Default == "true"); break;
            case FieldType.String: stack.Push(field.Default ?? ""); break;
            case FieldType.Bytes: stack.Push(Unescape(field.Default ?? "")); break;
            case FieldType.Double or FieldType.Float:
                ProtoField.TryReadFloat(field.Default, out double number);
                stack.Push(number);
                break;
            case FieldType.Enum:
                var type = schema.Find(field.TypeName);
                PushEnum(type, type?.NumberOf(field.Default) ?? type?.Values.FirstOrDefault().Number ?? 0);
                break;
            default:
                ProtoField.TryReadInteger(field.Default, out var whole);
                PushWide(whole);
                break;
        }
    }

    // A descriptor holds the default of a bytes field with C's escapes.
    private static byte[] Unescape(string text) =>
        Encoding.Latin1.GetBytes(Escape().Replace(text, escape => escape.Value[1..] switch
    {
        "n" => "\n",
        "r" => "\r",
        "t" => "\t",
        [>= '0' and <= '7', ..] octal => ((char)Convert.ToInt32(octal, 8)).ToString(),
        var itself => itself,
    }));

    [GeneratedRegex(@"\\([0-7]{1,3}|.)")]
    private static partial Regex Escape();
}
