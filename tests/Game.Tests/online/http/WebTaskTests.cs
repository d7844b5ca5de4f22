/*
 * Tests the web tasks for plain requests, downloads and uploads, mostly against servers that play
 * a fixed reply and then end in a chosen way. A WebTask can run on a pool worker or as a routine,
 * and SendBothWays tries one after the other with a fresh task for each. Both helpers go through
 * ExpectOneAnswer, which holds the central rule that a request calls back exactly once. Take
 * collects the answers in order, so tests can tell the paths apart by index. Warnings reads the
 * failure kinds from the host's log.
 */
using System.Net;
using System.Net.Sockets;
using Outpost.Serving;
using static Outpost.Testing.ScriptedServer;

namespace Game.Tests;

public sealed class WebTaskTests : IDisposable
{
    private const string NotFound = "HTTP/1.1 404 Not Found\r\nConnection: close\r\nContent-Length: 4\r\n\r\ngone";
    /// <summary>
    /// Announces five bytes and sends three, so a reader that ignored the length would take abc for
    /// a whole answer.
    /// </summary>
    private const string CutShort = OkHead + "Content-Length: 5\r\n\r\nabc";

    private readonly GameHost host = new GameHost().Start();
    private readonly List<(bool Ok, string? Text)> answers = [];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(CutShort, Ending.Close, "ReceiveFailure")]
    [InlineData(CutShort, Ending.Reset, "ReceiveFailure")]
    [InlineData("", Ending.Reset, "ReceiveFailure")]
    [InlineData("", Ending.Stall, "Timeout")]
    [InlineData("\u0001\u00ff rubbish\r\n\r\n", Ending.Close, "ServerProtocolViolation")]
    [InlineData(OkHead + "Content-Length: 99999999999\r\n\r\n", Ending.Close, "")]
    [InlineData(NotFound, Ending.Close, "ProtocolError")]
    public void A_bad_server_answers_once_with_false_on_both_paths(string reply, Ending ending, string kind)
    {
        using var server = new ScriptedServer(reply, ending);
        // The short time-out is used just where the server stalls, so that the other cases cannot
        // fail by being slow.
        int timeOut = ending == Ending.Stall ? 30 : WebTask.DefaultTimeOut;

        SendBothWays(() => new WebTask(server.Url, "GET", Take) { timeOut = timeOut });

        Assert.All(answers, answer => Assert.True(answer is (false, { Length: > 0 })));
        // Two requests fail but one warning is expected, as just one of the two paths logs the
        // status. An empty kind stands for a failure without a status name, such as the announced
        // length beyond the limit.
        Assert.Contains($"status= {kind},", Assert.Single(Warnings()));
    }

    [Fact]
    public void An_absent_refusing_or_untrusted_server_answers_false_on_both_paths()
    {
        // The socket is bound but never listens, so connecting is refused, and holding it keeps
        // other programs from taking the port during the test.
        using var closedPort = new Socket(SocketType.Stream, ProtocolType.Tcp);
        closedPort.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        using var untrusted = new LocalServer(new ServerOptions { Https = true });
        string refusing = $"http://127.0.0.1:{((IPEndPoint)closedPort.LocalEndPoint!).Port}/";

        foreach (string? url in new[] { null, "file:///etc/hostname", refusing, untrusted.Url + LocalServer.TimePath })
            SendBothWays(() => new WebTask(url, "GET", Take));

        Assert.DoesNotContain(answers, answer => answer.Ok);
        // There is one warning for each address, in the order of the loop. The null and file
        // addresses fail without a status name.
        Assert.Equal(
            ["", "", "ConnectFailure", "TrustFailure"], Warnings().Select(line => line.Split("status= ")[1].Split(',')[0]));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(256, true)]
    [InlineData(5_000_000, true)]
    [InlineData(70_000, false)]
    public void An_answer_is_read_to_its_end_with_or_without_a_length(int length, bool announced)
    {
        string text = new('x', length);
        using var server = new ScriptedServer($"{OkHead}{(announced ? $"Content-Length: {length}\r\n" : "")}\r\n{text}");

        // An empty method is sent as POST, as the checks below show. With no body the content type
        // is dropped, although it is set here.
        SendBothWays(() => new WebTask(server.Url, "", Take) { contentType = "text/plain" });

        Assert.Equal([(true, text), (true, text)], answers);
        Assert.Matches(@"^POST (?s).*Content-Length: 0\r", server.Requests.First());
        Assert.DoesNotContain("Content-Type", server.Requests.First());
    }

    /// <summary>
    /// The last case announces 1048577 bytes, one more than the limit, and then stalls, so it must
    /// fail on the header without waiting for a body. The endless answer has no length and is
    /// stopped by counting.
    /// </summary>
    [Theory]
    [InlineData("", Ending.Trickle, "timed out")]
    [InlineData("", Ending.Endless, "longer than 1048576 bytes")]
    [InlineData("Content-Length: 1048577\r\n", Ending.Stall, "longer than 1048576 bytes")]
    public void An_answer_that_never_ends_or_is_too_long_fails_once_on_both_paths(string length, Ending ending, string text)
    {
        WebTask.MaxAnswerSize = 1 << 20;
        using var server = new ScriptedServer($"{OkHead}{length}\r\n", ending);

        SendBothWays(() => new WebTask(server.Url, "GET", Take) { timeOut = 300 });

        Assert.All(answers, answer => Assert.Contains(text, answer is (false, { } message) ? message : ""));
    }

    [Fact]
    public void A_worker_fails_on_any_status_but_200_and_can_append_the_error_page()
    {
        using var empty = new ScriptedServer("HTTP/1.1 204 No Content\r\nConnection: close\r\n\r\n");
        using var missing = new ScriptedServer(NotFound);

        SendBothWays(() => new WebTask(empty.Url, "GET", Take));
        Run(new WebTask(missing.Url, "GET", Take) { checkErrRet = true });

        // The first two answers come from the same 204 reply: the worker takes it for a failure,
        // while the routine accepts it with empty text. The third shows that checkErrRet puts the
        // server's error page at the end of the message.
        Assert.Equal([(false, "response code:NoContent"), (true, "")], answers[..2]);
        Assert.EndsWith("gone", answers[2].Text);
    }

    [Theory]
    [InlineData(OkHead + "\r\nnew", true, "new")]
    [InlineData(CutShort, false, "old")]
    [InlineData(NotFound, false, "old")]
    public void Only_a_whole_download_replaces_the_file(string reply, bool ok, string content)
    {
        using var server = new ScriptedServer(reply);
        string path = host.RunDir.Write("downloads/file", "old");

        Run(new HttpDownloadTask(server.Url, path, WebTask.DefaultTimeOut, Take));

        // A download passes null as its text whether it succeeds or fails, so the file itself has
        // to show the outcome.
        Assert.Equal([(ok, null)], answers);
        // Single also proves that no partial file is left in the folder beside the real one.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(host.RunDir["downloads"]))));
    }

    [Fact]
    public void An_upload_sends_its_fields_and_then_the_file()
    {
        using var server = new ScriptedServer(OkHead + "\r\nthanks");
        string content = new('z', 9000);

        Run(Upload(server.Url, host.RunDir.Write("data", content)));

        Assert.Equal([(true, "thanks")], answers);
        // The boundary is taken from the request header because it differs from one upload to the
        // next. It is replaced by B below so that the whole body can be compared with fixed text.
        string request = Assert.Single(server.Requests), boundary = request.Split("boundary=")[1].Split('\r')[0];
        Assert.Matches("^-{10}[0-9a-f]{15}$", boundary);
        // In the body each boundary gets two more hyphens in front, and the last gets two behind
        // as well. The quote in the file name x"y must arrive as %22, or it would end the quoted
        // name early.
        Assert.Equal(
            "--B\r\nContent-Disposition: form-data; name=\"a\"\r\n\r\n1\r\n"
            + "--B\r\nContent-Disposition: form-data; name=\"file\";filename=\"x%22y\"\r\n"
            + "Content-Type: application/octet-stream\r\n\r\n"
            + content + "\r\n--B--\r\n",
            request.Split("\r\n\r\n", 2)[1].Replace(boundary, "B"));
    }

    [Fact]
    public void An_upload_that_cannot_be_sent_answers_false_and_frees_its_worker()
    {
        using var server = new ScriptedServer("", Ending.Reset);
        string locked = host.RunDir.Write("locked", "text");
        // FileShare.None keeps the upload from opening the file while this stream is held.
        using var holder = new FileStream(locked, FileMode.Open, FileAccess.Write, FileShare.None);

        // The three files fail at different points: the first does not exist, the second cannot be
        // opened, and the third is readable but its server resets the connection.
        foreach (string file in new[] { host.RunDir["missing"], locked, host.RunDir.Write("data", "text") })
            Run(Upload(server.Url, file));

        Assert.Equal((false, "file not exist"), answers[0]);
        Assert.DoesNotContain(answers, answer => answer.Ok);
        // A worker that ended on an exception without being released would still be counted here.
        Assert.Equal(0, AsynExecWorker.Instance.tmpCount);
    }

    [Fact]
    public void Form_requests_from_Lua_reach_the_server_and_a_download_lands_in_the_run_directory()
    {
        using var server =
            new LocalServer(new ServerOptions { Folder = Path.GetDirectoryName(host.RunDir.Write("served/f", "data")) });
        new SceneObject().AddComponent<HttpWorker>();

        // The callback asserts ok before it counts, so a failed request never brings done to 3.
        // The relative name copy is resolved against the run directory.
        host.RunLua("""
            local worker, url = Host.FrameWork.HttpWorker.Instance, ...
            done = 0
            local function count(ok, text) assert(ok, text); done = done + 1 end
            worker:HttpDownload(count, url .. "/f", "copy", { "a", "1", "b", "2" })
            worker:HttpUpload(count, url .. "/v1/log", "shot", "bytes", { "a", "1" })
            worker:HttpPost(count, url .. "/v1/system/time", {})
            """, server.Url);
        host.WaitFor(() => host.RunLua<int>("return done") == 3);

        Assert.Equal("data", File.ReadAllText(host.RunDir["copy"]));
        Assert.Equal("bytes"u8.ToArray(), Assert.Single(server.Uploads).Content);
        // The three requests may arrive in any order, so they are sorted before comparing.
        // HttpPost with an empty field table reaches the server as a GET.
        Assert.Equal(["GET /f?a=1&b=2", "GET /v1/system/time", "POST /v1/log"],
            server.Requests.Select(r => $"{r.Method} {r.Path}").Order());
    }

    [Fact]
    public void The_local_server_serves_a_range_of_a_file()
    {
        using var server =
            new LocalServer(new ServerOptions { Folder = Path.GetDirectoryName(host.RunDir.Write("served/f", "0123456789")) });
        // The range is open-ended and counts from zero, so of the ten digits those at positions 6
        // to 9 are sent, with status 206 and not 200.
        using var request = Engine.Platform.HttpTransport.CreateRequest("GET", server.Url + "/f", [new("Range", "bytes=6-")]);
        using var answer = BlockingHttp.Send(request, WebTask.DefaultTimeOut);

        string text = BlockingHttp.ReadText(answer, new(100, WebTask.DefaultTimeOut), Engine.Platform.AnswerBody.Now);
        Assert.Equal((HttpStatusCode.PartialContent, "6789"), (answer.StatusCode, text));
    }

    private HttpUpLoadTask Upload(string url, string file) =>
        new(url, ["a", "1"], file, "file", "x\"y", addInfo: false, compress: false, null, WebTask.DefaultTimeOut, Take);

    private void Take(bool ok, string? text) => answers.Add((ok, text));

    /// <summary>
    /// The log covers the whole test, so warnings from several requests add up in the order they
    /// were written.
    /// </summary>
    private IEnumerable<string> Warnings() =>
        host.Log.Where(entry => entry.Kind == LogKind.Warning).Select(entry => entry.Message);

    /// <summary>
    /// Takes a factory because each path needs a task of its own. The worker's answer is awaited
    /// before the routine starts, which puts it first in answers.
    /// </summary>
    private void SendBothWays(Func<WebTask> make)
    {
        Run(make());
        ExpectOneAnswer(() => make().CoroutineDo(host.Global));
    }

    private void Run(WebCbTask task) => ExpectOneAnswer(() => AsynExecWorker.Instance.AddTmpTask(task));

    private void ExpectOneAnswer(Action send)
    {
        int before = answers.Count;
        send();
        // Waits for the first answer and then runs three more frames, so that a callback made
        // twice is caught by the exact count.
        host.WaitFor(() => answers.Count > before);
        host.Step(3);
        Assert.Equal(before + 1, answers.Count);
    }
}
