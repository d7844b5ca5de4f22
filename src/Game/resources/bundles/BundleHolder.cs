using Engine.Assets;

namespace FrameWork;

/// <summary>
/// One bundle path, what was loaded from it and who uses it. Each of its references holds one of each dependency.
/// </summary>
public abstract partial class BundleHolder
{
    private readonly BundleInfo info;
    private readonly BundleMgr mgr;
    private readonly List<AssetCallback> cbs = [];
    private int count;
    private float noRefTime;

    private protected BundleHolder(BundleInfo info, BundleMgr mgr) => (this.info, this.mgr) = (info, mgr);

    public enum AssetHolderKind { ZERO, ONE, MULTI }

    public BundleInfo Info => info;

    public int RefCount => count;

    /// <summary>The real time at which it lost its last reference.</summary>
    public float NoRefTime => noRefTime;

    /// <summary>The main asset; null for the kinds that have none.</summary>
    public virtual Asset? MyAsset => null;

    public abstract AssetHolderKind holderKind { get; }

    public abstract bool IsLoaded { get; }

    internal string[] Dependencies => info.depends ?? [];

    /// <summary>What its callers are answered with.</summary>
    private protected virtual object? Result => MyAsset;

    /// <summary>Adds it and the holders of all it depends on, which are made where needed.</summary>
    public void GetAllRelativeHolders(Dictionary<string, BundleHolder> holders)
    {
        Stack<BundleHolder> toVisit = new([this]);
        while (toVisit.TryPop(out var holder))
        {
            if (!holders.TryAdd(holder.info.path, holder)) continue;
            foreach (string path in holder.Dependencies)
                if (mgr.GetHolder(path, isManifest: false) is { } dependency) toVisit.Push(dependency);
        }
    }

    internal static BundleHolder Gen(BundleInfo info, BundleMgr mgr) => info.type switch
    {
        AssetType.SCENE => new BundleHolderZero(info, mgr),
        AssetType.MULTI_ASSETS => new BundleHolderMulti(info, mgr),
        _ => new BundleHolderOne(info, mgr),
    };

    internal ulong RefBy(OnAssetGot? cb)
    {
        if (IsLoaded)
        {
            Ref();
            DoCallback(cb);
            return 0;
        }
        var request = AssetCallback.Gen(cb, info.path);
        cbs.Add(request);
        Ref();
        return request.id;
    }

    internal void Ref()
    {
        if (count++ == 0) mgr.NoDelete(this);
        if (!IsLoaded && !IsUnderWay)
        {
            // Its requests take this reference's share of the dependencies.
            StartLoad();
            return;
        }

        foreach (string path in Dependencies) mgr.Walk(() => mgr.RefDependency(path));
        if (IsLoaded) OnLoaded();
    }

    internal void UnRef(bool delNow)
    {
        if (count <= 0) return;
        count--;
        var stillHeld = count == 0 && waitDependCbIds is not null ? AbandonDependencyWait() : Dependencies;
        foreach (string path in stillHeld) mgr.Walk(() => mgr.ReleaseAsset(path, delNow));

        if (count > 0) return;
        if (delNow) Unload();
        else StartIdling();
    }

    internal void UnRefBy(ulong cbId)
    {
        if (cbs.RemoveAll(request => request.id == cbId) == 0) return;
        AssetCallback.Remove(cbId);
        UnRef(delNow: true);
    }

    internal void StartIdling()
    {
        noRefTime = Clock.RealTime;
        mgr.NoDelete(this);
        mgr.AddDelete(this);
    }

    /// <summary>Queued callbacks are not answered. A later request for the path gets a new holder.</summary>
    internal void Unload()
    {
        CancelTask();
        isLoading = false;
        ReleaseAsset();
        CloseBundle();
        foreach (var request in cbs) AssetCallback.Remove(request.id);
        cbs.Clear();
        mgr.NoDelete(this);
        mgr.RemoveHolder(this);
    }

    private protected virtual void ReleaseAsset() { }

    private void DoCallback(OnAssetGot? cb) => cb?.Invoke(Result, 0);

    private void DoAssetCallback(AssetCallback request) => request.Do(Result);

    // Newest first. A callback that asks again after a failure starts a new load, and its request must wait for that one.
    private void OnLoaded()
    {
        if (cbs is not [.., { id: var newest }]) return;
        while (cbs.FindLastIndex(request => request.id <= newest) is >= 0 and var index)
        {
            var request = cbs[index];
            cbs.RemoveAt(index);
            AssetCallback.Remove(request.id);
            try { DoAssetCallback(request); }
            catch (Exception exception) { Debugger.LogException(exception); }
        }
    }
}
