/*
 * Tests HttpClient against a LocalServer, both from Lua and from C#. The Lua script gives each
 * test a take callback that appends to answers, and WaitForAnswers polls that table until the
 * expected number has come. What the client sent is then read from the server's own records.
 * Requests can run on a worker or in a routine, chosen by httpUseCoroutine, which the tests set
 * before the host starts.
 */
using System.Text;
using Outpost.Serving;

namespace Game.Tests;

public sealed class HttpClientTests : IDisposable
{
    private const string Script = """
        client = Host.Game.HttpClient.theInstance
        answers = {}
        function take(ok, text) answers[#answers + 1] = { ok = ok, text = text } end
        """;

    private readonly LocalServer server = new();
    private readonly GameHost host = new();

    private string LoginUrl => server.Url + LocalServer.LoginPath;

    private string TimeUrl => server.Url + LocalServer.TimePath;

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData("Post", false)]
    [InlineData("PostZip", false)]
    [InlineData("Post", true)]
    [InlineData("PostZip", true)]
    public void Lua_logs_in_and_signs_the_next_request_with_its_session(string post, bool asRoutine)
    {
        host.Global.httpUseCoroutine = asRoutine;
        host.Start(Script);
        // The 300 accented letters take 600 bytes in UTF-8, so a body measured in characters would
        // arrive cut short.
        string login = $$"""{"deviceId":"{{new string('é', 300)}}","udid":"known"}""";

        host.RunLua($"local url, body = ...; client.Version = '1.2.3'; client:{post}(url, body, take)", LoginUrl, login);
        WaitForAnswers(1);
        // If the answer does not have exactly this shape, match returns nil and the final assert
        // fails. The second request is sent after the token is set, so it should carry the session
        // while the first carries an empty token.
        string session = host.RunLua<string>("""
            assert(answers[1].ok, answers[1].text)
            client.Token = answers[1].text:match('^{"code":0,"session":"(%x+)","user":{"udid":"known","id":1}}$')
            client:Get(..., take)
            return assert(client.Token)
            """, TimeUrl);
        WaitForAnswers(2);

        Assert.Equal([login], server.Logins);
        Assert.Matches(@"^\d{13}$", host.RunLua<string>("return answers[2].text"));
        Assert.Equal(["", session], server.Requests.Select(request => request.Headers["Token"]));
        var headers = server.Requests.First().Headers;
        Assert.Equal(("1.2.3", "application/json"), (headers["Version"], headers["Content-Type"]));
        Assert.Equal(post == "PostZip", headers.ContainsKey("Zip"));
        // The header spelt with an underscore is sent in routine mode and not by a worker, which
        // lets a test tell the two paths apart.
        Assert.Equal(asRoutine, headers.ContainsKey("Content_Type"));
    }

    [Fact]
    public void Requests_on_the_worker_keep_their_token_and_answer_in_order_one_to_a_frame()
    {
        host.Start();
        var client = HttpClient.Instance;
        List<(int Index, int Frame)> answers = [];
        foreach (int index in new[] { 0, 1, 2 })
        {
            // The token changes before the next Post, so a request that read it late, on the
            // worker, would carry the wrong one.
            client.Token = $"token{index}";
            client.Post(LoginUrl, "{}", (_, _) => answers.Add((index, Clock.FrameCount)));
        }
        // This wait runs no frames, so the answers can pile up before the host takes any. That
        // gives the one-per-frame rule something to hold back.
        SpinWait.SpinUntil(() => server.Logins.Count == 3, TimeSpan.FromMinutes(1));
        host.WaitFor(() => answers.Count == 3);

        Assert.Equal([0, 1, 2], answers.Select(answer => answer.Index));
        Assert.Distinct(answers.Select(answer => answer.Frame));
        Assert.Equal(["token0", "token1", "token2"], server.Requests.Select(request => request.Headers["Token"]));
    }

    [Fact]
    public void Reports_and_plain_gets_stay_on_workers_in_routine_mode_and_sync_answers_the_latest_callback()
    {
        host.Global.httpUseCoroutine = true;
        host.Start(Script);
        // Sync is sent while syncDone is error, and take replaces it before an answer can be
        // delivered. Had the callback been fixed at sending, error would be called instead.
        // UploadAct has no callback, so its arrival is awaited through server.Reports.
        host.RunLua("""
            client.actUrl, client.syncUrl = ...
            client:UploadAct("打开宝箱")
            client:TmpOriginGet(select(3, ...), take)
            client.syncDone = error
            client:Sync("{}")
            client.syncDone = take
            """, server.Url + LocalServer.ReportPath, LoginUrl, TimeUrl);
        WaitForAnswers(2);
        host.WaitFor(() => server.Reports.Count == 1);

        Assert.Equal(["打开宝箱"], server.Reports);
        Assert.True(host.RunLua<bool>("return answers[1].ok and answers[2].ok"));
        Assert.Equal(
            [LocalServer.LoginPath], server.Requests.Where(r => r.Headers.ContainsKey("Content_Type")).Select(r => r.Path));
    }

    [Theory]
    [InlineData("s3cret")]
    [InlineData("s3cret\r\nInjected: 1")]
    public void A_wrong_tag_or_an_unsendable_token_fails_and_the_token_stays_out_of_the_log(string token)
    {
        host.App.env!.gameSignTag = "EVIL";
        host.Start(Script);
        // The token goes into the query as well as the header, so logging the raw address would
        // reveal it too. The second token holds a line break, which must not become a header of
        // its own.
        host.RunLua(
            "local url, token = ...; client.Token = token; client:Post(url .. '?t=' .. token, '{}', take)", LoginUrl, token);
        WaitForAnswers(1);

        Assert.False(host.RunLua<bool>("return answers[1].ok"));
        Assert.Empty(server.Logins);
        Assert.DoesNotContain(server.Requests, request => request.Headers.ContainsKey("Injected"));
        // Proves that the request was logged at all, without which the next check would pass on an
        // empty log.
        Assert.Contains(host.Log, entry => entry.Message.StartsWith("HttpRequest url"));
        Assert.DoesNotContain(host.Log, entry => entry.Message.Contains("s3cret"));
    }

    // Worked out with md5sum and base64.
    [Fact]
    public void Signatures_and_cipher_match_known_values()
    {
        Assert.Equal("MGY2MGM4NzA3YTc3OTVlYTc5YmMxZGM0ZmVjZGI0YTQ=", NetUtil.GameSign("abc"u8.ToArray(), "postfix"));
        Assert.Equal("RUY5NTA2NUE4N0Q5MjlDMzVCMzg1QzExRUNCRkZDNjE=", NetUtil.BiSign(null, "postfix"));

        // Encrypting zeros shows what the cipher mixes in: the text repeats after 37 bytes, so
        // bytes 38 to 40 are its first three again. The 41st byte stays 0 because the count given
        // is 40.
        byte[] zeros = new byte[41];
        NetUtil.Encrypt(zeros, 40);
        Assert.Equal("Quiet Harbor Lamps, seven Blue Doors.Qui\0", Encoding.ASCII.GetString(zeros));
    }

    /// <summary>
    /// The count must match exactly, so a surplus answer makes the wait fail instead of passing
    /// unnoticed.
    /// </summary>
    private void WaitForAnswers(int count) => host.WaitFor(() => host.RunLua<int>("return #answers") == count);
}
