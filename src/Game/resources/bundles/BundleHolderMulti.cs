/*
 * Both the synchronous and the asynchronous load end in SetAssets, which stores the array that
 * IsLoaded and Result read, then hands over to the base class through OnAssetSet.
 */
using Engine.Assets;

namespace FrameWork;

/// <summary>A bundle whose callers get the array of all its assets.</summary>
public sealed class BundleHolderMulti(BundleInfo info, BundleMgr mgr) : BundleHolder(info, mgr)
{
    private Asset[]? assets;

    public override AssetHolderKind holderKind => AssetHolderKind.MULTI;

    /// <summary>
    /// Only null counts as not loaded, so a bundle that yields an empty array is loaded.
    /// </summary>
    public override bool IsLoaded => assets is not null;

    private protected override object? Result => assets;

    internal override void LoadAssetSync(Bundle from) => SetAssets(from.LoadAllAssets(), retry: true);

    internal override LoadRequest LoadAssetAsync(Bundle from) => from.LoadAllAssetsAsync();

    internal override void OnAsyncAssetSet(LoadRequest request) => SetAssets(((LoadRequest<Asset[]>)request).Result, retry: true);

    private protected override void ReleaseAsset() => assets = null;

    private void SetAssets(Asset[]? loaded, bool retry)
    {
        assets = loaded;
        OnAssetSet(retry);
    }
}
