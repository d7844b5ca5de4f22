using Engine.Rendering;

namespace Engine.Assets;

/// <summary>The assets that the engine makes itself. Content names them "builtin:NAME", and bundles hold only the name.</summary>
public static class EngineAssets
{
    public const string Prefix = "builtin:";

    // Each gives the same instance for the length of a run.
    private static readonly Dictionary<string, Func<Asset>> byName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["quad"] = () => Primitives.Quad,
        ["cube"] = () => Primitives.Cube,
        ["sphere"] = () => Primitives.Sphere,
        ["capsule"] = () => Primitives.Capsule,
        ["cylinder"] = () => Primitives.Cylinder,
        ["font"] = () => Canvas.Font.Default,
        ["white"] = () => Texture.White,
        ["litMaterial"] = () => DefaultMaterials.Lit,
        ["particleMaterial"] = () => DefaultMaterials.Particles,
        ["uiMaterial"] = () => DefaultMaterials.Ui,
    };

    static EngineAssets()
    {
        foreach (string name in BuiltInShaders.Names) byName.Add(name, () => Shader.FindBuiltIn(name));
    }

    public static IEnumerable<string> Names => byName.Keys;

    public static Asset? Find(string name) => byName.GetValueOrDefault(name)?.Invoke();
}
