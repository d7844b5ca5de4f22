using System.Runtime.CompilerServices;

namespace Engine.Assets;

/// <summary>
/// An open bundle file. Each asset is made when it is first asked for, together with those it refers to; the bundles that hold
/// these must be open by then. A failure is logged, and gives null. Main thread only.
/// </summary>
public sealed class Bundle : EngineObject
{
    private static readonly List<Bundle> open = [];

    private readonly Dictionary<string, BundleEntry> entries;
    private readonly BundleEntry[] listed;

    // Weak, so that UnusedAssets can take what nobody else holds; it is then read again when asked for.
    private readonly Dictionary<string, WeakReference<Asset>> loaded = [];

    static Bundle() => Statics.OnReset(open.Clear);

    internal Bundle(BundleFile file)
    {
        Name = file.Id;
        entries = file.Entries.ToDictionary(entry => entry.Key);
        listed = [.. file.Entries.Where(entry => entry.IsListed)];
        open.Add(this);
    }

    /// <summary>The bundles that are open, apart from the built-in ones.</summary>
    public static IEnumerable<Bundle> AllOpen => open.Where(bundle => !IsBuiltIn(bundle.Name));

    /// <param name="path">A file, or a URL into a package.</param>
    public static Bundle? Open(string path) => OrLog(() => new Bundle(BundleFile.Read(path)));

    /// <inheritdoc cref="Open"/>
    public static LoadRequest<Bundle> OpenAsync(string path)
    {
        Bundle? bundle = null;
        return new(Task.Run(Read), () => bundle);

        Action Read()
        {
            var file = BundleFile.Read(path);
            return () => bundle = new(file);
        }
    }

    /// <summary>
    /// The first asset of a type with a name, or with any name for null. Null, with nothing logged, when there is none.
    /// </summary>
    public Asset? LoadAsset(string? name, Type type)
    {
        ThrowIfDestroyed();
        var entry = Array.Find(listed, entry => (name is null || entry.Name == name) && entry.Type.IsAssignableTo(type));
        return entry is null ? null : OrLog(() => Load(entry));
    }

    public T? LoadAsset<T>(string name) where T : Asset => (T?)LoadAsset(name, typeof(T));

    /// <summary>Every listed asset; null, after a logged error, when one of them cannot be loaded.</summary>
    public Asset[]? LoadAllAssets()
    {
        ThrowIfDestroyed();
        return OrLog(() => Array.ConvertAll(listed, Load));
    }

    /// <summary>As <see cref="LoadAsset"/>, at the start of the next frame.</summary>
    public LoadRequest<Asset> LoadAssetAsync(string name, Type type) =>
        new(LoadRequest.NothingToRead, () => this.OrNull()?.LoadAsset(name, type));

    /// <summary>As <see cref="LoadAllAssets"/>, at the start of the next frame.</summary>
    public LoadRequest<Asset[]> LoadAllAssetsAsync() => new(LoadRequest.NothingToRead, () => this.OrNull()?.LoadAllAssets());

    /// <summary>Closes it. Harmless when it is closed.</summary>
    /// <param name="destroyAssets">False leaves the assets loaded from it to <see cref="UnusedAssets"/>.</param>
    public void Unload(bool destroyAssets)
    {
        if (destroyAssets)
        {
            foreach (var reference in loaded.Values)
                if (reference.TryGetTarget(out var asset)) asset.DestroyNow();
        }
        DestroyNow();
    }

    /// <summary>The ids of the bundles open now, for a reading on another thread to leave alone.</summary>
    internal static HashSet<string> OpenIds() => [.. open.Select(bundle => bundle.Name)];

    /// <summary>Its listed assets' entries.</summary>
    internal IReadOnlyList<BundleEntry> Listed => listed;

    /// <summary>The oldest, because a second opening of a file belongs to a load that may have been cancelled.</summary>
    internal static Bundle? Find(string id) => open.Find(bundle => bundle.Name == id);

    internal static Bundle? FindScene(string name) =>
        AllOpen.FirstOrDefault(
            bundle => bundle.listed is [var first] && first.Type == typeof(SceneContent) && first.Name == name);

    /// <summary>A fresh copy of its only listed asset, which the bundle does not keep.</summary>
    internal T Read<T>() where T : Asset =>
        listed is [var only] && only.Type == typeof(T)
            ? (T)Read(only)
            : throw new PackageException($"{Name} holds no {typeof(T).Name}.");

    private protected override void TearDown()
    {
        open.Remove(this);
        loaded.Clear();
        entries.Clear();
        Array.Clear(listed);
    }

    private static bool IsBuiltIn(string id) => id.StartsWith(BuiltInResources.Folder, StringComparison.Ordinal);

    private static T? OrLog<T>(Func<T> load) where T : class
    {
        try
        {
            return load();
        }
        catch (PackageException exception)
        {
            EngineLog.Error(exception.Message);
            return null;
        }
    }

    private Asset Load(BundleEntry entry)
    {
        // The asset belongs to the bundle that stores it, so that unloading this one with its assets leaves it alone.
        if (entry.IsLink)
        {
            var (id, key) = entry.References[0];
            var home = IsBuiltIn(id) ? BuiltInResources.OpenBundle(id) : Find(id);
            return home?.entries.GetValueOrDefault(key) is { IsLink: false } stored
                ? home.Load(stored)
                : throw new PackageException($"{entry.Key} in the bundle {Name} cannot be loaded: {id} lacks it.");
        }
        if (loaded.TryGetValue(entry.Key, out var known) && known.TryGetTarget(out var asset) && asset.IsAlive) return asset;
        asset = Read(entry);
        loaded[entry.Key] = new(asset);
        UnusedAssets.Track(asset);
        return asset;
    }

    private Asset Read(BundleEntry entry)
    {
        // The packer allows no circle of references, but a damaged file may have one.
        if (!RuntimeHelpers.TryEnsureSufficientExecutionStack())
            throw new PackageException($"{entry.Key} in the bundle {Name} cannot be loaded: it refers to itself.");

        var references = Array.ConvertAll(entry.References, address => Resolve(address, entry));
        try
        {
            return AssetReader.Load(entry, references);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            throw new PackageException($"{entry.Key} in the bundle {Name} cannot be loaded: {exception.Message}", exception);
        }
    }

    private Asset? Resolve(AssetAddress address, BundleEntry user)
    {
        var (id, key) = address;
        if (id == EngineAssets.Prefix) return EngineAssets.Find(key);

        var bundle = id == Name ? this : IsBuiltIn(id) ? BuiltInResources.OpenBundle(id) : Find(id);
        if (bundle?.entries.GetValueOrDefault(key) is { } entry) return bundle.Load(entry);
        EngineLog.Warning(
            $"{user.Key} is loaded without {key}: the bundle {id} {(bundle is null ? "is not open" : "lacks it")}.");
        return null;
    }
}
