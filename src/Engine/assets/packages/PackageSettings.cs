namespace Engine.Assets;

/// <summary>What the packer makes of "settings.json": the first thing read from a package.</summary>
public sealed class PackageSettings : Asset
{
    public string Version = "0.0.0";

    /// <summary>
    /// What tells this game from others, and names its own data folder; empty in a package made before games had one.
    /// </summary>
    public string GameName = "";

    /// <summary>The names of the built-in scenes; the first is loaded at start-up.</summary>
    public string[] Scenes = [];

    public string[] LayerNames = new string[Layers.Count];

    public SettingsAsset[] Assets = [];

    /// <summary>The settings asset of a type, or null when the content has none.</summary>
    public T? Find<T>() where T : SettingsAsset => Assets.OfType<T>().FirstOrDefault();
}
