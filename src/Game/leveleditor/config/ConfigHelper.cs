using System.Text.Json.Nodes;
using Engine.Assets;

/// <summary>Named values that an editor tool keeps.</summary>
public sealed class ConfigHelper : SettingsAsset
{
    public const string Path = "scriptable/config_helper";

    public List<ConfigData> configList = [];
}

[Authored]
public sealed class ConfigData
{
    public string Key = "";

    public JsonNode? Value;

    /// <summary>The value as JSON text, which is how content writes and stores it.</summary>
    [Authored]
    private string Json { get => Value?.ToJsonString() ?? "null"; set => Value = JsonNode.Parse(value); }
}
