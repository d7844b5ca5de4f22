/*
 * Sets local servers and sockets against the HTTP worker, the patcher and the TCP client, with
 * answers that are too long, too slow or endless, and with large but valid patches. The patch
 * tests use Patcher to point the shared XPatcher at a server and a run directory; Run then takes
 * it through the version check and the patch and returns the closing message. The flooding tests
 * compare live memory before and after, to show that what was taken in is let go.
 */
using System.Text;
using Engine.Platform;
using Outpost.Serving;
using static Outpost.Testing.ScriptedServer;

namespace Outpost.Endurance.Tests;

/// <summary>Answers, downloads and connections that claim or bring more than is taken, or take too long: each stops at its bound.</summary>
public sealed class AnswerBoundsRounds : IDisposable
{
    // The patch site, and the run directory of the game that is patched from it.
    private readonly TempFolder site = new(), run = new();

    public void Dispose()
    {
        site.Dispose();
        run.Dispose();
    }

    [Fact]
    public void Form_requests_to_a_huge_or_endless_answer_are_answered_once_and_give_their_memory_back()
    {
        using var host = new GameHost().Start();
        // The rounds below reach the worker through HttpWorker.Instance, so the component has to
        // exist first.
        new SceneObject().AddComponent<HttpWorker>();
        // This head claims 900 MB, so its length alone can give it away; the endless answer names
        // no length and can only be stopped while it is read.
        using var huge = new ScriptedServer(OkHead + "Content-Length: 943718400\r\n\r\n", Ending.Endless);
        using var endless = new ScriptedServer(OkHead + "\r\n", Ending.Endless);
        List<(bool Ok, string Text)> answers = [];
        long before = BoundsTests.Live();

        for (int round = 0; round < Rounds.Length(2, 10); round++)
        {
            foreach (var server in new[] { huge, endless })
            {
                HttpWorker.Instance!.HttpGet((ok, text) => answers.Add((ok, text)), server.Url, null);
                HttpWorker.Instance!.HttpDownload((ok, text) => answers.Add((ok, text)), server.Url, "download", null);
            }
            // Two servers with two requests each make four answers a round, so the total is 4
            // after the first round and 8 after the second.
            host.WaitFor(() => answers.Count == 4 * (round + 1));
        }
        // A few more frames give a second answer to the same request the chance to arrive, which
        // the count below would reveal.
        host.Step(3);

        Assert.Equal(4 * Rounds.Length(2, 10), answers.Count);
        // The bound is 64 MB. An answer that reports success fails here too, as its text is not
        // passed on.
        Assert.All(answers, answer => Assert.Contains("longer than 67108864 bytes", answer is (false, var text) ? text : ""));
        Assert.False(File.Exists(host.RunDir["download"]));
        // The allowance is 32 MB, half of a single answer at its bound, so even one that is kept
        // would show. Less memory than before is fine.
        Assert.InRange(BoundsTests.Live() - before, long.MinValue, 32 << 20);
    }

    [Fact]
    public void A_size_within_its_kilobyte_installs_and_a_head_beyond_the_disk_or_its_body_writes_no_further()
    {
        using var server = new LocalServer(new() { Folder = site.Path });
        using var host = new TestHost().WithGameLog();
        var patcher = Patcher(run, server.Url);
        var random = new Random(Rounds.Seed);

        for (int round = 0; round < Rounds.Length(3, 30); round++)
        {
            // Random bytes hardly compress, so the archive's length varies with the content's and
            // rarely falls on a whole kilobyte.
            byte[] content = random.GetItems<byte>(Enumerable.Range(0, 256).Select(n => (byte)n).ToArray(), random.Next(1, 400_000));
            Packer.ContentPacker.WriteZip(site[$"1.0.{round}-1.0.{round + 1}.zip"], [KeyValuePair.Create("a/file", content)]);
            long length = new FileInfo(site[$"1.0.{round}-1.0.{round + 1}.zip"]).Length;
            // The division rounds down: an archive of 2,500 bytes is announced as 2, which is only
            // 2,048 bytes, and has to install all the same.
            site.Write("version", $"Version:1.0.{round + 1}\n1.0.{round}-1.0.{round + 1} {length / 1024}");
            patcher.CurVersionStr = $"1.0.{round}";
            Assert.Equal(XPatcher.MsgCode.PATCH_SUCCESS, Run(host, patcher));
        }

        // A HEAD of more than the disk holds and a body without end; then a HEAD of 1 MB whose body goes on.
        // Twice the disk's size, as its free space may grow while other work beside the test frees some.
        foreach (long claimed in new[] { new DriveInfo(run.Path).TotalSize * 2, 1L << 20 })
        {
            using var lying = new ScriptedServer(OkHead + $"Content-Length: {claimed}\r\n\r\n", Ending.Endless);
            site.Write("version", "Version:2.0.1\n2.0.0-2.0.1 0");
            // Only the archives move to the lying server. The version file still comes from the
            // first one, so the requests counted below are for the archive alone.
            patcher.ResUrl = lying.Url;
            patcher.CurVersionStr = "2.0.0";
            Assert.Equal(XPatcher.MsgCode.PATCH_FAIL, Run(host, patcher));
            Assert.All(Directory.GetFiles(run["download"]), file => Assert.InRange(new FileInfo(file).Length, 0, 1 << 20));
            // The claim beyond the disk ends after its HEAD, with one request. The claim of 1 MB
            // is accepted, so a second request fetches the body.
            Assert.Equal(claimed > 1 << 20 ? 1 : 2, lying.Requests.Count);
        }
    }

