using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace FrameWork.BaseUtil;

/// <summary>
/// Digests, Base64 and field access on JSON nodes. A getter throws when the node holds another kind of value. A node cannot
/// change its kind, so the setters put a new one in its place, in its parent too.
/// </summary>
public static class FuncUtility
{
    private static readonly JsonSerializerOptions compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonSerializerOptions indented = new(compact) { WriteIndented = true, NewLine = "\n" };

    /// <summary>The MD5 of a text's UTF-8 bytes, as 32 lower-case hexadecimal digits.</summary>
    public static string GetMD5(string str) => GetMD5(Encoding.UTF8.GetBytes(str));

    /// <summary>The MD5 of bytes, as 32 lower-case hexadecimal digits.</summary>
    public static string GetMD5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>The Base64 of a text's UTF-8 bytes.</summary>
    public static string GetBase64(string str) => Convert.ToBase64String(Encoding.UTF8.GetBytes(str));

    public static bool HasField(JsonNode? data, string key) => data is not null && data.AsObject().ContainsKey(key);

    public static string? GetJsonStrField(JsonNode? data, string field) => data?[field]?.GetValue<string>();

    public static string GetJsonString(JsonNode data) => data.GetValue<string>();

    public static int GetJsonInt(JsonNode data) => data.GetValue<int>();

    public static bool GetJsonBool(JsonNode data) => data.GetValue<bool>();

    public static long GetJsonLong(JsonNode data) => data.AsValue().TryGetValue(out int small) ? small : data.GetValue<long>();

    public static double GetJsonDouble(JsonNode data) => data.AsValue().TryGetValue(out double value) ? value : GetJsonLong(data);

    public static float GetJsonFloat(JsonNode data) => (float)GetJsonDouble(data);

    public static void SetJsonString([NotNull] ref JsonNode? data, string val) => Become(ref data, JsonValue.Create(val));

    public static void SetJsonInt([NotNull] ref JsonNode? data, int val) => Become(ref data, val);

    public static void SetJsonBool([NotNull] ref JsonNode? data, bool val) => Become(ref data, val);

    public static void SetJsonFloat([NotNull] ref JsonNode? data, float val) => Become(ref data, (double)val);

    /// <summary>
    /// Adds a field at the end of an object, which is made when there is none. A key that it has already throws.
    /// </summary>
    public static void AddField([NotNull] ref JsonNode? data, string key, JsonNode? val) =>
        (data ??= new JsonObject()).AsObject().Add(key, val);

    public static void RemoveField(JsonNode? data, string key) => data?.AsObject().Remove(key);

    /// <summary>Indented JSON, one member or element to a line.</summary>
    public static string ToFormatJson(JsonNode data) => data.ToJsonString(indented);

    public static string ToCompactJson(JsonNode data) => data.ToJsonString(compact);

    /// <summary>
    /// A JSON file of the run directory or, with checkInside, of the package; null when it is missing or unreadable.
    /// </summary>
    public static JsonNode? GetJsonFromFile(string fileName, bool checkInside)
    {
        string? path = FileUtility.GetFileReadFullPath(fileName, checkInside);
        if (path is null) return null;
        try
        {
            using var file = FileUtility.OpenFile(path);
            return file is null
                ? null : JsonNode.Parse(FileUtility.ReadText(file), null, new() { AllowDuplicateProperties = false });
        }
        catch (Exception exception)
        {
            Debugger.LogError("Parse json file {0} err:{1}", path, exception.Message);
            return null;
        }
    }

    /// <summary>Replaces a file of the run directory with compact JSON.</summary>
    public static bool SaveJsonToFile(JsonNode data, string fileName) =>
        FileUtility.SaveStrToFile(ToCompactJson(data), fileName, encrypt: false);

    private static void Become([NotNull] ref JsonNode? data, JsonNode value)
    {
        data?.ReplaceWith(value);
        data = value;
    }
}
