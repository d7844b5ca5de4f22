/*
 * Reads GLSL text from the assembly's embedded resources, where a missing one gives null instead
 * of an exception.
 */
namespace Engine.Rendering;

/// <summary>The GLSL files that are embedded in the engine.</summary>
public static class BuiltInShaders
{
    private const string Folder = "shaders/", Extension = ".glsl";

    /// <summary>The names that <see cref="Shader.Find"/> always knows.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        .. typeof(BuiltInShaders).Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(Folder, StringComparison.Ordinal))
            .Select(name => name[Folder.Length..^Extension.Length])
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// The file name keeps its extension because Shader.FindBuiltIn matches on it. The constructor
    /// also lists the shader as loaded, so Shader.Find meets it there next time.
    /// </summary>
    internal static Shader? Load(string name) =>
        Read(Folder + name + Extension) is { } source ? new(source, name + Extension) : null;

    /// <summary>
    /// The name must bring its own extension, as none is added.
    /// </summary>
    internal static string? ReadInclude(string name) => Read("includes/" + name);

    private static string? Read(string resource)
    {
        if (typeof(BuiltInShaders).Assembly.GetManifestResourceStream(resource) is not { } stream) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
