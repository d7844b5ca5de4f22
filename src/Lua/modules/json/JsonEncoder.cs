/*
 * Encode starts a recursion over the value at a stack index: WriteValue writes scalars itself and
 * sends tables to WriteTable, which checks the depth and lets IsArray choose between WriteArray
 * and WriteObject. Those two push each child, call WriteValue on it and pop it, so the Lua stack
 * is level again after each child. The names of all open objects lie in keys and keyBytes, used
 * like a stack. An error leaves both the Lua stack and these lists as they were at that moment, so
 * an encoder is not to be used again after one.
 */
using System.Buffers;
using System.Runtime.InteropServices;

namespace Lua.Modules;

/// <summary>Writes a Lua value as JSON.</summary>
internal sealed class JsonEncoder
{
    private const int DefaultMaxDepth = 128, DeepestAllowed = 1000;

    /// <summary>
    /// Where each name lies in keyBytes, those of the innermost open object last. Offsets stay
    /// right when keyBytes is replaced by a larger array, as spans would not.
    /// </summary>
    private readonly List<(int Start, int Length)> keys = [];
    private byte[] keyBytes = [];
    private int keyBytesUsed;
    private readonly LuaStack stack;
    private readonly LuaFunction nullValue;
    private readonly JsonWriter writer;
    private readonly bool sortKeys, emptyIsArray;
    private readonly int maxDepth = DefaultMaxDepth;

    /// <param name="output">An empty buffer to write to.</param>
    /// <param name="maxDepth">The nesting allowed when the options name none.</param>
    public JsonEncoder(LuaStack stack, LuaFunction nullValue, int optionsIndex, ArrayBufferWriter<byte> output,
        int maxDepth = DefaultMaxDepth)
    {
        this.stack = stack;
        this.nullValue = nullValue;
        // The caller's limit comes first and a positive max_depth then replaces it.
        // JsonModule.ToNode passes the decoder's own limit, so that the text it gets can be read
        // back.
        this.maxDepth = maxDepth;
        var (pretty, sortKeys, emptyIsArray, depth) = ReadOptions(stack, optionsIndex);
        (this.sortKeys, this.emptyIsArray) = (sortKeys, emptyIsArray);
        if (depth > 0) this.maxDepth = depth;
        writer = new(output, pretty);
    }

    /// <summary>The options of encode, dump and a document's stringify and save: an optional table; index 0 for none.</summary>
    public static (bool Pretty, bool SortKeys, bool EmptyIsArray, int MaxDepth) ReadOptions(LuaStack stack, int index)
    {
        if (index == 0 || stack.IsNil(index)) return default;
        var options = stack.IsTable(index) ? stack.ToTable(index)! : throw stack.BadArgument(index, "table");
        long depth = options.Get<long>("max_depth");
        // The cap is applied before the cast, so 5000000000 becomes 1000 and does not wrap. A
        // depth of 0 says that none was given, as does a negative max_depth.
        return (options.Get<bool>("pretty"), options.Get<bool>("sort_keys"), options.Get<bool>("empty_table_as_array"),
            depth > 0 ? (int)Math.Min(depth, DeepestAllowed) : 0);
    }

    public ReadOnlySpan<byte> Encode(int index)
    {
        WriteValue(index, depth: 0);
        return writer.Written;
    }

    private void WriteValue(int index, int depth)
    {
        switch (stack.TypeOf(index))
        {
            case LuaType.None or LuaType.Nil:
            case LuaType.Function when stack.ToFunction(index) == nullValue: writer.WriteRaw("null"u8); break;
            case LuaType.Boolean: writer.WriteRaw(stack.ToBoolean(index) ? "true"u8 : "false"u8); break;
            case LuaType.Number when stack.IsInteger(index): writer.WriteInteger(stack.ToInteger(index)); break;
            case LuaType.Number: writer.WriteNumber(stack.ToNumber(index)); break;
            case LuaType.String: writer.WriteString(stack.ToSpan(index)); break;
            // An index such as -1 would mean another slot once the table's entries are pushed, so
            // it is made absolute first.
            case LuaType.Table: WriteTable(stack.Absolute(index), depth + 1); break;
            default: throw new LuaException($"unsupported value type: {stack.ScriptTypeName(index)}");
        }
    }

