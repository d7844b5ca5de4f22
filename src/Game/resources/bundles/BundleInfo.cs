using System.Globalization;
using Engine.Assets;
using Engine.Rendering;

namespace FrameWork;

/// <summary>One line of the bundle list: <c>path:mainName,type:dependency,dependency</c>.</summary>
public sealed class BundleInfo(string path, string mainName, AssetType type, string[]? depends = null)
{
    private const char sep1 = ':', sep2 = ',';

    private static readonly Dictionary<AssetType, Type> engineTypes = new()
    {
        [AssetType.GAMEOBJ] = typeof(Template),
        [AssetType.TEXTURE] = typeof(Texture),
        [AssetType.FONT] = typeof(Engine.Canvas.Font),
        [AssetType.SOUND] = typeof(Engine.Audio.AudioClip),
        [AssetType.MATERIAL] = typeof(Material),
        [AssetType.MANIFEST] = typeof(BundleManifest),
        [AssetType.SCRIPTABLE] = typeof(SettingsAsset),
        [AssetType.SHADER] = typeof(Shader),
        [AssetType.ANIM] = typeof(Engine.Animation.AnimationClip),
    };

    /// <summary>Relative to <see cref="BundleConfig.relativePath"/>.</summary>
    public string path = path;

    public string mainName = mainName;
    public AssetType type = type;

    /// <summary>The bundles that must be loaded first; none when there are none.</summary>
    public string[]? depends = depends;

    /// <returns>Null for a line of fewer than three fields.</returns>
    /// <exception cref="FormatException">The second field has no type.</exception>
    public static BundleInfo? ParseString(string? infoStr)
    {
        if (infoStr?.Split(sep1) is not [var path, var main, var depends, ..]) return null;
        if (main.Split(sep2) is not [var name, var kind, ..])
            throw new FormatException($"The bundle line '{infoStr}' has no '{sep2}' between the main name and the type.");
        var type = int.TryParse(kind, CultureInfo.InvariantCulture, out int number) ? (AssetType)number : AssetType.OBJECT;
        return new(path, name, type, depends is "" ? null : depends.Split(sep2));
    }

    /// <summary>The type that a kind asks the engine for: any asset, for a number outside the table.</summary>
    public static Type EngineTypeOf(AssetType kind) => engineTypes.GetValueOrDefault(kind, typeof(Asset));

    /// <summary>The kind to list a bundle under, given its main asset.</summary>
    public static AssetType KindOf(Asset main) =>
        main is SceneContent ? AssetType.SCENE : engineTypes.FirstOrDefault(entry => entry.Value.IsInstanceOfType(main)).Key;

    public Type GetAssetType() => EngineTypeOf(type);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture,
            $"{path}{sep1}{mainName}{sep2}{(int)type}{sep1}{string.Join(sep2, depends ?? [])}");
}
