using System.Diagnostics.CodeAnalysis;

namespace Game;

/// <summary>Turns a model kind and a name into a bundle path, or into a handle for it.</summary>
public static class AssetModelFactory
{
    private static readonly string[] assetRelativePath =
        ["character", "sceneitem", "dummy", "equip", "effect", "panel", "homebuild", "ex_character", "ex_equip", "ex_blue"];

    private static readonly BundlePaths assetPathCache = new(assetRelativePath);

    /// <summary>The folder of each kind, before mapping.</summary>
    public static IReadOnlyList<string> Folders => assetRelativePath;

    /// <summary>The bundle path of a model. An empty name, or one of no kind, comes back as it is.</summary>
    [return: NotNullIfNotNull(nameof(res))]
    public static string? GetAssetPath(AssetType atype, string? res) =>
        atype == AssetType.NONE ? res : assetPathCache.Get((int)atype, res);

    /// <summary>A handle with nothing loaded yet.</summary>
    public static AssetModel CreateModel(AssetType atype = AssetType.NONE, string? res = "") => new(GetAssetPath(atype, res));
}
