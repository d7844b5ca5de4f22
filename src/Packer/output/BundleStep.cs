/*
 * Turns the content folders into bundles and writes them along with a list of their dependencies.
 * Run first registers every bundle with a BundleSet and keeps its BundleInfo in infos, under the
 * plan that the set returned. Build then places the assets that no bundle lists, and only after it
 * are the dependencies known and copied into the list.
 */
using System.Text;
using FrameWork;
using Game;
using AssetType = FrameWork.AssetType;

namespace Packer;

/// <summary>The bundles under their mapped names, and "bundle.info".</summary>
internal sealed class BundleStep : IPackStep
{
    private const string ShaderFolder = "shaders", SharedFolder = "shared";

    public static string AtlasFolder => ResObjUtil.FolderOf(EObjType.ATLAS);

    // The folders that give one bundle for each file, and what the file must hold for that.
    private static IEnumerable<(string Folder, Type MainType)> SingleAssetFolders =>
    [
        .. AssetModelFactory.Folders.Select(folder => (folder, typeof(Template))),
        (ResObjUtil.FolderOf(EObjType.SOUND), BundleInfo.EngineTypeOf(AssetType.SOUND)),
        (ResObjUtil.FolderOf(EObjType.FONT), BundleInfo.EngineTypeOf(AssetType.FONT)),
        (ResObjUtil.FolderOf(EObjType.TEXTURE), BundleInfo.EngineTypeOf(AssetType.TEXTURE)),
        (ResObjUtil.FolderOf(EObjType.SCRIPTABLE), typeof(SettingsAsset)),
        (ResObjUtil.FolderOf(EObjType.SCENE), typeof(SceneContent)),
    ];

    public static bool IsScene(string path) => ContentFiles.IsUnder(path, ResObjUtil.FolderOf(EObjType.SCENE));

    public void Run(PackContext pack)
    {
        // The name is the whole content path with its extension, so x.png and x.json are mapped
        // from different names.
        var set = new BundleSet(pack, file => IdOf(SharedFolder, file, file), pack.BuiltInHomes);
        Dictionary<BundlePlan, BundleInfo> infos = [];

        foreach (var (folder, mainType) in SingleAssetFolders)
        {
            foreach (var (name, path, main) in pack.Library.MainAssets(folder, mainType))
            {
                // The engine finds a scene by the name that the game asks for.
                if (main is SceneContent) main.Name = name;
                Add(IdOf(folder, name, path), main.Name, BundleInfo.KindOf(main), [main]);
            }
        }
        // Files are grouped by the first part of their name: "ui/a" and "ui/b" both go into the
        // bundle for "ui".
        foreach (var atlas in pack.Library.MainAssets(AtlasFolder, typeof(Asset)).GroupBy(file => file.Name.Split('/')[0]))
            Add(IdOf(AtlasFolder, atlas.Key, atlas.First().Path), atlas.Key, AssetType.MULTI_ASSETS,
                [.. atlas.Select(file => file.Main)]);
        // The pattern needs at least one shader, so an empty folder makes no bundle.
        if (pack.Library.MainAssets(ShaderFolder, typeof(Asset)).Select(file => file.Main).ToList() is [_, ..] shaders)
            Add(IdOf("", ShaderFolder, ShaderFolder), ShaderFolder, AssetType.MULTI_ASSETS, shaders);

        var list = new StringBuilder();
        foreach (var (bundle, bytes) in set.Build())
        {
            // A bundle that Build made for shared assets was not registered through Add, so it has
            // no info yet.
            var info = infos.GetValueOrDefault(bundle) ?? new(bundle.Id, SharedFolder, AssetType.MULTI_ASSETS);
            info.depends = [.. bundle.Dependencies];
            list.Append(info).Append('\n');
            pack.Write(BundleConfig.MapRelativePath() + bundle.Id, bytes);
        }
        pack.Write(BundleConfig.allDepFile, Encoding.UTF8.GetBytes(list.ToString()));

        // set.Add throws when the id is taken, before infos gets an entry.
        void Add(string id, string mainName, AssetType kind, IReadOnlyList<Asset> listed) =>
            infos[set.Add(id, listed)] = new(id, mainName, kind);
    }

    /// <summary>
    /// Checks the mapped id, not the file's name. Each bundle takes one line of the list, which a
    /// line break in an id would split.
    /// </summary>
    private static string IdOf(string folder, string name, string file) =>
        BundlePaths.Map(folder, name) is var id && !id.AsSpan().ContainsAny(":,\r\n")
            ? id
            : throw new ContentException(new(file), $"The bundle path '{id}' cannot hold ':' or ','. Rename the file.");
}
