/*
 * Decodes protobuf bytes into Lua tables, building them on the Lua stack and addressing them by
 * absolute index. The caller pushes a table and calls Fill, which walks the tags and hands each
 * known field to ReadSingle or ReadRepeated; nested messages come back to Fill through FillInner.
 * When the bytes end, Complete adds defaults and runs the hook, so inner messages are finished
 * before the ones that hold them. Each step must bring the stack back to the height its caller
 * counts on, or later indexes would hit the wrong values. Origins are passed down so that offsets
 * in errors count over the whole input.
 */
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;
using WireType = Google.Protobuf.WireFormat.WireType;

namespace Lua.Modules;

/// <summary>
/// Turns the wire format into tables. Unknown fields are skipped, and a message that comes twice is merged. Hooks that the
/// options enable run on each message once it is read, and on each enumeration value, and may give a value in its place.
/// </summary>
internal sealed class ProtoDecoder(LuaStack stack, PbState state, ProtoOptions options)
{
    /// <summary>
    /// A hook that switches pb.state() changes only the module's current state; this decoder goes
    /// on with the types, defaults and hooks of the one it was given.
    /// </summary>
    private readonly ProtoSchema schema = state.Schema;

    // The types whose empty messages are being made, so that a type which holds itself ends.
    private readonly List<ProtoType> makingEmpty = [];

    /// <summary>Reads a message into the table on top of the stack, which a hook may replace.</summary>
    public void Fill(ProtoType type, ReadOnlySpan<byte> bytes, int origin = 0, int depth = 0)
    {
        // Each nested message is a recursive call, so this limit bounds the call stack against
        // deeply nested input.
        if (depth > ProtoSchema.MaxDepth) throw new LuaException("message nested too deep");
        stack.Reserve(8);
        int table = stack.Top;
        // The list of a repeated field stays just above the table while its items come one after another.
        ProtoField? open = null;
        // The number of items in the open list, kept here so that its length need not be asked for
        // at each item.
        long count = 0;
        for (var reader = new WireReader(bytes, origin); !reader.AtEnd;)
        {
            int at = reader.Offset;
            var (number, wire) = reader.ReadTag();
            // A run of unpacked items takes this short way, as their list is still at table + 1. A
            // packed block has another wire type and goes through the checks below.
            if (open is not null && number == open.Number && wire == open.Wire)
            {
                ReadRepeated(table + 1, ref count, open, ref reader, isPacked: false, depth);
                continue;
            }
            // Unknown fields leave the stack alone, so a list stays open across them. A field that
            // can be packed is accepted in both forms, whichever the schema declares.
            if (type.FieldAt(number) is not { Type: not 0 } field) reader.Skip(number, wire, depth);
            else if (wire != field.Wire && !(field.CanBePacked && wire == WireType.LengthDelimited)) throw Mismatch(field, wire, at);
            else if (field.IsRepeated)
            {
                if (open != field)
                {
                    stack.SetTop(table);
                    // A field may come back after others, and then its items are appended: with 2
                    // items already stored, the next goes to index 3.
                    count = stack.Length(PushInnerTable(table, field));
                    open = field;
                }
                ReadRepeated(table + 1, ref count, field, ref reader, isPacked: wire != field.Wire, depth);
            }
            else
            {
                stack.SetTop(table);
                open = null;
                ReadSingle(table, type, field, ref reader, depth);
            }
        }
        stack.SetTop(table);
        Complete(type, table, depth);
    }

    private static LuaException Mismatch(ProtoField field, WireType wire, int at) =>
        new($"type mismatch for {(field.IsPacked ? "packed " : "")}field '{field.Name}' at offset {at}, "
            + $"{WireReader.NameOf(field.Wire)} expected for type {field.TypeName}, got {WireReader.NameOf(wire)}");

