/*
 * Holds a JSON document as a tree of nodes that can be searched, copied to Lua values or written
 * back as text. The kind of a node decides which one of its payload properties counts; the others
 * keep their defaults. Push and Write both walk the tree by recursion: Push drives a LuaValueSink
 * with the calls that build each value, and Write drives a JsonWriter. Nodes come from the shared
 * constants or the factory methods, and containers start empty and are filled through their lists.
 */
using System.Runtime.CompilerServices;

namespace Lua.Modules;

internal enum JsonKind { Null, False, True, Integer, Float, String, Array, Object }

/// <summary>
/// One value of a document. An object keeps its members in the order they came, a name that came twice included; a
/// pointer finds the first of them.
/// </summary>
internal sealed class JsonNode
{
    /// <summary>
    /// Shared by all trees, so nothing may be added to the lists of these nodes: the change would
    /// show wherever the value occurs.
    /// </summary>
    public static readonly JsonNode Null = new(JsonKind.Null), False = new(JsonKind.False), True = new(JsonKind.True);

    private JsonNode(JsonKind kind) => Kind = kind;

    public JsonKind Kind { get; }

    public long Integer { get; private init; }

    public double Float { get; private init; }

    public byte[] Text { get; private init; } = [];

    public List<JsonNode> Items { get; } = [];

    public List<JsonMember> Members { get; } = [];

    public static JsonNode Of(long value) => new(JsonKind.Integer) { Integer = value };

    public static JsonNode Of(double value) => new(JsonKind.Float) { Float = value };

    /// <summary>
    /// Copies the bytes, so the node does not depend on the buffer behind the span.
    /// </summary>
    public static JsonNode Of(ReadOnlySpan<byte> text) => new(JsonKind.String) { Text = text.ToArray() };

    public static JsonNode NewArray() => new(JsonKind.Array);

    public static JsonNode NewObject() => new(JsonKind.Object);

    /// <summary>
    /// Compares names byte for byte in list order, and returns null when none is equal.
    /// </summary>
    public JsonMember? FindMember(ReadOnlySpan<byte> name)
    {
        foreach (var member in Members)
        {
            if (name.SequenceEqual(member.Name)) return member;
        }
        return null;
    }

    /// <summary>Pushes a copy as Lua values, with the tables marked as decode marks them.</summary>
    public void Push(LuaStack stack, JsonModule module)
    {
        var sink = new LuaValueSink(stack, module);
        switch (Kind)
        {
            case JsonKind.Null: sink.Null(); break;
            case JsonKind.False or JsonKind.True: sink.Boolean(Kind == JsonKind.True); break;
            case JsonKind.Integer: sink.Integer(Integer); break;
            case JsonKind.Float: sink.Float(Float); break;
            case JsonKind.String: sink.String(Text); break;
            case JsonKind.Array:
                // Throws an exception that can be caught while stack space remains; a real
                // overflow would end the process.
                RuntimeHelpers.EnsureSufficientExecutionStack();
                sink.BeginArray();
                for (int i = 0; i < Items.Count; i++)
                {
                    Items[i].Push(stack, module);
                    // Takes the value just pushed off the stack and stores it in the table
                    // beneath. Lua counts from 1, so Items[0] goes to index 1.
                    sink.EndItem(i + 1);
                }
                break;
            default:
                RuntimeHelpers.EnsureSufficientExecutionStack();
                sink.BeginObject();
                foreach (var member in Members)
                {
                    sink.Name(member.Name);
                    member.Value.Push(stack, module);
                    sink.EndMember();
                }
                break;
        }
    }

    /// <param name="depth">The depth of the container that holds it, 0 for the whole document.</param>
    public void Write(JsonWriter writer, bool sortKeys, int depth = 0)
    {
        switch (Kind)
        {
            case JsonKind.Null: writer.WriteRaw("null"u8); break;
            case JsonKind.False: writer.WriteRaw("false"u8); break;
            case JsonKind.True: writer.WriteRaw("true"u8); break;
            case JsonKind.Integer: writer.WriteInteger(Integer); break;
            // A whole Float within the range of long loses its point here, so 2.0 is written as 2;
            // NaN and infinity throw a LuaException.
            case JsonKind.Float: writer.WriteNumber(Float); break;
            case JsonKind.String: writer.WriteString(Text); break;
            case JsonKind.Array:
                RuntimeHelpers.EnsureSufficientExecutionStack();
                writer.WriteRaw("["u8);
                for (int i = 0; i < Items.Count; i++)
                {
                    writer.BeginItem(i, depth + 1);
                    Items[i].Write(writer, sortKeys, depth + 1);
                }
                // The writer indents the bracket one level less than the items: at depth 0, items
                // get four spaces and the bracket none.
                writer.End((byte)']', Items.Count, depth + 1);
                break;
            default:
                RuntimeHelpers.EnsureSufficientExecutionStack();
                writer.WriteRaw("{"u8);
                // Sorts into a new list, so the document keeps its own order. OrderBy is stable,
                // so members with equal names stay in the order they came.
                var members = sortKeys ? Members.OrderBy(m => m.Name, NameOrder.Instance).ToList() : Members;
                for (int i = 0; i < members.Count; i++)
                {
                    writer.BeginItem(i, depth + 1);
                    writer.WriteName(members[i].Name);
                    members[i].Value.Write(writer, sortKeys, depth + 1);
                }
                writer.End((byte)'}', members.Count, depth + 1);
                break;
        }
    }

    private sealed class NameOrder : IComparer<byte[]>
    {
        public static readonly NameOrder Instance = new();

        /// <summary>
        /// Orders by unsigned byte value, so "Z" (0x5A) comes before "a" (0x61), and a name comes
        /// before a longer one that it begins.
        /// </summary>
        public int Compare(byte[]? a, byte[]? b) => a.AsSpan().SequenceCompareTo(b);
    }
}

internal sealed class JsonMember(byte[] name, JsonNode value)
{
    public byte[] Name { get; } = name;

    /// <summary>
    /// Can be replaced in place, which keeps the member's position among its siblings.
    /// </summary>
    public JsonNode Value { get; set; } = value;
}
