using Engine.Assets;

namespace FrameWork;

/// <summary>
/// Owns every open bundle: one holder to a path, counted references, and the unloading of what nobody uses. Main thread only.
/// </summary>
public sealed class BundleMgr
{
    /// <summary>Seconds of real time for which an unreferenced bundle stays loaded.</summary>
    public const float DEL_TIME = 15f;

    public const int ZERO_REF_COUNT = 0;

    private readonly Dictionary<string, BundleHolder> bundles = [];
    private readonly BundleConfig _config = new();

    // In the order in which they lost their last reference.
    private readonly List<BundleHolder> waitingDelBundles = [];

    static BundleMgr() => Statics.OnReset(() => Instance = new());

    private BundleMgr() { }

    public static BundleMgr Instance { get; private set; } = new();

    internal IReadOnlyCollection<BundleHolder> Holders => bundles.Values;

    /// <summary>Takes one reference of a bundle, and answers once it has loaded or failed.</summary>
    /// <returns>The id to cancel the request by; 0 when it has been answered inside this call.</returns>
    public ulong GetAsset(string? assetPath, OnAssetGot? cb, bool isManifest = false)
    {
        if (GetHolder(assetPath, isManifest) is { } holder) return holder.RefBy(cb);
        cb?.Invoke(null, 0);
        return 0;
    }

    /// <summary>As <see cref="GetAsset"/>, but a path that the list lacks is taken for a manifest bundle.</summary>
    public ulong GetManifest(string assetPath, OnAssetGot? cb) => GetAsset(assetPath, cb, isManifest: true);

    /// <summary>Loads a bundle inside this call, without its dependencies and without taking a reference.</summary>
    /// <returns>Its main asset; null for the kinds that have none, and on failure.</returns>
    public Asset? GetAssetSync(string? assetPath)
    {
        var holder = GetHolder(assetPath, isManifest: false);
        if (holder is { IsLoaded: false }) holder.LoadSync();
        return holder?.MyAsset;
    }

    public Asset? GetExistAsset(string? assetPath) => GetExistHolder(assetPath)?.MyAsset;

    public BundleHolder? GetExistHolder(string? bundlePath) => bundlePath is null ? null : bundles.GetValueOrDefault(bundlePath);

    /// <summary>
    /// Finds or makes the holder of a path. Null, after a warning, when the list lacks it or its dependencies form a cycle.
    /// </summary>
    public BundleHolder? GetHolder(string? bundlePath, bool isManifest)
    {
        if (GetExistHolder(bundlePath) is { } holder) return holder;
        if (_config.GetInfo(bundlePath ?? "", isManifest) is not { } info) return null;
        if (!_config.LeadsIntoCycle(info.path)) return bundles[info.path] = BundleHolder.Gen(info, this);
        Debugger.LogWarning("{0} is not loaded: its dependencies in {1} form a cycle", info.path, BundleConfig.allDepFile);
        return null;
    }

    /// <summary>One more reference of a holder that exists.</summary>
    public void RefAsset(string? assetPath) => GetExistHolder(assetPath)?.Ref();

    /// <param name="delNow">Unloads it as soon as no reference is left, in place of after <see cref="DEL_TIME"/>.</param>
    public void ReleaseAsset(string? assetPath, bool delNow, int releasCount = 1)
    {
        var holder = GetExistHolder(assetPath);
        for (int i = 0; i < releasCount; i++) holder?.UnRef(delNow);
    }

    /// <summary>Drops a request that has not been answered, with its reference.</summary>
    public void CancelUngotAsset(ulong cbIdx) => GetExistHolder(AssetCallback.Get(cbIdx)?.path)?.UnRefBy(cbIdx);

    /// <summary>Reads the bundle list file again. Holders keep the lines that they were made with.</summary>
    public void ResetDep(bool clear) => _config.Init(clear);

    /// <summary>Replaces the bundle list by some lines.</summary>
    public void ResetDep(IEnumerable<string> deps) => _config.Init(deps);

    /// <summary>Unloads the assets that nothing refers to and collects garbage.</summary>
    /// <param name="delNoRef">First unloads every unreferenced bundle, whatever its age.</param>
    public void Gc(bool delNoRef)
    {
        if (delNoRef) DeleteNoRefBundles();
        UnusedAssets.Unload();
        GC.Collect();
    }

    /// <summary>A routine that, one frame later, unloads the bundles that have been unreferenced for too long.</summary>
    public System.Collections.IEnumerator TryDelete()
    {
        yield return null;
        float now = Clock.RealTime;
        while (waitingDelBundles is [{ RefCount: ZERO_REF_COUNT } oldest, ..] && now - oldest.NoRefTime > DEL_TIME)
            oldest.Unload();
    }

    /// <summary>Loads a bundle and all it depends on inside this call, and takes one reference of it.</summary>
    internal Asset? RefAssetSync(string assetPath)
    {
        LoadWithDependencies(assetPath);
        if (GetExistAsset(assetPath) is not { } asset) return null;
        RefAsset(assetPath);
        return asset;

        void LoadWithDependencies(string path)
        {
            if (GetHolder(path, isManifest: false) is not { IsLoaded: false } holder) return;
            foreach (string dependency in holder.Dependencies) LoadWithDependencies(dependency);
            GetAssetSync(path);
            // Until its reference is taken, which a failure may prevent.
            if (holder.RefCount == ZERO_REF_COUNT) holder.StartIdling();
        }
    }

    // After a synchronous load a dependency may have no holder yet, and the release would then take another user's reference.
    internal void RefDependency(string path) =>
        (_config.ContainsBundle(path) ? GetHolder(path, isManifest: false) : GetExistHolder(path))?.Ref();

    internal void AddDelete(BundleHolder holder) => waitingDelBundles.Add(holder);

    internal void NoDelete(BundleHolder holder) => waitingDelBundles.Remove(holder);

    /// <summary>Idle bundles that depend on it go with it: their assets would come back with pieces destroyed.</summary>
    internal void RemoveHolder(string assetPath)
    {
        bundles.Remove(assetPath);
        while (waitingDelBundles.Find(idle => idle.Dependencies.Contains(assetPath)) is { } dependent) dependent.Unload();
    }

    private void DeleteNoRefBundles()
    {
        while (waitingDelBundles is [var oldest, ..]) oldest.Unload();
    }
}
