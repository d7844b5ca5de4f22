namespace Packer;

/// <summary>Everything that the packer does to content, in order. This is where it is extended.</summary>
internal static class Pipeline
{
    /// <summary>Folders whose files are not assets: a step takes them as they are.</summary>
    public static readonly string[] RawFolders = [ScriptStep.ScriptsFolder, ScriptStep.DataFolder, PlainFilesStep.Folder];

    public static readonly IAssetImporter[] Importers =
    [
        new JsonImporter(),
        new GltfImporter(),
        new FontImporter(),
        new PictureImporter(),
        new ShaderImporter(),
        new WavImporter(),
        new OggImporter(),
        new AviImporter(),
    ];

    public static readonly ITreeProcessor[] Processors =
    [
        new ListenerCheck(),
        new GltfCharacters(),
        new SharedResourceSeparation(),
        new BipedProcessor(),
        new NavigationProcessor(),
    ];

    public static readonly IPackStep[] Steps =
    [
        new BuiltInStep(),
        new BundleStep(),
        new ConfigStep(),
        new ScriptStep(),
        new LevelStep(),
        new PlainFilesStep(),
    ];
}
