using System.Collections;
using Engine.Assets;

namespace FrameWork;

/// <summary>
/// Instances of bundle templates, parked for reuse. Every pending request and every instance, in use or parked, holds one
/// reference of its bundle. Its object must survive scene loads. Main thread only.
/// </summary>
public sealed class GameObjPool : SingleBehavior<GameObjPool>
{
    /// <summary>Seconds of real time after which a path's parked instances go, if none was parked or taken.</summary>
    public const float CLEAN_TIME = 30f;

    private readonly Dictionary<string, UnusedGo> unUsed = [];
    private readonly Dictionary<ulong, GoCallback> goTasks = [];
    private readonly Dictionary<ulong, Routine> instanters = [];

    /// <summary>The parent of the parked instances.</summary>
    public Transform CachedTrans => Transform;

    /// <summary>
    /// Answers with the longest-parked instance, still inactive, or else with a new one a frame after its bundle has loaded.
    /// </summary>
    /// <param name="assetPath">Empty for a new empty object.</param>
    /// <returns>The id to cancel the request by; 0 when it has been answered inside this call.</returns>
    public ulong GetGameObj(string? assetPath, OnGameObjGot? cb)
    {
        assetPath ??= "";
        if (TakeReady(assetPath) is not { } ready) return Request(assetPath, cb);
        cb?.Invoke(ready, 0);
        return 0;
    }

    /// <summary>What <see cref="GetGameObj"/> would answer inside the call, or null when it would have to load.</summary>
    internal SceneObject? TakeReady(string assetPath) => TakeParked(assetPath) ?? (assetPath is "" ? new SceneObject() : null);

    /// <param name="reserve">While the path has no parked list, lets the instance be made all the same, and parks it.</param>
    public void CancelUngotGameObj(ulong cbIdx, bool reserve)
    {
        if (GoCallback.Get(cbIdx) is not { } request || !goTasks.ContainsKey(cbIdx)) return;
        if (reserve && !unUsed.ContainsKey(request.Path))
        {
            request.Cb = (instance, _) => UnuseGameObj(request.Path, instance);
            return;
        }

        Forget(request);
        request.Cancel();
        if (!instanters.Remove(cbIdx, out var routine)) return;
        routine.Stop();
        BundleMgr.Instance.ReleaseAsset(request.Path, delNow: true);
    }

    /// <summary>Parks an instance, with its bundle reference.</summary>
    public void UnuseGameObj(string assetPath, SceneObject? go)
    {
        if (go is null) return;
        if (!unUsed.TryGetValue(assetPath, out var parked)) unUsed[assetPath] = parked = new(assetPath);
        go.SetActive(false);
        go.Transform.SetParent(CachedTrans);
        parked.gos.Enqueue(go);
        parked.updateTime = Clock.RealTime;
    }

    /// <summary>Destroys every parked instance inside this call. Pending requests go on.</summary>
    public void Empty()
    {
        // At once, because a collection of unused assets follows: an instance that lived to the end of the frame would keep
        // the assets that its bundle does not own, such as those a built-in scene shares, until the next collection.
        var lists = unUsed.Values.ToArray();
        unUsed.Clear();
        foreach (var parked in lists) parked.Empty(atOnce: true);
    }

    /// <summary>Whether no request is pending.</summary>
    public bool IsIdle() => goTasks.Count == 0;

    /// <summary>A routine that, one frame later, drops the lists that are empty or have been left alone for too long.</summary>
    public IEnumerator PeriodClean()
    {
        yield return null;
        float now = Clock.RealTime;
        foreach (var (path, parked) in unUsed)
        {
            if (parked.gos.Count > 0 && now - parked.updateTime < CLEAN_TIME) continue;
            parked.Empty(atOnce: false);
            unUsed.Remove(path);
        }
    }

    private SceneObject? TakeParked(string assetPath)
    {
        if (!unUsed.TryGetValue(assetPath, out var parked)) return null;
        while (parked.gos.TryDequeue(out var go))
        {
            parked.updateTime = Clock.RealTime;
            if (go.IsAlive)
            {
                go.Transform.SetParent(null);
                return go;
            }
            BundleMgr.Instance.ReleaseAsset(assetPath, delNow: false);
        }
        return null;
    }

    private ulong Request(string assetPath, OnGameObjGot? cb)
    {
        var request = GoCallback.Gen(cb, assetPath);
        goTasks[request.Id] = request;
        request.AssetCbId = BundleMgr.Instance.GetAsset(assetPath, (asset, _) =>
        {
            request.AssetCbId = 0;
            instanters[request.Id] = StartRoutine(Instantiate(request, asset as Template));
        });
        return request.Id;
    }

    private IEnumerator Instantiate(GoCallback request, Template? template)
    {
        yield return null;
        // From here the reference is the instance's, whatever its wake hooks or the callback cancel.
        instanters.Remove(request.Id);
        var instance = template.OrNull()?.Instantiate();
        bool isWanted = goTasks.ContainsKey(request.Id);
        if (instance is null || !isWanted)
        {
            instance?.DestroyNow();
            BundleMgr.Instance.ReleaseAsset(request.Path, delNow: true);
        }

        try
        {
            if (isWanted) request.Do(instance);
        }
        finally
        {
            Forget(request);
        }
    }

    private void Forget(GoCallback request)
    {
        goTasks.Remove(request.Id);
        GoCallback.Remove(request.Id);
    }

    private sealed class UnusedGo(string assetPath)
    {
        public readonly Queue<SceneObject> gos = new();

        /// <summary>The real time of the last park or take.</summary>
        public float updateTime;

        /// <param name="atOnce">Destroys them inside this call, in place of at the end of the frame.</param>
        public void Empty(bool atOnce)
        {
            // Taken out first, since a destroy hook may park another instance.
            var doomed = gos.ToArray();
            gos.Clear();
            foreach (var go in doomed)
            {
                if (atOnce) go.DestroyNow();
                else go.Destroy();
            }
            BundleMgr.Instance.ReleaseAsset(assetPath, delNow: false, doomed.Length);
        }
    }
}
