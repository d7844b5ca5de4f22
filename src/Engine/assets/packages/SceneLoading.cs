namespace Engine.Assets;

/// <summary>
/// Replaces the current scene by one from an open bundle or a built-in one. See also <see cref="SceneObject.KeepAcrossScenes"/>.
/// </summary>
public static class SceneLoading
{
    /// <summary>The names of the built-in scenes, in the order of the package's settings.</summary>
    public static IReadOnlyList<string> BuiltInScenes => Startup.Settings.Scenes;

    /// <summary>Loads a scene inside this call.</summary>
    /// <exception cref="PackageException">The scene is unknown or damaged; the current one then stays.</exception>
    public static Scene Load(string name) => Scene.Open(name, BundleOf(name).Read<SceneContent>().Roots);

    /// <summary>
    /// Loads a scene at the start of a later frame. A failure is logged, and ends the request with the current scene in place.
    /// </summary>
    public static LoadRequest<Scene> LoadAsync(string name) =>
        new(Bundle.FindScene(name) is { } bundle
            ? BuiltInResources.Prefetch(bundle.Listed)
            : BuiltInResources.Prefetch(BuiltInResources.ScenesFolder + name), () => Load(name));

    private static Bundle BundleOf(string name) =>
        Bundle.FindScene(name)
        ?? (BuiltInScenes.Contains(name)
            ? BuiltInResources.OpenBundle(BuiltInResources.ScenesFolder + name)
            : throw new PackageException(
                $"The scene '{name}' is in no open bundle and is not built in. "
                + $"Built-in scenes: {string.Join(", ", BuiltInScenes)}."));
}