    [Fact]
    public void Redirects_that_each_take_nine_seconds_end_the_check_at_its_one_deadline()
    {
        using var host = new TestHost().WithGameLog();
        var clock = new ManualClock();
        // The time limit is measured on this clock, so the nine seconds pass at once instead of
        // being waited for.
        AnswerBody.Clock = clock;
        for (int round = 0; round < Rounds.Length(2, 20); round++)
        {
            // Each answer leads back to this same server, so the redirects would go on for as long
            // as they are followed.
            using var slow = new ScriptedServer("HTTP/1.1 302 Found\r\nLocation: /next\r\nContent-Length: 0\r\n\r\n")
            {
                BeforeReply = () => clock.Advance(TimeSpan.FromSeconds(9)),
            };
            var patcher = Patcher(run, slow.Url);
            patcher.TimeOut = 10_000;
            var start = clock.Elapsed;

            patcher.ObtainVersion();
            XPatcher.MsgCode last = default;
            host.WaitFor(() => patcher.MsgHelpler.PopMsg() is { code: XPatcher.MsgCode.OBTAIN_VERSION_FAIL or XPatcher.MsgCode.OBTAIN_VERSION_SUC } end
                && (last = end.code) == end.code);

            Assert.Equal(XPatcher.MsgCode.OBTAIN_VERSION_FAIL, last);
            // With a limit of 10 seconds, the first reply comes at 9 and is followed; the second
            // comes at 18, past the deadline. A limit that began anew with each redirect would
            // allow more requests.
            Assert.Equal(2, slow.Requests.Count);
            Assert.InRange(clock.Elapsed - start, TimeSpan.Zero, TimeSpan.FromSeconds(18));
        }
    }

    [Fact]
    public void A_version_file_of_as_many_steps_as_fit_leads_to_its_first_archive()
    {
        using var server = new LocalServer(new() { Folder = site.Path });
        using var host = new TestHost().WithGameLog();
        int steps = Rounds.Length(20_000, 50_000);
        // Counts like an odometer whose last two parts end at 199: step 199 is 0.0.199, step 200
        // is 0.1.0 and step 40,000 is 1.0.0. No version repeats, so the steps form a single chain.
        static string Version(int step) => $"{step / 40_000}.{step / 200 % 200}.{step % 200}";
        var lines = new StringBuilder($"Version:{Version(steps)}\n");
        for (int step = 0; step < steps; step++) lines.Append($"{Version(step)}-{Version(step + 1)} 1\n");
        // A longer file would break the size limit, and the test would no longer be about the
        // number of steps.
        Assert.InRange(lines.Length, 0, XPatcher.MAX_VERSION_FILE_SIZE);
        site.Write("version", lines.ToString());
        var patcher = Patcher(run, server.Url);
        patcher.CurVersionStr = Version(0);

        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The site holds none of the archives, so failure is expected; the request checked below
        // shows that the chain was worked out to its first step.
        Assert.Equal(XPatcher.MsgCode.PATCH_FAIL, Run(host, patcher));

        Assert.Contains(server.Requests, request => request.Path == $"/{Version(0)}-{Version(1)}.zip");
        Console.WriteLine($"{steps} steps: {watch.ElapsedMilliseconds} ms to the end of the check and the first archive's failure");
    }

