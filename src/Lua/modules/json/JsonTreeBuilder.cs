/*
 * Receives a document as a run of calls and assembles the node tree from them. The stack holds the
 * containers not yet closed, innermost on top, and each new value is attached to the top one, or
 * becomes the root when none is open.
 */
namespace Lua.Modules;

/// <summary>Builds a document's values from the decoder's, in their order.</summary>
internal sealed class JsonTreeBuilder : IJsonSink
{
    private readonly Stack<JsonNode> open = [];
    /// <summary>
    /// The name for the next member. A nested object may overwrite it, as its own member has
    /// already been added by then.
    /// </summary>
    private byte[] name = [];

    /// <summary>The whole value, once the decoder has finished.</summary>
    public JsonNode Root { get; private set; } = JsonNode.Null;

    public void Null() => Place(JsonNode.Null);
    public void Boolean(bool value) => Place(value ? JsonNode.True : JsonNode.False);
    public void Integer(long value) => Place(JsonNode.Of(value));
    public void Float(double value) => Place(JsonNode.Of(value));
    public void String(ReadOnlySpan<byte> value) => Place(JsonNode.Of(value));
    public void BeginObject() => Open(JsonNode.NewObject());
    public void Name(ReadOnlySpan<byte> name) => this.name = name.ToArray();
    public void EndMember() { }
    public void BeginArray() => Open(JsonNode.NewArray());
    public void EndItem(int index) { }
    public void EndContainer() => open.Pop();

    private void Open(JsonNode container)
    {
        // Placed before it is pushed, or the container would be added to itself instead of its
        // parent.
        Place(container);
        open.Push(container);
    }

    private void Place(JsonNode value)
    {
        if (!open.TryPeek(out var container)) Root = value;
        else if (container.Kind == JsonKind.Array) container.Items.Add(value);
        else container.Members.Add(new(name, value));
    }
}
