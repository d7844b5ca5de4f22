/*
 * Turns a Lua table on the stack into protobuf wire bytes. Encode starts the walk, WriteMessage
 * goes through the fields of a type, and WriteRepeated, WriteMap and WriteField write the values,
 * coming back to WriteMessage for nested messages. The methods pass values on the shared Lua
 * stack: the one being written lies on top, and each method leaves the stack as high as it found
 * it. Scalars become raw bits in ToBits before WriteBits puts them out. Bad values end the walk
 * with a LuaException.
 */
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;
using WireType = Google.Protobuf.WireFormat.WireType;

namespace Lua.Modules;

/// <summary>
/// Writes a table in the wire format, fields in the order of their numbers. Keys that name no field are ignored. Hooks
/// that the options enable run on each message and enumeration value before it is written, and may give another.
/// </summary>
internal sealed class ProtoEncoder(LuaStack stack, PbState state, ProtoOptions options, WireWriter output)
{
    private readonly ProtoSchema schema = state.Schema;

    /// <summary>Writes the table at an index as a message of a type.</summary>
    public void Encode(ProtoType type, int table)
    {
        stack.Reserve(4);
        // The hook replaces only this copy, so the caller's slot keeps its value.
        stack.PushCopy(table);
        RunHook(type);
        if (!stack.IsTable(-1)) throw new LuaException($"table expected for type '{type.FullName}', got {stack.ScriptTypeName(-1)}");
        WriteMessage(type, stack.Top, depth: 0);
        stack.Pop();
    }

    /// <summary>
    /// Expects the table's absolute index, with nothing above it that must survive, since the stack
    /// is cut back to that index after each field.
    /// </summary>
    private void WriteMessage(ProtoType type, int table, int depth)
    {
        // The outermost message has depth 0 and a nested one adds 1. A message held in a map adds
        // 2, because its entry counts as a level too.
        if (depth > ProtoSchema.MaxDepth) throw new LuaException("message nested too deep; does the table contain itself?");
        stack.Reserve(8);
        // By index: a hook may change the type on the way, which must not break the walk.
        var fields = type.Fields.Values;
        for (int i = 0; i < fields.Count; i++)
        {
            var field = fields[i];
            if (field.Type != 0 && stack.GetField(table, field.Key) != LuaType.Nil)
            {
                // Only a field without presence may be left out when zero: an unset one means the
                // same to a reader. Fields with presence are written even as 0 or "".
                if (field.IsRepeated) WriteRepeated(field, ExpectTable(field), depth);
                else WriteField(field, depth, omitZero: !field.HasPresence && !options.EncodeDefaultValues);
            }
            stack.SetTop(table);
        }
    }

    private void WriteRepeated(ProtoField field, int list, int depth)
    {
        if (schema.MapEntryOf(field) is { } entry)
        {
            WriteMap(field, entry, list, depth);
            return;
        }

        // A packed list is written whole, with its tag and length, when it is empty too.
        int start = -1;
        if (field.IsPacked)
        {
            WriteTag(field, WireType.LengthDelimited);
            start = output.Length;
        }
        // The list ends at its first nil, so { 1, nil, 3 } writes only the 1. Cutting the stack
        // back to the list drops each element before the next is fetched.
        for (long i = 1; stack.GetItem(list, i) != LuaType.Nil; i++, stack.SetTop(list))
        {
            // Packed elements share the one tag written above. Unpacked ones each carry their own,
            // and zeros stay because leaving one out would shift the rest.
            if (field.IsPacked) WriteBits(field.Wire, ToBits(field));
            else WriteField(field, depth, omitZero: false);
        }
        stack.SetTop(list);
        if (start >= 0) output.Delimit(start);
    }

    // The keys are taken first: a hook may run between two entries, and Lua's own walk must not see the table change.
    private void WriteMap(ProtoField field, ProtoType entry, int map, int depth)
    {
        if (!entry.Fields.TryGetValue(1, out var keyField) || !entry.Fields.TryGetValue(2, out var valueField)) return;
        stack.NewTable();
        int keys = stack.Top;
        long count = 0;
        for (stack.PushNil(); stack.Next(map);)
        {
            // Next leaves a key and its value. The value goes, a copy of the key is stored, and
            // the key itself stays for Next to continue from.
            stack.Pop();
            stack.PushCopy(-1);
            stack.SetItem(keys, ++count);
        }
        for (long i = 1; i <= count; i++)
        {
            stack.GetItem(keys, i);
            stack.PushCopy(-1);
            // The value is read afresh, as a hook run for an earlier entry may have removed it;
            // such a key is skipped.
            if (stack.Get(map) == LuaType.Nil)
            {
                stack.SetTop(keys);
                continue;
            }
            WriteTag(field, WireType.LengthDelimited);
            int start = output.Length;
            // The stack now holds key, value and key copy. Writing the copy first and popping it
            // brings the value to the top for its own field.
            stack.PushCopy(-2);
            WriteField(keyField, depth + 1, omitZero: false);
            stack.Pop();
            WriteField(valueField, depth + 1, omitZero: false);
            output.Delimit(start);
            stack.SetTop(keys);
        }
        stack.SetTop(keys - 1);
    }

