namespace Engine.Assets;

/// <summary>A settings asset that configures the whole run when it stands in the content's "settings.json".</summary>
public interface IStartupSettings
{
    /// <summary>Runs once, before the first scene.</summary>
    void Apply();
}
