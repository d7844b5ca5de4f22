using System.Collections;
using Engine.Assets;

namespace FrameWork;

/// <summary>One load of one holder: it opens the file, then has the holder take its result.</summary>
/// <param name="assetSync">The asset is loaded in the step in which the file opens, not in a later frame.</param>
public sealed class BundleLoadTask(BundleHolder holder, bool assetSync = true)
{
    // Null once it is cancelled.
    private BundleHolder? holder = holder;
    private LoadRequest<Bundle>? openRequest;
    private LoadRequest? assetRequest;

    public bool isFinished { get; private set; }

    /// <summary>Opening the file is the first half, loading the asset the second.</summary>
    public float GetProgress() =>
        openRequest is not null ? 0.5f * openRequest.Progress : 0.5f + 0.5f * assetRequest?.Progress ?? 0f;

    /// <summary>Its routine still waits for a request that is in flight, and disposes of the result.</summary>
    public void Cancel()
    {
        (holder, isFinished) = (null, true);
        // A file that opened this very frame must be gone before the next load of it resolves references.
        openRequest?.Result?.Unload(destroyAssets: true);
    }

    internal IEnumerator Run()
    {
        if (holder is null) yield break;

        Bundle? bundle = null;
        if (holder.FullPath is { } path)
        {
            yield return openRequest = Bundle.OpenAsync(path);
            bundle = openRequest.Result;
            openRequest = null;
            if (bundle is null && holder is not null && Package.IsUrl(path))
                Debugger.LogWarning("fail to load file {0}", holder.Info.path);
        }
        yield return OnBundleLoaded(bundle);
        isFinished = true;
    }

    private IEnumerator OnBundleLoaded(Bundle? bundle)
    {
        if (holder is null)
        {
            bundle?.Unload(destroyAssets: true);
            yield break;
        }

        holder.MyBundle = bundle;
        if (bundle is null)
        {
            Debugger.LogWarning("err: load file {0},bundle is null", holder.Info.path);
            holder.FailLoad();
        }
        else if (assetSync || (assetRequest = holder.LoadAssetAsync(bundle)) is null)
        {
            holder.LoadAssetSync(bundle);
        }
        else
        {
            yield return assetRequest;
            if (holder is null) Discard(assetRequest, bundle);
            else holder.OnAsyncAssetSet(assetRequest);
            assetRequest = null;
        }
    }

    private static void Discard(LoadRequest request, Bundle bundle)
    {
        Asset[] arrived = request is LoadRequest<Asset> { Result: { } one }
            ? [one]
            : (request as LoadRequest<Asset[]>)?.Result ?? [];
        foreach (var asset in arrived)
        {
            Debugger.LogWarning("del before {0} create finished", asset.Name);
            asset.DestroyNow();
        }
        bundle.Unload(destroyAssets: true);
    }
}