    // Defaults, empty lists and messages, the metatable and the hook: what the options add to a message read whole.
    private void Complete(ProtoType type, int table, int depth)
    {
        var mode = options.Defaults;
        // A map entry is filled in every mode, since the wire may leave out a key or value that
        // equals its default, and StoreEntry needs both.
        bool fills = type.IsMapEntry || mode == ProtoOptions.DefaultsMode.Copy
            || (mode == ProtoOptions.DefaultsMode.Auto && type.IsProto3);
        if (fills) CopyDefaults(type, table);
        // By index: a hook may change the type on the way, which must not break the walk.
        var fields = type.Fields.Values;
        for (int i = 0; i < fields.Count; i++)
        {
            var field = fields[i];
            // Decides which absent fields get an empty table. Members of a oneof get none, as one
            // made here would look like the member that was sent.
            if (field.IsRepeated ? !(fills || options.DecodeDefaultArray || (mode == ProtoOptions.DefaultsMode.Metatable && type.IsProto3))
                : !(options.DecodeDefaultMessage && field.IsMessage && field.Oneof is null)) continue;
            bool isSet = stack.GetField(table, field.Key) != LuaType.Nil;
            if (!isSet && field.IsRepeated) PushInnerTable(table, field);
            else if (!isSet && schema.TargetOf(field) is { } inner && !makingEmpty.Contains(inner))
            {
                // For a type Node with a field next of type Node, a message without next gets an
                // empty one; while that is made, Node is listed here, so it gets no next of its
                // own.
                makingEmpty.Add(inner);
                stack.NewTable();
                Fill(inner, [], 0, depth + 1);
                makingEmpty.RemoveAt(makingEmpty.Count - 1);
                stack.SetField(table, field.Key);
            }
            stack.SetTop(table);
        }
        if (mode == ProtoOptions.DefaultsMode.Metatable && !type.IsMapEntry)
        {
            ProtoDefaults.PushTable(stack, state, options, type);
            // A defaults table without __index is made its own, so that absent fields are looked
            // up in it; an __index that is already there is kept.
            if (stack.GetField(-1, "__index"u8) == LuaType.Nil)
            {
                stack.Pop();
                stack.PushCopy(-1);
                stack.SetField(-2, "__index"u8);
            }
            else stack.Pop();
            stack.SetMetatable(table);
        }
        // The hook comes last, so that it sees the message with its defaults, lists and metatable
        // in place.
        if (options.DecodeHooks && state.DecodeHooks.TryGetValue(type.FullName, out var hook)) RunHook(hook, table);
    }

    private void CopyDefaults(ProtoType type, int table)
    {
        ProtoDefaults.PushTable(stack, state, options, type);
        int defaults = stack.Top;
        for (stack.PushNil(); stack.Next(defaults); stack.Pop())
        {
            // This entry is the link for use as a metatable, not the default of a field.
            if (stack.IsString(-2) && stack.ToSpan(-2).SequenceEqual("__index"u8)) continue;
            stack.PushCopy(-2);
            if (stack.Get(table) != LuaType.Nil)
            {
                stack.Pop();
                continue;
            }
            stack.Pop();
            // Next needs the key left in place, so copies are stored. The first push shifts the
            // stack, so -2 names the key the first time and the value the second.
            stack.PushCopy(-2);
            stack.PushCopy(-2);
            stack.Set(table);
        }
        stack.SetTop(table);
    }

    /// <summary>Calls a hook with the value at an index, and puts what it returns, unless nil, in its place.</summary>
    private void RunHook(LuaFunction hook, int index)
    {
        stack.Push(hook);
        stack.PushCopy(index);
        stack.Call(1, 1, traceback: false);
        if (stack.IsNil(-1)) stack.Pop();
        else
        {
            // The result moves below the old value, and the cut then drops that value and all
            // above it. So the value must be the topmost one when RunHook is called, as it is for
            // both callers.
            stack.Insert(index);
            stack.SetTop(index);
        }
    }

