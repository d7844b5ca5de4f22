namespace Engine.Assets;

/// <summary>The assets that the engine makes itself. Content names them "builtin:NAME", and bundles hold only the name.</summary>
public static class EngineAssets
{
    public const string Prefix = "builtin:";

    // Each gives the same instance for the length of a run.
    private static readonly Dictionary<string, Func<Asset>> byName = new()
    {
    };

    public static IEnumerable<string> Names => byName.Keys;

    public static Asset? Find(string name) => byName.GetValueOrDefault(name)?.Invoke();
}
