namespace FrameWork;

/// <param name="gameObj">Null when the bundle or its template is missing.</param>
/// <param name="cbId">The id that the request returned: 0 when it is answered inside the call.</param>
public delegate void OnGameObjGot(SceneObject? gameObj, ulong cbId);

/// <summary>One pending request of the instance pool.</summary>
public sealed class GoCallback
{
    private static readonly Dictionary<ulong, GoCallback> items = [];
    private static ulong lastId;

    static GoCallback() => Statics.OnReset(() =>
    {
        items.Clear();
        lastId = 0;
    });

    private GoCallback(OnGameObjGot? cb, string path) => (Cb, Path) = (cb, path);

    public ulong Id { get; } = ++lastId;

    public string Path { get; }

    public OnGameObjGot? Cb { private get; set; }

    /// <summary>The id of its bundle request; 0 once that has answered.</summary>
    public ulong AssetCbId { get; set; }

    /// <summary>Makes a request and registers it.</summary>
    public static GoCallback Gen(OnGameObjGot? cb, string path)
    {
        var request = new GoCallback(cb, path);
        return items[request.Id] = request;
    }

    public static GoCallback? Get(ulong cbId) => items.GetValueOrDefault(cbId);

    public static void Remove(ulong cbId) => items.Remove(cbId);

    public void Do(SceneObject? gameObj) => Cb?.Invoke(gameObj, Id);

    /// <summary>Cancels its bundle request, if that is pending.</summary>
    public void Cancel()
    {
        if (AssetCbId != 0) BundleMgr.Instance.CancelUngotAsset(AssetCbId);
        AssetCbId = 0;
    }
}
