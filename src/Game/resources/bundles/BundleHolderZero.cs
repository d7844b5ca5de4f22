using Engine.Assets;

namespace FrameWork;

/// <summary>A scene bundle: it only has to be open, and its callers get the bundle itself.</summary>
public sealed class BundleHolderZero(BundleInfo info, BundleMgr mgr) : BundleHolder(info, mgr)
{
    public override AssetHolderKind holderKind => AssetHolderKind.ZERO;

    public override bool IsLoaded => MyBundle is not null;

    private protected override object? Result => MyBundle;

    internal override void LoadAssetSync(Bundle from) => OnAssetSet(retry: false);
}
