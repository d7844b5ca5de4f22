using System.Text.Json;

namespace FrameWork;

/// <summary>A JSON message of a type number that a script has registered: its payload is the text itself.</summary>
internal sealed class ScriptJsonProtocol(int typeNumber, string json = "{}") : JsonProtocol
{
    public override int type => typeNumber;

    /// <summary>One JSON object.</summary>
    public string json { get; private set; } = json;

    /// <exception cref="JsonException">The text is no JSON object.</exception>
    public static string RequireObject(string text)
    {
        using var document = JsonDocument.Parse(text);
        return document.RootElement.ValueKind == JsonValueKind.Object
            ? text
            : throw new JsonException($"A message must be one JSON object, not {document.RootElement.ValueKind}.");
    }

    public override string JsonStr() => json;

    // A payload that is no JSON object fails here, on the network thread, which closes the connection with NetError.
    public override void Load(string json) => this.json = RequireObject(json);
}
