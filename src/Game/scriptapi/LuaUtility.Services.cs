namespace Game;

public static partial class LuaUtility
{
    private static Global GlobalState =>
        Global.Instance ?? throw new InvalidOperationException("The scene has no Global component.");

    private static GameApp AppObject =>
        App.Instance as GameApp ?? throw new InvalidOperationException("The scene has no GameApp.");

    /// <summary>The device's advertising id; nil until the platform has answered.</summary>
    public static string? GetAdvertisingId() => GlobalState.AdvertisingId;

    /// <summary>Looks a host name up on a worker; cb receives its address, or nil.</summary>
    public static void GetIpByUrl(string? url, Action<string?>? cb, bool ipv6 = false) =>
        AsynExecWorker.Instance.GetIpFromUrl(url, ipv6, cb);

    /// <summary>Pings an address for at most timeOut seconds; cb receives whether it replied, and the milliseconds.</summary>
    public static void Ping(string ip, int timeOut, Action<bool, int>? cb) => GlobalState.PingIp(ip, timeOut, cb);

    /// <summary>Sets the player's id, which names the uploaded logs.</summary>
    public static void SetGlobalUnique(string? uniqueId) => GlobalState.UniqueId = uniqueId;

    /// <summary>Sets the address that the log is uploaded to.</summary>
    public static void SetGlobalLogUrl(string? logUrl) => GlobalState.LogServerUrl = logUrl;

    /// <summary>Sets the callback that receives the line of each error logged with a stack.</summary>
    public static void SetErrOccurAction(Action<string>? act) => Global.LogInstance.onBigErrOccurred = act;

    /// <summary>While on, as it is at first, errors are uploaded under "enter/" in place of "bug/".</summary>
    public static void SetOnGameEnter(bool onGameEnter) => Global.LogInstance.isOnGameEnter = onGameEnter;

    /// <summary>Writes a line to the log and uploads the log under "manual/".</summary>
    public static void ManualUpdateLog(string? info) => Global.LogInstance.Log(info ?? "", LogExecutor.LogUploadTag.MANUAL);

    /// <summary>Shows or hides the busy indicator.</summary>
    public static void Waiting(bool enable) => GlobalState.EnableWaiting(enable);

    /// <summary>Destroys the update screen.</summary>
    public static void DestroyPatch() => AppObject.DestroyPatch();

    /// <summary>Shows a text on the update screen, while there is one.</summary>
    public static void SetPatchTip(string? text) => AppObject.SetPatchTip(text);

    /// <summary>The "Extra:" text of the update server's version file; nil when there is none.</summary>
    public static string? GetExtraFromServer() => XPatcher.Instance.GetExtraInfo();

    /// <summary>Destroys the splash screen.</summary>
    public static void DestroySplash() => AppObject.DestroySplash();

    /// <summary>Sets the frames per second that the engine aims for.</summary>
    public static void SetFrameRate(int frameRate) => Clock.TargetFrameRate = AppObject.targetFrameRate = frameRate;
}
