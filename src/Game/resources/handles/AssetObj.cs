namespace FrameWork;

/// <summary>The handle of one asset that is used without being instantiated. Release it before loading another.</summary>
public abstract class AssetObj<T>(EObjType objType) where T : EngineObject
{
    private string? assetPath;
    private ulong assetCbId;

    /// <summary>The kind of asset, which names its bundle folder.</summary>
    public EObjType objType { get; } = objType;

    /// <summary>The name given to the last load.</summary>
    public string? res { get; set; }

    /// <summary>The loaded asset, or nil.</summary>
    public T? asset { get => field.OrNull(); set; }

    /// <summary>Loads an asset by name. The callback gets nil on failure, and may run inside this call.</summary>
    public void Load(string? res, Action<T?>? onLoad)
    {
        this.res = res;
        assetPath = ResObjUtil.GetObjPath(this.objType, res);
        ulong id = BundleMgr.Instance.GetAsset(assetPath, (answer, _) =>
        {
            assetCbId = 0;
            asset = answer as T;
            onLoad?.Invoke(asset);
        });
        // An answer inside the call may have started another load, whose id must stay.
        if (id != 0) assetCbId = id;
    }

    /// <summary>Gives the asset back, or cancels its load.</summary>
    public void Release()
    {
        asset = null;
        if (assetCbId != 0) BundleMgr.Instance.CancelUngotAsset(assetCbId);
        else BundleMgr.Instance.ReleaseAsset(assetPath, delNow: false);
        (assetCbId, assetPath) = (0, null);
    }
}