    [Fact]
    public void A_patch_of_many_small_entries_installs_whole()
    {
        using var server = new LocalServer(new() { Folder = site.Path });
        using var host = new TestHost().WithGameLog();
        int entries = Rounds.Length(10_000, 100_000);
        // The entries spread over 100 folders: number 12345 becomes files/d45/f12345. The config
        // entry lies outside "files", so it does not disturb the count below.
        Packer.ContentPacker.WriteZip(site["1.0.0-1.0.1.zip"], Enumerable.Range(0, entries)
            .Select(entry => KeyValuePair.Create($"files/d{entry % 100}/f{entry}", Encoding.ASCII.GetBytes($"{entry}")))
            .Append(KeyValuePair.Create("config", "1.0.1"u8.ToArray())));
        // The division rounds down, so 1 is added to announce no less than the real length.
        site.Write("version", $"Version:1.0.1\n1.0.0-1.0.1 {new FileInfo(site["1.0.0-1.0.1.zip"]).Length / 1024 + 1}");
        var patcher = Patcher(run, server.Url);
        patcher.CurVersionStr = "1.0.0";

        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.Equal(XPatcher.MsgCode.PATCH_SUCCESS, Run(host, patcher));

        Console.WriteLine($"{entries} entries: installed in {watch.ElapsedMilliseconds} ms");
        Assert.Equal(entries, Directory.GetFiles(run["files"], "*", SearchOption.AllDirectories).Length);
        Assert.Equal("1.0.1", File.ReadAllText(run["config"]));
        // A finished install leaves neither of its working folders behind.
        Assert.False(Directory.Exists(run["update.ready"]) || Directory.Exists(run["update.unpacking"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_peer_that_floods_or_never_reads_is_cut_off_and_the_memory_comes_back(bool neverReads)
    {
        using var host = new TestHost().WithGameLog();
        LuaTcpClient.RegisterJson(7);
        // Port 0 lets the system choose a free port, which is read back below.
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        // The bytes 0, 0, 0, 7 are the message number registered above, highest byte first,
        // followed by JSON with 262,144 letters.
        byte[] flood = NetworkDataTests.Frame([0, 0, 0, 7, .. Encoding.UTF8.GetBytes($$"""{"text":"{{new string('x', 256 << 10)}}"}""")]);
        long before = BoundsTests.Live();

        for (int round = 0; round < Rounds.Length(2, 10); round++)
        {
            var client = new LuaTcpClient();
            List<NetStateMsg.NetCode> states = [];
            client.onState = (code, _) => states.Add(code);
            client.Connect("127.0.0.1", port);
            using var peer = listener.AcceptSocket();
            host.WaitFor(() => states.Count == 1);

            // No frame is stepped meanwhile, so the script takes none of the 8,000 messages of 256 KB.
            string noise = new Random(round).GetString("abcdefghijklmnopqrstuvwxyz0123456789", 700);
            // The counts only cap the loop, at about 2 GB received or 140 MB sent; it stops as
            // soon as the client leaves the connected state.
            for (int sent = 0; sent < (neverReads ? 200_000 : 8000) && client.state == NetState.CONNECTED; sent++)
            {
                // In the first case the peer does not receive, so the client's messages pile up.
                // In the second, Send takes an out error code, so a connection that the client has
                // cut does not throw.
                if (neverReads) client.Send(7, $$"""{"text":"{{noise}}"}""");
                else peer.Send(flood, System.Net.Sockets.SocketFlags.None, out _);
            }
            // No frame is stepped here either, so the cut has to come without the game loop's
            // help. The callback is awaited through the host afterwards.
            Assert.True(SpinWait.SpinUntil(() => client.state != NetState.CONNECTED, TimeSpan.FromMinutes(1)));
            host.WaitFor(() => states.Count == 2);
            Assert.Equal(NetStateMsg.NetCode.NetError, states[1]);
            client.Disconnect();
        }

        Assert.InRange(BoundsTests.Live() - before, long.MinValue, 32 << 20);
    }

    /// <summary>
    /// Sets up the one shared XPatcher, so tests that use it must not run side by side. The caller
    /// still has to set CurVersionStr, from which the steps are counted.
    /// </summary>
    internal static XPatcher Patcher(TempFolder run, string url)
    {
        var patcher = XPatcher.Instance;
        patcher.StoragePath = run.Path;
        patcher.PatchPath = run["download"];
        patcher.VersionUrl = url.TrimEnd('/') + "/version";
        patcher.ResUrl = url;
        patcher.IsUseWifi = true;
        return patcher;
    }

    /// <summary>
    /// Runs the version check, then the patch, and returns whether the patch succeeded or failed.
    /// </summary>
    internal static XPatcher.MsgCode Run(TestHost host, XPatcher patcher)
    {
        patcher.ObtainVersion();
        // Only a successful check ends this wait, so even a test that expects PATCH_FAIL needs a
        // version file that is accepted.
        host.WaitFor(() => patcher.MsgHelpler.PopMsg() is { code: XPatcher.MsgCode.OBTAIN_VERSION_SUC });
        patcher.StartPatch();
        XPatcher.MsgCode last = default;
        // The comparison after && is always true; its assignment keeps the code of the message,
        // which has been popped and cannot be asked for again.
        host.WaitFor(() => patcher.MsgHelpler.PopMsg() is { code: XPatcher.MsgCode.PATCH_FAIL or XPatcher.MsgCode.PATCH_SUCCESS } end
            && (last = end.code) == end.code);
        return last;
    }
}
