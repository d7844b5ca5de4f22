using Engine.Platform;

namespace Engine.Assets;

/// <summary>
/// The assets under "resources/" of the content, which ship in the package's "bin" folder and are never patched.
/// </summary>
public static class BuiltInResources
{
    /// <summary>The id of a built-in bundle is its path below the package root, and starts with this.</summary>
    public const string Folder = "bin/";

    public const string SettingsId = Folder + "settings", ScenesFolder = Folder + "scenes/",
        ResourcesFolder = Folder + "resources/";

    /// <param name="name">Its path below "resources/", without the extension.</param>
    /// <returns>Null when there is no such resource of that type, or, after a logged error, when it is damaged.</returns>
    public static T? Load<T>(string name) where T : Asset
    {
        try
        {
            return Has(ResourcesFolder + name) ? (T?)OpenBundle(ResourcesFolder + name).LoadAsset(null, typeof(T)) : null;
        }
        catch (PackageException exception)
        {
            EngineLog.Error(exception.Message);
            return null;
        }
    }

    /// <summary>As <see cref="Load{T}"/>, reading the file on another thread.</summary>
    public static LoadRequest<T> LoadAsync<T>(string name) where T : Asset =>
        new(Prefetch(ResourcesFolder + name), () => Load<T>(name));

    /// <summary>
    /// As <see cref="LoadAsync{T}"/>, but a copy for the caller alone, of which nothing is kept: for something large, such as a
    /// movie.
    /// </summary>
    public static LoadRequest<T> LoadCopyAsync<T>(string name) where T : Asset
    {
        T? copy = null;
        string url = UrlOf(ResourcesFolder + name);
        var needed = new NeededBundles(Bundle.OpenIds());
        return new(Package.Exists(url) ? Task.Run(Read) : LoadRequest.NothingToRead, () => copy);

        Action Read()
        {
            var file = BundleFile.Read(url);
            needed.AddListed(file);
            return () =>
            {
                needed.OpenAll();
                var bundle = new Bundle(file);
                copy = (T?)bundle.LoadAsset(null, typeof(T));
                bundle.Unload(destroyAssets: false);
            };
        }
    }

    internal static bool Has(string id) => Package.Exists(UrlOf(id));

    internal static Bundle OpenBundle(string id) => Bundle.Find(id) ?? new Bundle(BundleFile.Read(UrlOf(id)));

    /// <summary>
    /// Reads a built-in bundle on another thread, with the built-in bundles that its assets need, and opens them as the request
    /// that waits for them finishes.
    /// </summary>
    internal static Task<Action> Prefetch(string id)
    {
        if (Bundle.Find(id) is not null || !Package.Exists(UrlOf(id))) return LoadRequest.NothingToRead;
        var needed = new NeededBundles(Bundle.OpenIds());
        return Task.Run<Action>(() =>
        {
            needed.AddBundle(id);
            return needed.OpenAll;
        });
    }

    /// <summary>As <see cref="Prefetch(string)"/>, for what some assets of an open bundle need.</summary>
    internal static Task<Action> Prefetch(IReadOnlyList<BundleEntry> entries)
    {
        var needed = new NeededBundles(Bundle.OpenIds());
        return Task.Run<Action>(() =>
        {
            needed.AddListed(entries);
            return needed.OpenAll;
        });
    }

    internal static string UrlOf(string id) => $"{Application.PackageRootUrl}/{id}";
}
