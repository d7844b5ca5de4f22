using Engine.Assets;
using FrameWork.BaseUtil;

namespace FrameWork;

public abstract partial class BundleHolder
{
    /// <summary>A load is tried again while it has been retried at most this often, so 7 times in all.</summary>
    public const int MAX_RETRY_TIMES = 5;

    private Bundle? bundle;
    private BundleLoadTask? loadTask;
    private bool isLoading;
    private int retryTimes;
    private int waitDependNum;

    // How many of its dependencies, in list order, the current wait has asked for.
    private int askedDepends;

    // The paths of the dependency requests that are still queued; null when no wait is under way.
    private Dictionary<ulong, string>? waitDependCbIds;

    /// <summary>The open bundle, or null.</summary>
    public Bundle? MyBundle
    {
        get => bundle.OrNull();
        internal set
        {
            if (value is null) Debugger.LogWarning("warning: {0} bundle is null", info.path);
            bundle = value;
        }
    }

    /// <summary>From 0 to 1, not counting its dependencies.</summary>
    public float SelfLoadingProgress => IsLoaded ? 1f : loadTask?.GetProgress() ?? 0f;

    /// <summary>The run directory's copy of its file if there is one, else the package's.</summary>
    internal string? FullPath => FileUtility.GetFileReadFullPath(BundleConfig.relativePath + info.path, checkInside: true);

    private bool IsUnderWay => isLoading || waitDependCbIds is not null;

    /// <summary>Takes the place of a load that is in flight, so that the file is open only once.</summary>
    internal void LoadSync()
    {
        CancelTask();
        bundle = MyBundle ?? (FullPath is { } path ? Bundle.Open(path) : null);
        if (bundle is null) FailLoad();
        else LoadAssetSync(bundle);
    }

    /// <summary>Reports a load whose bundle could not be opened. It is not tried again.</summary>
    internal void FailLoad()
    {
        ReleaseAsset();
        OnAssetSet(retry: false);
    }

    /// <summary>Takes its result from the open bundle and reports it.</summary>
    internal abstract void LoadAssetSync(Bundle from);

    /// <returns>Null for a kind that loads no asset.</returns>
    internal virtual LoadRequest? LoadAssetAsync(Bundle from) => null;

    internal virtual void OnAsyncAssetSet(LoadRequest request) { }

    private protected void OnAssetSet(bool retry)
    {
        loadTask = null;
        if (IsLoaded)
        {
            if (retryTimes > 0) Debugger.LogWarning("{0} times load {1} success", retryTimes, info.path);
        }
        else
        {
            Debugger.LogWarning("warning: {0} asset load null", info.path);
            if (retry && retryTimes <= MAX_RETRY_TIMES)
            {
                CloseBundle("warning: {0} bundle release cause retry fail");
                retryTimes++;
                TryLoadSelf();
                return;
            }
            CloseBundle("warning: {0} bundle unload cause asset no use");
        }
        isLoading = false;
        OnLoaded();
    }

    private void StartLoad()
    {
        retryTimes = 0;
        isLoading = true;
        waitDependNum = Dependencies.Length;
        if (waitDependNum == 0)
        {
            TryLoadSelf();
            return;
        }

        var awaited = waitDependCbIds = [];
        askedDepends = 0;
        mgr.Walk(() => AskDependencies(awaited));
    }

    // Stops when the wait has been given up, or given up and begun afresh, in the meantime.
    private void AskDependencies(Dictionary<ulong, string> awaited)
    {
        while (waitDependCbIds == awaited && askedDepends < Dependencies.Length)
        {
            string path = Dependencies[askedDepends++];
            if (mgr.GetAsset(path, OnDependAssetGot) is not 0 and var id) awaited[id] = path;
        }
    }

    private void OnDependAssetGot(object? asset, ulong cbId)
    {
        // An answer to a wait that was given up.
        if (waitDependCbIds is null || (cbId != 0 && !waitDependCbIds.Remove(cbId))) return;
        if (--waitDependNum > 0) return;
        waitDependCbIds = null;
        TryLoadSelf();
    }

    /// <returns>The dependencies that had answered, whose references it still holds.</returns>
    private string[] AbandonDependencyWait()
    {
        var awaited = waitDependCbIds!;
        (waitDependCbIds, waitDependNum, isLoading) = (null, 0, false);
        List<string> answered = [.. Dependencies.Take(askedDepends)];
        foreach (var (id, path) in awaited)
        {
            mgr.Walk(() => mgr.CancelUngotAsset(id));
            answered.Remove(path);
        }
        return [.. answered];
    }

    private void TryLoadSelf()
    {
        if (IsLoaded || loadTask is not null) return;
        if (BundleLoader.Instance is not { } loader)
        {
            EngineLog.Warning("Nothing is loaded, because there is no BundleLoader. Put one on the application object.");
            return;
        }
        loader.StartLoadTask(loadTask = new(this));
    }

    private void CancelTask()
    {
        loadTask?.Cancel();
        loadTask = null;
    }

    private void CloseBundle(string? warning = null)
    {
        if (MyBundle is not null && warning is not null) Debugger.LogWarning(warning, info.path);
        MyBundle?.Unload(destroyAssets: true);
        bundle = null;
    }
}
