namespace FrameWork;

/// <param name="asset">By the bundle's kind: its main asset, the array of all, or the bundle itself. Null on failure.</param>
/// <param name="cbId">The id that the request returned: 0 when it is answered inside the call.</param>
public delegate void OnAssetGot(object? asset, ulong cbId);

/// <summary>One queued request for a bundle.</summary>
public sealed class AssetCallback
{
    private static readonly Dictionary<ulong, AssetCallback> items = [];
    private static ulong lastId;

    private readonly OnAssetGot? cb;

    static AssetCallback() => Statics.OnReset(() =>
    {
        items.Clear();
        lastId = 0;
    });

    private AssetCallback(OnAssetGot? cb, string path) => (this.cb, this.path) = (cb, path);

    public ulong id { get; } = ++lastId;

    public string path { get; }

    /// <summary>Makes a request and registers it.</summary>
    public static AssetCallback Gen(OnAssetGot? cb, string path)
    {
        var request = new AssetCallback(cb, path);
        return items[request.id] = request;
    }

    public static AssetCallback? Get(ulong id) => items.GetValueOrDefault(id);

    public static void Remove(ulong id) => items.Remove(id);

    public void Do(object? obj) => cb?.Invoke(obj, id);
}
