using System.Collections;
using System.Globalization;
using Engine.Canvas;

namespace Game.Test;

/// <summary>The application object of the load tester: in place of the game it runs simulated players against a server.</summary>
public sealed class TestApp : App
{
    private const int MaxErrorLength = 1000;

    /// <summary>The last line of each kind, the errors so far, and the number of live clients.</summary>
    public Text start = null!, login = null!, time = null!, error = null!, num = null!;

    public Toggle useLogin = null!;
    public InputField inputNum = null!, inputServer = null!;

    /// <summary>The addresses that <see cref="SwitchServer"/> goes through.</summary>
    public List<string> servers = [];

    private readonly List<TestClient> clients = [];
    private Routine? addCoroutine;
    private int lastCount;

    /// <summary>Starts as many clients as the field says, one a frame. Ignored while that is going on.</summary>
    public void AddClient()
    {
        if (addCoroutine is not { IsDone: false } && int.TryParse(inputNum.Value, CultureInfo.InvariantCulture, out int count))
            addCoroutine = StartRoutine(AddClients(count));
    }

    public void SwitchServer()
    {
        if (servers.Count > 0) inputServer.Value = servers[(servers.IndexOf(inputServer.Value) + 1) % servers.Count];
    }

    public void LoginCb(string msg) => login.Value = msg;

    public void TimeCb(string msg) => time.Value = msg;

    public void Error(string? msg) => error.Value = $"{(error.Value.Length > MaxErrorLength ? "..." : error.Value)}\n{msg}";

    protected override void OnLaunch() => Debugger.Log("App start ============================>");

    protected override void OnUpdate()
    {
        if (clients.Count != lastCount) num.Value = (lastCount = clients.Count).ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < clients.Count; i++)
        {
            var client = clients[i];
            client.Update(Clock.DeltaTime);
            if (client.isRunning) continue;
            Error(client.error);
            client.Stop();
            clients.RemoveAt(i--);
        }
    }

    protected override void OnQuit()
    {
        base.OnQuit();
        foreach (var client in clients) client.Stop();
    }

    private IEnumerator AddClients(int count)
    {
        Debugger.Log("add client num : {0}", count);
        for (int i = 0; i < count; i++)
        {
            var client = new TestClient();
            start.Value = client.Start(inputServer.Value, LoginCb, TimeCb, useLogin.IsOn);
            clients.Add(client);
            yield return Wait.EndOfFrame;
        }
    }
}
