namespace Engine.Rendering;

/// <summary>Puts a scene's authored lighting in force from its wake until it is destroyed.</summary>
public sealed class SceneLighting : Component
{
    public LightingSettings Settings = new();

    protected override void OnWake() => RenderSettings.Current = Settings;

    protected override void OnDestroyed()
    {
        if (RenderSettings.Current == Settings) RenderSettings.Current = new();
    }
}
