namespace Engine.Rendering;

/// <summary>The lighting and air of the scene that is open.</summary>
public static class RenderSettings
{
    static RenderSettings() => Statics.OnReset(() => Current = new());

    /// <summary>The settings in force; change them in place. A scene brings its own with a <see cref="SceneLighting"/>.</summary>
    public static LightingSettings Current { get; internal set; } = new();
}