    /// <summary>Writes the value on top of the stack, with its tag.</summary>
    private void WriteField(ProtoField field, int depth, bool omitZero)
    {
        switch (field.Type)
        {
            case FieldType.Message or FieldType.Group:
                var type = schema.TargetOf(field) ?? throw new LuaException($"type '{field.TypeName}' does not exists");
                // The hook runs before the table check, so it may turn a value of another kind
                // into the table needed.
                RunHook(type);
                int table = ExpectTable(field);
                if (field.Type == FieldType.Group)
                {
                    WriteTag(field, WireType.StartGroup);
                    WriteMessage(type, table, depth + 1);
                    WriteTag(field, WireType.EndGroup);
                    break;
                }
                WriteTag(field, WireType.LengthDelimited);
                int start = output.Length;
                WriteMessage(type, table, depth + 1);
                output.Delimit(start);
                break;
            case FieldType.String or FieldType.Bytes:
                if (!stack.IsString(-1)) throw Mismatch(field, "string");
                var bytes = stack.ToSpan(-1);
                if (bytes.IsEmpty && omitZero) break;
                WriteTag(field, WireType.LengthDelimited);
                output.WriteVarint((ulong)bytes.Length);
                output.WriteBytes(bytes);
                break;
            default:
                // The zero test looks at bits, not at the number: -0.0 has its sign bit set and is
                // therefore still written.
                ulong bits = ToBits(field);
                if (bits == 0 && omitZero) break;
                WriteTag(field, field.Wire);
                WriteBits(field.Wire, bits);
                break;
        }
    }

    /// <summary>
    /// Gives the value on top as the bits that WriteBits expects for the field's wire type.
    /// </summary>
    private ulong ToBits(ProtoField field)
    {
        switch (field.Type)
        {
            case FieldType.Bool: return stack.ToBoolean(-1) ? 1u : 0u;
            case FieldType.Double: return BitConverter.DoubleToUInt64Bits(ToNumber(field));
            case FieldType.Float: return BitConverter.SingleToUInt32Bits((float)ToNumber(field));
            case FieldType.Enum:
                var type = schema.TargetOf(field);
                if (type is not null) RunHook(type);
                // Text that reads as an integer, such as "5", goes on to ToInteger and need not be
                // a listed value; other text must name one.
                if (stack.IsString(-1) && !ProtoField.TryReadInteger(stack.ToText(-1), out _))
                    return (ulong)(long)(type?.NumberOf(stack.ToText(-1))
                        ?? throw new LuaException($"can not encode unknown enum '{stack.ToText(-1)}' at field '{field.Name}'"));
                return (ulong)(long)(int)ToInteger(field);
            // Widening through long extends the sign, so -1 becomes 64 set bits, as the format
            // wants for a negative int32.
            case FieldType.Int32: return (ulong)(long)(int)ToInteger(field);
            case FieldType.Uint32 or FieldType.Fixed32 or FieldType.Sfixed32: return (uint)ToInteger(field);
            case FieldType.Sint32:
                int narrow = (int)ToInteger(field);
                // Zigzag keeps small negatives short: -3 gives -6 ^ -1 = 5, and 3 gives 6 ^ 0 = 6.
                return (uint)((narrow << 1) ^ (narrow >> 31));
            case FieldType.Sint64:
                long wide = ToInteger(field);
                return (ulong)((wide << 1) ^ (wide >> 63));
            default: return (ulong)ToInteger(field);
        }
    }

    private double ToNumber(ProtoField field)
    {
        if (stack.IsNumber(-1)) return stack.ToNumber(-1);
        if (stack.IsString(-1) && ProtoField.TryReadFloat(stack.ToText(-1), out double number)) return number;
        throw Mismatch(field, "number");
    }

    // A whole number, or one as text: decimal or "0x" hexadecimal, after an optional "#" and sign.
    private long ToInteger(ProtoField field)
    {
        // Takes 3.0 as 3 but refuses 1.5. A value above the largest int64 comes back as a negative
        // long with the same 64 bits.
        if (ProtoField.TryWhole(stack, -1, out long value)) return value;
        if (stack.IsNumber(-1)) throw new LuaException($"number has no integer representation at field '{field.Name}'");
        if (stack.IsString(-1)) throw new LuaException($"integer format error: '{stack.ToText(-1)}'");
        throw Mismatch(field, "number/string");
    }

    /// <summary>Gives the value on top of the stack to the encoding hook of its type, which may replace it.</summary>
    private void RunHook(ProtoType type)
    {
        if (!options.EncodeHooks || !state.EncodeHooks.TryGetValue(type.FullName, out var hook)) return;
        stack.Reserve(3);
        stack.Push(hook);
        stack.PushCopy(-2);
        stack.Call(1, 1, traceback: false);
        // A nil result keeps the old value; any other takes its place, so the height is unchanged
        // either way.
        if (stack.IsNil(-1)) stack.Pop();
        else stack.Remove(-2);
    }

    /// <summary>
    /// Returns an absolute index, which stays valid while more values are pushed.
    /// </summary>
    private int ExpectTable(ProtoField field) => stack.IsTable(-1)
        ? stack.Top
        : throw new LuaException($"table expected at field '{field.Name}', got {stack.ScriptTypeName(-1)}");

    private LuaException Mismatch(ProtoField field, string expected) =>
        new($"{expected} expected for field '{field.Name}', got {stack.ScriptTypeName(-1)}");

    /// <summary>
    /// The low three bits hold the wire type: field 2, length-delimited, gives 2 &lt;&lt; 3 | 2 =
    /// 18.
    /// </summary>
    private void WriteTag(ProtoField field, WireType wire) => output.WriteVarint(((ulong)(uint)field.Number << 3) | (uint)wire);

    private void WriteBits(WireType wire, ulong bits)
    {
        if (wire == WireType.Varint) output.WriteVarint(bits);
        else if (wire == WireType.Fixed32) output.WriteFixed32((uint)bits);
        else output.WriteFixed64(bits);
    }
}
