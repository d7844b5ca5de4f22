using System.Globalization;
using System.Text.Json;

namespace Game.Test;

/// <summary>One simulated player, with workers of its own: it logs in, then keeps asking the time. A failure stops it.</summary>
public sealed class TestClient
{
    private const float QuerySeconds = 10f;

    private static int s_idx;

    private readonly TestUser user = new();
    private AsynExecWorker? worker;
    private HttpClient? client;
    private Action<string>? loginCb, timeCb;
    private string loginUrl = "", timeUrl = "";
    private float queryTick;

    static TestClient() => Statics.OnReset(() => s_idx = 0);

    /// <summary>Its number, from 1.</summary>
    public int idx { get; } = ++s_idx;

    public string server { get; private set; } = "";

    public bool isLogin { get; private set; }

    public bool isRunning { get; private set; }

    /// <summary>The failure that stopped it.</summary>
    public string? error { get; private set; }

    /// <param name="server">A host with an optional port and path, and no scheme.</param>
    /// <returns>The line that it logged.</returns>
    public string Start(string server, Action<string>? logcb, Action<string>? timecb, bool useLogin)
    {
        (this.server, loginCb, timeCb) = (server, logcb, timecb);
        worker = new AsynExecWorker();
        client = new HttpClient { TheWorker = worker };
        loginUrl = $"http://{server}/v1/login/auth";
        timeUrl = $"http://{server}/v1/system/time";
        isLogin = !useLogin;
        if (useLogin) Login();
        isRunning = true;
        return Report(null, $"user {user.deviceId} start client {idx}");
    }

    public void Login() => client?.Post(loginUrl, user.GetLoginInfo(), OnLogin);

    public void QueryTime() => client?.OriginGet(timeUrl, OnTimeQuery);

    public void Update(float deltaTime)
    {
        if (!isRunning) return;
        worker?.UpdateDone();
        if (!isRunning || !isLogin) return;
        queryTick += deltaTime;
        if (queryTick <= QuerySeconds) return;
        queryTick = 0f;
        QueryTime();
    }

    /// <summary>Joins its threads.</summary>
    public void Stop()
    {
        isRunning = false;
        worker?.ShutDown();
        (worker, client, loginCb, timeCb) = (null, null, null, null);
    }

    private void OnLogin(bool isSuc, string? msg)
    {
        try
        {
            if (isSuc && TryAccept(JsonElement.Parse(msg ?? ""))) Report(loginCb, $"client {idx} login success,udid {user.udid}");
            else Fail($"client {idx} login err:{msg}");
        }
        catch (Exception exception)
            when (exception is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Fail($"client {idx} login err:{exception.Message}");
        }
    }

    private bool TryAccept(JsonElement answer)
    {
        if (answer.GetProperty("code").GetInt32() != 0) return false;
        client?.Token = answer.GetProperty("session").GetString();
        user.udid = answer.GetProperty("user").GetProperty("udid").GetString();
        user.id = answer.GetProperty("user").GetProperty("id").GetInt32();
        isLogin = true;
        queryTick = 0f;
        return true;
    }

    private void OnTimeQuery(bool isSuc, string? msg)
    {
        try
        {
            if (isSuc) Report(timeCb, $"client {idx} get time {long.Parse(msg ?? "", CultureInfo.InvariantCulture)}");
            else Fail($"client {idx} time err:{msg}");
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            Fail($"client {idx} time err:{exception.Message}");
        }
    }

    private static string Report(Action<string>? listener, string line)
    {
        listener?.Invoke(line);
        Debugger.Log(line);
        return line;
    }

    private void Fail(string reason)
    {
        isRunning = false;
        error = reason;
        Debugger.Log("Login fail:{0}", reason);
    }
}
