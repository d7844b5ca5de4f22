using System.Diagnostics.CodeAnalysis;

namespace FrameWork;

/// <summary>The bundle paths of the names in some folders, each mapped once.</summary>
public sealed class BundlePaths
{
    private readonly string[] folders;
    private readonly Dictionary<string, string>?[] cache;

    /// <param name="folders">By kind number; empty for a kind without a folder.</param>
    internal BundlePaths(string[] folders)
    {
        this.folders = folders;
        cache = new Dictionary<string, string>?[folders.Length];
        Statics.OnReset(() => Array.Clear(cache));
    }

    /// <summary>The path under the environment settings that are in force now.</summary>
    public static string Map(string folder, string name) =>
        (folder is "" ? "" : ResNameRedirect.GetRedirectName(folder) + "/")
        + ResNameRedirect.GetRedirectName(name) + ".assetbundle";

    /// <summary>An empty name comes back as it is.</summary>
    [return: NotNullIfNotNull(nameof(name))]
    internal string? Get(int kind, string? name)
    {
        if (string.IsNullOrEmpty(name)) return name;
        if ((uint)kind >= folders.Length) throw new ArgumentOutOfRangeException(nameof(kind), $"There is no asset kind {kind}.");
        var paths = cache[kind] ??= [];
        return paths.TryGetValue(name, out string? path) ? path : paths[name] = Map(folders[kind], name);
    }
}
