using Engine.Assets;

namespace ArtTools;

/// <summary>The place of an art tool's export settings; it has none yet.</summary>
public sealed class ModelExportSetting : SettingsAsset;
