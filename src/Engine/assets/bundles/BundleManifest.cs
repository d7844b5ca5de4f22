namespace Engine.Assets;

/// <summary>An authored list of bundle paths, as the main asset of a bundle that no bundle list names.</summary>
public sealed class BundleManifest : SettingsAsset
{
    /// <summary>The name by which it is looked for, and so the name of its file.</summary>
    public const string AssetName = "BundleManifest";

    public string[] Bundles = [];
}
