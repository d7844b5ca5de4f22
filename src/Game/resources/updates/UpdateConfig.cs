using System.Text.Json;
using System.Text.Json.Nodes;
using FrameWork.BaseUtil;

namespace FrameWork;

/// <summary>The file "config": where updates come from, and which version the content has. An absent field is null.</summary>
public sealed record UpdateConfig(string? VersionUrl, string? ResUrl, string? Version, string? AppId)
{
    public const string FileName = "config";

    /// <returns>Null unless the text is a JSON object whose fields are strings.</returns>
    public static UpdateConfig? Parse(string? text)
    {
        try
        {
            if (string.IsNullOrEmpty(text) || JsonNode.Parse(text) is not JsonObject json) return null;
            return new(Field("versionUrl"), Field("resUrl"), Field("version"), Field("appId"));

            string? Field(string name) => FuncUtility.GetJsonStrField(json, name);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            Debugger.Log("{0} cannot be read: {1}", FileName, exception.Message);
            return null;
        }
    }
}
