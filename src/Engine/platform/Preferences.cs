/*
 * Holds the preferences in a dictionary that is read from a JSON file at first use and answers
 * from memory after that. A change goes into the dictionary first, then the whole dictionary
 * replaces the file through AtomicFile. Disk failures are logged, not thrown, so callers carry on
 * with what is in memory.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Platform;

/// <summary>
/// Small texts by key that outlive the run, in one file of the persistent data folder. Each change is written at once.
/// </summary>
public static partial class Preferences
{
    /// <summary>
    /// Null means not read yet: a reset drops the dictionary, and the next access reads the file
    /// again.
    /// </summary>
    private static Dictionary<string, string>? values;

    static Preferences() => Statics.OnReset(() => values = null);

    private static string FilePath => Path.Combine(Application.PersistentDataPath, "preferences.json");

    private static Dictionary<string, string> Values => values ??= Read();

    /// <summary>Null when the key is not set.</summary>
    public static string? GetString(string key) => Values.GetValueOrDefault(key);

    public static void SetString(string key, string value)
    {
        Values[key] = value;
        Write();
    }

    public static void Delete(string key)
    {
        // Removing a key that is not set leaves the disk alone.
        if (Values.Remove(key)) Write();
    }

    private static Dictionary<string, string> Read()
    {
        try
        {
            // A missing file gives an empty dictionary without a warning, and so does a file that
            // holds only a JSON null.
            if (File.Exists(FilePath))
                return JsonSerializer.Deserialize(File.ReadAllBytes(FilePath), Json.Default.DictionaryStringString) ?? [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Warning($"{FilePath} cannot be read, so the preferences start empty: {exception.Message}");
        }
        return [];
    }

    /// <summary>
    /// After a failed write the change stays in memory, and the next write that succeeds carries it
    /// too.
    /// </summary>
    private static void Write()
    {
        try { AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values, Json.Default.DictionaryStringString)); }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"{FilePath} cannot be written: {exception.Message}");
        }
    }

    [JsonSerializable(typeof(Dictionary<string, string>))]
    private sealed partial class Json : JsonSerializerContext;
}
