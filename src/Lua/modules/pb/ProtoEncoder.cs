using System.Globalization;
using System.Runtime.InteropServices;
using Google.Protobuf;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;
using WireType = Google.Protobuf.WireFormat.WireType;

namespace Lua.Modules;

/// <summary>
/// Writes a table in the wire format, fields in the order of their numbers. Keys that name no field are ignored.
/// </summary>
internal sealed class ProtoEncoder(LuaStack stack, ProtoSchema schema)
{
    private readonly List<byte> output = [];

    public ReadOnlySpan<byte> Encode(ProtoType type, int table)
    {
        WriteMessage(type, table, depth: 0);
        return CollectionsMarshal.AsSpan(output);
    }

    private void WriteMessage(ProtoType type, int table, int depth)
    {
        if (depth > ProtoSchema.MaxDepth) throw new LuaException("message nested too deep; does the table contain itself?");
        stack.Reserve(5);
        foreach (var field in type.Fields.Values)
        {
            if (stack.GetField(table, field.Key) != LuaType.Nil)
            {
                if (field.IsRepeated) WriteRepeated(field, ExpectTable(field), depth);
                else WriteField(field, depth, omitZero: !field.HasPresence);
            }
            stack.Pop();
        }
    }

    private void WriteRepeated(ProtoField field, int list, int depth)
    {
        if (schema.MapEntryOf(field) is { } entry)
        {
            for (stack.PushNil(); stack.Next(list); stack.Pop()) WriteEntry(field, entry, depth);
            return;
        }

        int start = output.Count;
        for (int i = 1; stack.GetItem(list, i) != LuaType.Nil; i++, stack.Pop())
        {
            if (field.IsPacked) WriteBits(field.Wire, ToBits(field));
            else WriteField(field, depth, omitZero: false);
        }
        stack.Pop();
        if (field.IsPacked && output.Count > start) Delimit(field, start);
    }

    private void WriteEntry(ProtoField field, ProtoType entry, int depth)
    {
        int start = output.Count;
        stack.PushCopy(-2);
        WriteField(entry.Fields[1], depth, omitZero: false);
        stack.Pop();
        WriteField(entry.Fields[2], depth, omitZero: false);
        Delimit(field, start);
    }

    /// <summary>Writes the value on top of the stack, with its tag.</summary>
    private void WriteField(ProtoField field, int depth, bool omitZero)
    {
        int start = output.Count;
        switch (field.Type)
        {
            case FieldType.Message:
                WriteMessage(schema.Require(field.TypeName), ExpectTable(field), depth + 1);
                Delimit(field, start);
                break;
            case FieldType.Group:
                WriteTag(field, WireType.StartGroup);
                WriteMessage(schema.Require(field.TypeName), ExpectTable(field), depth + 1);
                WriteTag(field, WireType.EndGroup);
                break;
            case FieldType.String or FieldType.Bytes:
                output.AddRange(stack.IsString(-1) || stack.IsNumber(-1) ? stack.ToSpan(-1) : throw Mismatch(field, "string"));
                if (output.Count > start || !omitZero) Delimit(field, start);
                break;
            default:
                ulong bits = ToBits(field);
                if (bits == 0 && omitZero) break;
                WriteTag(field, field.Wire);
                WriteBits(field.Wire, bits);
                break;
        }
    }

    private ulong ToBits(ProtoField field) => field.Type switch
    {
        FieldType.Bool => stack.ToBoolean(-1) ? 1u : 0u,
        FieldType.Double => BitConverter.DoubleToUInt64Bits(ToNumber(field)),
        FieldType.Float => BitConverter.SingleToUInt32Bits((float)ToNumber(field)),
        FieldType.Enum when stack.IsString(-1) => (ulong)(schema.Require(field.TypeName).NumberOf(stack.ToText(-1))
            ?? throw new LuaException($"can not encode unknown enum '{stack.ToText(-1)}' at field '{field.Name}'")),
        FieldType.Enum or FieldType.Int32 => (ulong)(int)ToInteger(field),
        FieldType.Uint32 => (uint)ToInteger(field),
        FieldType.Sint32 => ToZigZag((int)ToInteger(field)),
        FieldType.Sint64 => ToZigZag(ToInteger(field)),
        _ => (ulong)ToInteger(field),
    };

    private static ulong ToZigZag(long value) => (ulong)((value << 1) ^ (value >> 63));

    private double ToNumber(ProtoField field) => stack.IsNumber(-1) ? stack.ToNumber(-1) : throw Mismatch(field, "number");

    // A whole number, or one as text: decimal or "0x" hexadecimal, after an optional "#" and sign.
    private long ToInteger(ProtoField field)
    {
        if (stack.IsNumber(-1) && double.IsInteger(stack.ToNumber(-1))) return stack.ToInteger(-1);

        var text = stack.ToText(-1).AsSpan().TrimStart('#');
        bool isNegative = text.StartsWith('-');
        if (isNegative) text = text[1..];
        bool isHex = text.StartsWith("0x", StringComparison.OrdinalIgnoreCase);
        if (!ulong.TryParse(isHex ? text[2..] : text, isHex ? NumberStyles.HexNumber : NumberStyles.None, null, out ulong value))
            throw Mismatch(field, "integer");
        return isNegative ? -(long)value : (long)value;
    }

    private int ExpectTable(ProtoField field) => stack.IsTable(-1) ? stack.Top : throw Mismatch(field, "table");

    private LuaException Mismatch(ProtoField field, string expected) =>
        new($"{expected} expected for field '{field.Name}', got {stack.TypeName(-1)}");

    /// <summary>Puts a tag and a length in front of everything written since an offset.</summary>
    private void Delimit(ProtoField field, int start)
    {
        int end = output.Count;
        WriteTag(field, WireType.LengthDelimited);
        WriteBits(WireType.Varint, (ulong)(end - start));

        var written = CollectionsMarshal.AsSpan(output);
        Span<byte> header = stackalloc byte[written.Length - end];
        written[end..].CopyTo(header);
        written[start..end].CopyTo(written[(start + header.Length)..]);
        header.CopyTo(written[start..]);
    }

    private void WriteTag(ProtoField field, WireType wire) => WriteBits(WireType.Varint, WireFormat.MakeTag(field.Number, wire));

    private void WriteBits(WireType wire, ulong bits)
    {
        if (wire == WireType.Varint)
        {
            for (; bits >= 0x80; bits >>= 7) output.Add((byte)(bits | 0x80));
            output.Add((byte)bits);
            return;
        }
        for (int left = wire == WireType.Fixed32 ? 4 : 8; left > 0; left--, bits >>= 8) output.Add((byte)bits);
    }
}
