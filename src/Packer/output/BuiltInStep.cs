/*
 * Puts the settings, scenes and resources into one BundleSet, whose Build places what they need,
 * then writes the resulting bundles and a plain version file. Run also records in
 * pack.BuiltInHomes which bundle holds each asset. BundleStep reads that map to refer to these
 * assets, so it must be filled before that step builds.
 */
using System.Text;

namespace Packer;

/// <summary>
/// "bin/": the version, the settings, and the built-in scenes and resources with their own copies of all they need.
/// </summary>
internal sealed class BuiltInStep : IPackStep
{
    public const string ScenesFolder = "scenes", EmptyScene = "empty";

    private const string Resources = "resources";

    public static bool IsScene(string path) => ContentFiles.IsUnder(path, ScenesFolder);

    /// <summary>The scene that every switch passes through is there whether or not the content has one.</summary>
    public static IEnumerable<string> SceneNames(PackContext pack) =>
        pack.Library.Paths.Where(path => IsScene(path) && path.EndsWith(".json", StringComparison.Ordinal))
            .Select(path => ContentFiles.WithoutExtension(path[(ScenesFolder.Length + 1)..]))
            .Except([EmptyScene]).Append(EmptyScene);

    public void Run(PackContext pack)
    {
        // No built-in homes are passed, so nothing here becomes a link to another bundle's copy.
        var set = new BundleSet(pack, file => $"{BuiltInResources.Folder}shared/{file}");
        set.Add(BuiltInResources.SettingsId, pack.Settings);
        foreach (var (name, _, scene) in pack.Library.MainAssets(ScenesFolder, typeof(SceneContent)))
            set.Add(BuiltInResources.ScenesFolder + name, scene);
        foreach (var (name, path, _) in pack.Library.MainAssets(Resources, typeof(Asset)))
            set.Add(BuiltInResources.ResourcesFolder + name, pack.Library.Import(path, new(path)));

        string emptyPath = $"{ScenesFolder}/{EmptyScene}.json";
        if (!pack.Files.Exists(emptyPath))
        {
            var empty = new SceneContent([]) { Name = EmptyScene };
            // Must come before set.Add, which looks up the asset's file and would fail on one
            // without an origin.
            pack.Stored.Adopt(empty, emptyPath);
            set.Add(BuiltInResources.ScenesFolder + EmptyScene, empty);
        }

        foreach (var (bundle, bytes) in set.Build())
        {
            pack.Write(bundle.Id, bytes);
            // Read after Build, when Assets also holds the unlisted assets that sharing placed
            // there.
            foreach (var asset in bundle.Assets) pack.BuiltInHomes[asset] = bundle.Id;
        }
        pack.Write(BuiltInResources.Folder + "version", Encoding.UTF8.GetBytes(pack.Settings.Version));
    }
}
