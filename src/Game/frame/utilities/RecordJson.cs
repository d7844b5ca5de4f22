using System.Text.Json;
using System.Text.Json.Nodes;

namespace FrameWork;

/// <summary>A record's authored members as one JSON object, by their names. Failures throw. Any thread.</summary>
internal static class RecordJson
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        PropertyNameCaseInsensitive = true,
    };

    public static string Write(object record)
    {
        var json = new JsonObject();
        foreach (var member in AuthoredMember.Of(record.GetType()))
            json[member.Name] = JsonSerializer.SerializeToNode(member.GetValue(record), member.Type, options);
        return json.ToJsonString();
    }

    /// <summary>Members that the text does not name keep their values.</summary>
    public static void Fill(object record, string text)
    {
        var json = JsonElement.Parse(text);
        foreach (var member in AuthoredMember.Of(record.GetType()))
            if (json.TryGetProperty(member.Name, out var value)) member.SetValue(record, value.Deserialize(member.Type, options));
    }
}
