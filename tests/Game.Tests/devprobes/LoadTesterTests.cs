/*
 * Drives the load tester's sample scene through its own controls and judges it by its log and
 * labels. Each test gets a fresh host, since xUnit builds the class anew for it. AddClients fills
 * the fields and clicks Add, after which WaitFor lets the clients work until the expected state
 * shows.
 */
using System.Diagnostics;
using Engine.Canvas;
using Game.Test;
using Outpost.Serving;

namespace Game.Tests.DevProbes;

public sealed class LoadTesterTests : IDisposable
{
    /// <summary>
    /// Must stay above app: initializers run in textual order, and App.Instance is read only after
    /// the boot.
    /// </summary>
    private readonly TestHost host = new TestHost(frameRate: 30).BootSample("loadtest");
    private readonly TestApp app = (TestApp)App.Instance!;

    public LoadTesterTests()
    {
        host.Step();
        host.WithGameLog();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Two_hundred_clients_log_in_get_the_time_and_all_stop_when_the_server_goes()
    {
        int threadsBefore;
        using (var server = new LocalServer())
        {
            AddClients(server.Address, "200");
            Click("Add");
            host.WaitFor(() => Enumerable.Range(1, 200).All(ClientsThatLogged("get time").Contains));

            Assert.Equal((200, 200, "200"), (server.Logins.Count, ClientsThatLogged("login success").Count, app.num.Value));
            // Counted while the clients still run, as the mark against which the drop in threads
            // is measured.
            threadsBefore = Process.GetCurrentProcess().Threads.Count;
        }

        host.WaitFor(() => app.num.Value == "0");

        Assert.Equal(200, host.Log.Count(entry => entry.Message.Contains("time err:")));
        Assert.StartsWith("...", app.error.Value);
        // The runtime's own pool may have grown meanwhile.
        Assert.InRange(Process.GetCurrentProcess().Threads.Count, 0, threadsBefore - 150);
    }

    /// <summary>
    /// Code 7 is refused, a bare code 0 ends in a login error as well, and without login it is the
    /// time request that fails on "abc".
    /// </summary>
    [Theory]
    [InlineData("""{"code":7}""", "client 1 login err:{\"code\":7}")]
    [InlineData("""{"code":0}""", "client 1 login err:")]
    [InlineData(null, "client 1 time err:")]
    public void An_answer_that_is_refused_or_makes_no_sense_stops_its_client(string? loginAnswer, string error)
    {
        byte[] key = System.Text.Encoding.UTF8.GetBytes(new ServerOptions().CipherKey);
        // The login answer is XORed with the key character by character, so the key must be at
        // least as long as the answer.
        string body = loginAnswer is null ? "abc" : string.Concat(loginAnswer.Select((c, i) => (char)(c ^ key[i])));
        using var server = new ScriptedServer($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n{body}");
        app.useLogin.IsOn = loginAnswer is not null;

        AddClients(new Uri(server.Url).Authority, "1");
        host.WaitFor(() => app.error.Value.Contains("client"));

        Assert.Contains(error, app.error.Value);
    }

    [Fact]
    public void An_address_that_is_none_stops_each_client_and_not_the_adding()
    {
        AddClients("no such:address", "2");

        host.WaitFor(() => app.error.Value.Contains("client 1 login err:") && app.error.Value.Contains("client 2 login err:"));
    }

    [Fact]
    public void The_server_button_goes_round_the_list()
    {
        app.inputServer.Value = "elsewhere";

        // Lazy: the three clicks happen when ToArray runs, and a second enumeration would click
        // again.
        var shown = Enumerable.Range(0, 3).Select(_ =>
        {
            Click("Switch");
            return app.inputServer.Value;
        });

        Assert.Equal([app.servers[0], app.servers[1], app.servers[0]], shown.ToArray());
    }

    private void AddClients(string server, string count)
    {
        (app.inputServer.Value, app.inputNum.Value) = (server, count);
        Click("Add");
    }

    private void Click(string button) => host.Click((RectTransform)SceneObject.Find($"Controls/{button}")!.Transform);

    /// <summary>
    /// "client 7 get time" gives 7; in a set, a client that logs the text repeatedly counts once.
    /// </summary>
    private HashSet<int> ClientsThatLogged(string text) =>
        host.Log.Where(entry => entry.Message.Contains(text))
            .Select(entry => int.Parse(entry.Message.Split("client ")[1].Split(' ')[0])).ToHashSet();
}
