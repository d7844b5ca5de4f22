/*
 * Loads the asset that the info names; both routes end in SetAsset, which stores it before
 * OnAssetSet runs, so that IsLoaded and MyAsset already show the outcome.
 */
using Engine.Assets;

namespace FrameWork;

/// <summary>A bundle whose callers get its main asset.</summary>
public sealed class BundleHolderOne(BundleInfo info, BundleMgr mgr) : BundleHolder(info, mgr)
{
    private Asset? asset;

    public override AssetHolderKind holderKind => AssetHolderKind.ONE;

    public override Asset? MyAsset => asset.OrNull();

    /// <summary>
    /// Reads through OrNull, so a destroyed asset counts as not loaded and the next Ref starts a
    /// load unless one is under way.
    /// </summary>
    public override bool IsLoaded => MyAsset is not null;

    internal override void LoadAssetSync(Bundle from) =>
        SetAsset(from.LoadAsset(Info.mainName, Info.GetAssetType()), retry: true);

    internal override LoadRequest LoadAssetAsync(Bundle from) => from.LoadAssetAsync(Info.mainName, Info.GetAssetType());

    internal override void OnAsyncAssetSet(LoadRequest request) => SetAsset(((LoadRequest<Asset>)request).Result, retry: true);

    private protected override void ReleaseAsset() => asset = null;

    private void SetAsset(Asset? loaded, bool retry)
    {
        asset = loaded;
        OnAssetSet(retry);
    }
}
