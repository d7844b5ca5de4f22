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

    /// <summary>
    /// The most levels of dependencies that a bundle may have below it. Each level takes a frame or more to load, and no content
    /// that loads in a sensible time nests deeper.
    /// </summary>
    public const int MAX_DEPEND_DEPTH = 100;

    private readonly Dictionary<string, BundleHolder> bundles = [];
    private readonly BundleConfig _config = new();

    // In the order in which they lost their last reference, with their places for a quick removal.
    private readonly LinkedList<BundleHolder> waitingDelBundles = [];
    private readonly Dictionary<BundleHolder, LinkedListNode<BundleHolder>> waitingPlaces = [];

    // The holders in waitingDelBundles, by each path that they depend on.
    private readonly Dictionary<string, HashSet<BundleHolder>> idleDependents = [];

    // The steps that follow dependencies: each waits here for the one before it to return, so that no walk over the graph
    // takes more of the stack than one step, however deep the graph is.
    private readonly Queue<Action> walkSteps = new();
    private bool isWalking;

    static BundleMgr() => Statics.OnReset(() =>
    {
        Instance = new();
        DependDepthLimit = MAX_DEPEND_DEPTH;
    });

    private BundleMgr() { }

    public static BundleMgr Instance { get; private set; } = new();

    internal IReadOnlyCollection<BundleHolder> Holders => bundles.Values;

    /// <summary><see cref="MAX_DEPEND_DEPTH"/>, unless a test needs a deeper graph.</summary>
    internal static int DependDepthLimit { get; set; } = MAX_DEPEND_DEPTH;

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
    /// Finds or makes the holder of a path. Null, after a warning, when the list lacks it or its dependencies form a cycle or
    /// nest deeper than <see cref="MAX_DEPEND_DEPTH"/>.
    /// </summary>
    public BundleHolder? GetHolder(string? bundlePath, bool isManifest)
    {
        if (GetExistHolder(bundlePath) is { } holder) return holder;
        if (_config.GetInfo(bundlePath ?? "", isManifest) is not { } info) return null;
        switch (_config.DependDepth(info.path))
        {
            case DependencyDepth.Cycle:
                Debugger.LogWarning(
                    "{0} is not loaded: its dependencies in {1} form a cycle", info.path, BundleConfig.allDepFile);
                return null;
            case var depth when depth > DependDepthLimit:
                Debugger.LogWarning("{0} is not loaded: its dependencies in {1} nest {2} levels deep, and at most {3} are loaded",
                    info.path, BundleConfig.allDepFile, depth, DependDepthLimit);
                return null;
            default:
                return bundles[info.path] = BundleHolder.Gen(info, this);
        }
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

    /// <summary>
    /// What <see cref="Gc"/> does, as a routine's steps over a few frames, so that no frame of a scene switch waits for a full
    /// collection or for the finalizers.
    /// </summary>
    public System.Collections.IEnumerator GcInSteps(bool delNoRef)
    {
        if (delNoRef) DeleteNoRefBundles();
        yield return UnusedAssets.UnloadInSteps();
        yield return null;
        UnusedAssets.CollectInBackground();
    }

    /// <summary>A routine that, one frame later, unloads the bundles that have been unreferenced for too long.</summary>
    public System.Collections.IEnumerator TryDelete()
    {
        yield return null;
        float now = Clock.RealTime;
        while (waitingDelBundles.First?.Value is { RefCount: ZERO_REF_COUNT } oldest && now - oldest.NoRefTime > DEL_TIME)
            oldest.Unload();
    }

    /// <summary>Loads a bundle and all it depends on inside this call, and takes one reference of it.</summary>
    internal Asset? RefAssetSync(string assetPath)
    {
        // Each path comes back once its dependencies, which lie above it on the stack, are done.
        Stack<(string Path, bool DependenciesDone)> toLoad = new([(assetPath, false)]);
        while (toLoad.TryPop(out var next))
        {
            if (GetHolder(next.Path, isManifest: false) is not { IsLoaded: false } holder) continue;
            if (!next.DependenciesDone)
            {
                toLoad.Push((next.Path, true));
                for (int i = holder.Dependencies.Length - 1; i >= 0; i--) toLoad.Push((holder.Dependencies[i], false));
                continue;
            }
            GetAssetSync(next.Path);
            // Until its reference is taken, which a failure may prevent.
            if (holder.RefCount == ZERO_REF_COUNT) holder.StartIdling();
        }

        if (GetExistAsset(assetPath) is not { } asset) return null;
        RefAsset(assetPath);
        return asset;
    }

    /// <summary>
    /// Runs a step on a dependency now, or, inside another such step, as soon as that one and those queued before it are done.
    /// </summary>
    internal void Walk(Action step)
    {
        walkSteps.Enqueue(step);
        if (isWalking) return;
        isWalking = true;
        try
        {
            while (walkSteps.TryDequeue(out var next))
            {
                // The steps behind it keep the reference counts true.
                try { next(); }
                catch (Exception exception) { Debugger.LogException(exception); }
            }
        }
        finally { isWalking = false; }
    }

    // After a synchronous load a dependency may have no holder yet, and the release would then take another user's reference.
    internal void RefDependency(string path) =>
        (_config.ContainsBundle(path) ? GetHolder(path, isManifest: false) : GetExistHolder(path))?.Ref();

    internal void AddDelete(BundleHolder holder)
    {
        if (waitingPlaces.ContainsKey(holder)) return;
        waitingPlaces[holder] = waitingDelBundles.AddLast(holder);
        foreach (string path in holder.Dependencies)
        {
            if (!idleDependents.TryGetValue(path, out var dependents)) idleDependents[path] = dependents = [];
            dependents.Add(holder);
        }
    }

    internal void NoDelete(BundleHolder holder)
    {
        if (!waitingPlaces.Remove(holder, out var place)) return;
        waitingDelBundles.Remove(place);
        foreach (string path in holder.Dependencies)
            if (idleDependents.TryGetValue(path, out var dependents) && dependents.Remove(holder) && dependents.Count == 0)
                idleDependents.Remove(path);
    }

    /// <summary>Idle bundles that depend on it go with it: their assets would come back with pieces destroyed.</summary>
    internal void RemoveHolder(BundleHolder holder)
    {
        string path = holder.Info.path;
        if (bundles.GetValueOrDefault(path) == holder) bundles.Remove(path);
        if (!idleDependents.TryGetValue(path, out var dependents)) return;
        foreach (var dependent in dependents.ToArray())
            Walk(() =>
            {
                if (waitingPlaces.ContainsKey(dependent)) dependent.Unload();
            });
    }

    private void DeleteNoRefBundles()
    {
        while (waitingDelBundles.First?.Value is { } oldest) oldest.Unload();
    }
}