    private void WriteTable(int table, int depth)
    {
        // Nothing records the tables already visited; this limit alone ends a cycle. The outermost
        // table has depth 1, so with 128 the 129th level fails.
        if (depth > maxDepth) throw new LuaException("nested too deep; does the table contain itself?");
        // Each level keeps its current value on the stack while the levels below are written, so
        // room is asked for at every one.
        stack.Reserve(3);
        if (IsArray(table)) WriteArray(table, depth);
        else WriteObject(table, depth);
    }

    /// <summary>
    /// A __jsontype mark decides before the contents do, and any text but "array" means an object.
    /// Unmarked, {1, 2, x = 3} has a length of 2 and is written as an array, without x.
    /// </summary>
    private bool IsArray(int table)
    {
        if (stack.GetMetatable(table))
        {
            stack.GetField(-1, "__jsontype"u8);
            string? marked = stack.ToText(-1);
            stack.Pop(2);
            if (marked is not null) return marked == "array";
        }
        if (stack.Length(table) > 0) return true;

        stack.PushNil();
        // When there is no entry, Next has already taken the nil off, so nothing is left to pop.
        if (!stack.Next(table)) return emptyIsArray;
        stack.Pop(2);
        return false;
    }

    private void WriteArray(int table, int depth)
    {
        int length = stack.Length(table);
        writer.WriteRaw("["u8);
        for (int i = 0; i < length; i++)
        {
            writer.BeginItem(i, depth);
            // JSON positions count from 0 here and Lua's from 1. An item that is nil is written as
            // null, which keeps the later ones in place.
            stack.GetItem(table, i + 1);
            WriteValue(-1, depth);
            stack.Pop();
        }
        writer.End((byte)']', length, depth);
    }

    // As JSON names are strings, entries with any other key are left out. The names are copied out before any value is
    // written: writing may push strings, which lets the collector run finalizers, and no script may change a table while
    // it is being traversed. The copies of all open objects share one buffer.
    private void WriteObject(int table, int depth)
    {
        // Marks where this object's names begin. Nested objects add theirs behind and cut back to
        // their own marks before they return.
        int firstKey = keys.Count, firstByte = keyBytesUsed;
        // The pop takes the value only; the key stays, as Next needs it to find the following
        // entry.
        for (stack.PushNil(); stack.Next(table); stack.Pop())
        {
            if (!stack.IsString(-2)) continue;
            var key = stack.ToSpan(-2);
            if (keyBytesUsed + key.Length > keyBytes.Length)
                Array.Resize(ref keyBytes, Math.Max(keyBytesUsed + key.Length, keyBytes.Length * 2));
            key.CopyTo(keyBytes.AsSpan(keyBytesUsed));
            keys.Add((keyBytesUsed, key.Length));
            keyBytesUsed += key.Length;
        }
        var names = CollectionsMarshal.AsSpan(keys)[firstKey..];
        if (sortKeys)
        {
            byte[] bytes = keyBytes;
            // Sorts only this object's names, by unsigned byte and not by language: "Z" (90) comes
            // before "a" (97), and "10" before "9".
            names.Sort((a, b) => bytes.AsSpan(a.Start, a.Length).SequenceCompareTo(bytes.AsSpan(b.Start, b.Length)));
        }

        writer.WriteRaw("{"u8);
        int count = keys.Count - firstKey;
        for (int i = 0; i < count; i++)
        {
            // Looked up afresh each time, as a nested object may have made either buffer move.
            var (start, length) = keys[firstKey + i];
            writer.BeginItem(i, depth);
            writer.WriteName(keyBytes.AsSpan(start, length));
            stack.GetField(table, keyBytes.AsSpan(start, length));
            WriteValue(-1, depth);
            stack.Pop();
        }
        writer.End((byte)'}', count, depth);
        // For {"ab":{"c":1}} the inner object starts at key 1 and byte 2, and these lines return
        // to those numbers, leaving the outer name as it was.
        CollectionsMarshal.SetCount(keys, firstKey);
        keyBytesUsed = firstByte;
    }
}
