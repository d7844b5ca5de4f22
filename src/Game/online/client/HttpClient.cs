using System.Diagnostics.CodeAnalysis;

namespace Game;

/// <summary>
/// The client of the game server. Every request answers its handle at most once, on the main thread, with (ok, text). Requests
/// on the worker go out and answer in order; as routines they overlap. Main thread only.
/// </summary>
public sealed class HttpClient : Singleton<HttpClient>
{
    /// <summary>The worker of game requests and plain GETs.</summary>
    public const int NET_GAME_WORKER_ID = 1;

    /// <summary>The worker of activity reports, which so never delay a game request.</summary>
    public const int NET_ACT_WORKER_ID = 2;

    /// <summary>The address that Sync posts to.</summary>
    public string? syncUrl;

    /// <summary>The address that UploadAct posts to.</summary>
    public string? actUrl;

    /// <summary>Receives the answers of Sync; it is read when the answer arrives.</summary>
    public Action<bool, string?>? syncDone;

    private Action<bool, string?>? cachedSyncDone;

    /// <summary>The game's own client; the constructor makes further, separate ones.</summary>
    public static HttpClient theInstance => Instance;

    /// <summary>While set, requests run as routines of this component in place of on a worker.</summary>
    public Component? coroutineCaller { get => field.OrNull(); set; }

    /// <summary>The pool whose workers send the requests; the process's own unless another is set.</summary>
    [AllowNull]
    public AsynExecWorker TheWorker { get => field ??= AsynExecWorker.Instance; set; }

    /// <summary>The login token, sent with every later game request.</summary>
    public string? Token { get; set; } = "";

    /// <summary>The client's version, sent with every later game request and report.</summary>
    public string? Version { get; set; } = "";

    /// <summary>Posts a signed and ciphered text, with a time-out of 10 seconds.</summary>
    public void Post(string? url, string? data, Action<bool, string?>? handle) =>
        PostTimeOut(url, data, handle, WebTask.DefaultTimeOut);

    /// <summary>Like Post, with a time-out in milliseconds.</summary>
    public void PostTimeOut(string? url, string? data, Action<bool, string?>? handle, int timeOut) =>
        GameWebRequestPost(url, data, zip: false, handle, timeOut);

    /// <summary>Like Post, with the text compressed.</summary>
    public void PostZip(string? url, string? data, Action<bool, string?>? handle) =>
        GameWebRequestPost(url, data, zip: true, handle, WebTask.DefaultTimeOut);

    /// <summary>Posts a text to syncUrl; the answer goes to syncDone.</summary>
    public void Sync(string? data) => Post(syncUrl, data, cachedSyncDone ??= OnSyncDone);

    /// <summary>Sends a signed GET, whose answer is deciphered.</summary>
    public void Get(string? url, Action<bool, string?>? handle) =>
        Send(new HttpGameTask(url, "GET", handle) { token = Token, version = Version });

    /// <summary>Sends a plain GET, without the game's headers or cipher.</summary>
    public void OriginGet(string? url, Action<bool, string?>? handle) => Send(new WebTask(url, "GET", handle));

    /// <summary>Sends a plain GET on a worker of its own, so that it waits for no other request.</summary>
    public void TmpOriginGet(string? url, Action<bool, string?>? handle) => TheWorker.AddTmpTask(new WebTask(url, "GET", handle));

    /// <summary>Posts an activity report to actUrl; it has no answer.</summary>
    public void UploadAct(string? act) =>
        TheWorker.AddTask(NET_ACT_WORKER_ID, new HttpActTask(actUrl, "POST", null) { bodyStr = act, version = Version });

    private void GameWebRequestPost(string? url, string? data, bool zip, Action<bool, string?>? handle, int timeOut) =>
        Send(new HttpGameTask(url, "POST", handle)
        {
            bodyStr = data, token = Token, zip = zip, version = Version, timeOut = timeOut,
        });

    private void Send(WebTask task)
    {
        if (coroutineCaller is { } host) task.CoroutineDo(host);
        else TheWorker.AddTask(NET_GAME_WORKER_ID, task);
    }

    private void OnSyncDone(bool bsuc, string? msg) => syncDone?.Invoke(bsuc, msg);
}
