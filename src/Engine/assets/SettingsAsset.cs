namespace Engine.Assets;

/// <summary>
/// Base of the application's own authored records. Content fills a subclass's members by name, as it does a component's.
/// </summary>
public abstract class SettingsAsset : Asset;