    private void ReadSingle(int table, ProtoType type, ProtoField field, ref WireReader reader, int depth)
    {
        if (field.IsMessage)
        {
            // A message that came before is taken up again, so its fields merge with the new ones,
            // whereas a scalar that comes twice keeps its last value.
            PushInnerTable(table, field, isList: false);
            FillInner(field, ref reader, depth);
            // Stored only now, since the hook may have put another value in the table's place.
            stack.SetField(table, field.Key);
            stack.SetTop(table);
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
        // Clears the other members, so the last one read wins: if a and then b of the oneof kind
        // are read, a is nil and kind is "b".
        var fields = type.Fields.Values;
        for (int i = 0; i < fields.Count; i++)
        {
            var other = fields[i];
            if (other == chosen || other.Oneof != chosen.Oneof) continue;
            stack.PushNil();
            stack.SetField(table, other.Key);
        }
        stack.Push(chosen.Oneof);
        stack.Push(chosen.Key);
        stack.Set(table);
    }

    private void ReadRepeated(int list, ref long count, ProtoField field, ref WireReader reader, bool isPacked, int depth)
    {
        if (isPacked)
        {
            // A packed block is one length followed by bare values without tags; an empty block
            // adds nothing.
            var packed = reader.ReadDelimited(out int start);
            for (var items = new WireReader(packed, start); !items.AtEnd;)
            {
                PushScalar(field, ref items);
                stack.SetItem(list, ++count);
            }
        }
        else if (field.IsMessage)
        {
            // Items of a repeated field are never merged, so each starts from a new table. A map
            // entry is stored by its key and leaves count as it is.
            stack.NewTable();
            FillInner(field, ref reader, depth);
            if (schema.MapEntryOf(field) is { } entry) StoreEntry(list, entry);
            else stack.SetItem(list, ++count);
        }
        else
        {
            PushScalar(field, ref reader);
            stack.SetItem(list, ++count);
        }
        // StoreEntry may return early with the entry, key or value still on the stack; this drops
        // them and leaves the list on top for the next item.
        stack.SetTop(list);
    }

    private void StoreEntry(int map, ProtoType entry)
    {
        // A hook may have replaced the entry with something other than a table, and pb.clear may
        // have removed its key or value field; such an entry is dropped.
        if (!stack.IsTable(-1) || !entry.Fields.TryGetValue(1, out var key) || !entry.Fields.TryGetValue(2, out var value)) return;
        if (stack.GetField(-1, key.Key) == LuaType.Nil) return;
        // The key is now at -1 and the entry at -2. A message value that is still absent becomes
        // an empty message.
        if (stack.GetField(-2, value.Key) == LuaType.Nil && value.IsMessage && schema.TargetOf(value) is { } inner)
        {
            stack.Pop();
            stack.NewTable();
            Fill(inner, []);
        }
        // Storing nil would erase an earlier entry with the same key, and Lua raises an error for
        // NaN as a key. Otherwise a later entry replaces an earlier one.
        if (stack.IsNil(-1) || (stack.IsNumber(-2) && double.IsNaN(stack.ToNumber(-2)))) return;
        stack.Set(map);
    }

    // A message of a type that is not loaded is read as an empty one.
    private void FillInner(ProtoField field, ref WireReader reader, int depth)
    {
        int start;
        // A group has no length and ends at the end tag with its own field number, hence the
        // separate reader.
        var bytes = field.Type == FieldType.Group ? reader.ReadGroup(field.Number, depth, out start) : reader.ReadDelimited(out start);
        if (!stack.IsTable(-1))
        {
            stack.Pop();
            stack.NewTable();
        }
        if (schema.TargetOf(field) is { } type) Fill(type, bytes, start, depth + 1);
    }

    /// <summary>Pushes the table that a field holds, making it if need be, and returns its index.</summary>
    private int PushInnerTable(int table, ProtoField field, bool isList = true)
    {
        // Only a table is taken up again; if a hook left another value in the field, a new table
        // replaces it.
        if (stack.GetField(table, field.Key) == LuaType.Table) return stack.Top;
        stack.Pop();
        stack.NewTable();
        if (isList)
        {
            if (state.Defaults.TryGetValue(schema.MapEntryOf(field) is null ? "*array" : "*map", out var meta))
            {
                stack.Push(meta.Table);
                stack.SetMetatable(-2);
            }
            // SetField takes the value it stores off the stack, so a copy is stored and the list
            // stays for its items. A single message is stored by ReadSingle instead, after its
            // hook.
            stack.PushCopy(-1);
            stack.SetField(table, field.Key);
        }
        return stack.Top;
    }

    private void PushScalar(ProtoField field, ref WireReader reader)
    {
        if (field.Wire == WireType.LengthDelimited)
        {
            stack.Push(reader.ReadDelimited());
            return;
        }
        // The raw bits come as 64 whatever the wire type, and the casts below cut them to the
        // field's width.
        ulong bits = reader.ReadBits(field.Wire);
        switch (field.Type)
        {
            case FieldType.Bool: stack.Push(bits != 0); break;
            case FieldType.Double: stack.Push(BitConverter.UInt64BitsToDouble(bits)); break;
            case FieldType.Float: stack.Push(BitConverter.UInt32BitsToSingle((uint)bits)); break;
            case FieldType.Enum:
                var type = schema.TargetOf(field);
                ValueForms.PushEnum(stack, options, type, (long)bits);
                if (type is not null && options.DecodeHooks && state.DecodeHooks.TryGetValue(type.FullName, out var hook))
                    RunHook(hook, stack.Top);
                break;
            // A negative int32 is sent sign-extended to 64 bits, so its low 32 bits give the
            // value: all ones become -1.
            case FieldType.Int32 or FieldType.Sfixed32: stack.Push((int)bits); break;
            case FieldType.Uint32 or FieldType.Fixed32: stack.Push((uint)bits); break;
            // Undoes the zigzag form, where the lowest bit holds the sign: 4 gives 2, and 3 gives
            // 1 ^ -1 = -2.
            case FieldType.Sint32: stack.Push((int)((uint)bits >> 1) ^ -(int)(bits & 1)); break;
            case FieldType.Sint64: ValueForms.PushWide(stack, options, (long)(bits >> 1) ^ -(long)(bits & 1)); break;
            // Passed on unsigned, so that values above the range of long are not taken for
            // negative ones.
            case FieldType.Uint64 or FieldType.Fixed64: ValueForms.PushWide(stack, options, bits); break;
            default: ValueForms.PushWide(stack, options, (long)bits); break;
        }
    }
}
