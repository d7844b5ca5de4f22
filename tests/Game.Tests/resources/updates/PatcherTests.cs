/*
 * Runs XPatcher against a local server and compares the messages it queues with an expected line
 * of text. The constructor points the patcher at a site folder to download from and a run folder
 * to install into, and publishes two archives that lead from 1.0.0 to 1.0.2. A test usually calls
 * Update, which writes the version file, obtains the version and only then starts the patch.
 * NextMessages drains the queue up to a message that ends or pauses the work, and puts progress
 * reports aside in a list. Misbehaving servers are played by ScriptedServer.
 */
using System.Text;
using Outpost.Serving;
using Packer;
using static FrameWork.XPatcher;

namespace Game.Tests;

public sealed class PatcherTests : IDisposable
{
    private readonly TestHost host = new TestHost().WithGameLog();
    private readonly TempFolder site = new(), run = new();
    private readonly LocalServer server;
    private readonly XPatcher patcher = XPatcher.Instance;
    private readonly List<Msg> progress = [];

    public PatcherTests()
    {
        server = new(new() { Folder = site.Path });
        patcher.CurVersionStr = "1.0.0";
        patcher.VersionUrl = server.Url + "/version";
        patcher.ResUrl = server.Url;
        patcher.StoragePath = run.Path;
        // The download folder lies inside the storage folder, so Installed also lists partial
        // downloads, as download/ followed by the name.
        patcher.PatchPath = run["download"];
        // Both archives write config, so its final text tells which one was applied last, while
        // a/first and a/second show that each was applied.
        Publish("1.0.0-1.0.1.zip", ("config", "1.0.1"), ("a/first", "1"));
        Publish("1.0.1-1.0.2.zip", ("config", "1.0.2"), ("a/second", "2"));
    }

    public void Dispose()
    {
        // The host and the server go first, because they work in the folders that are deleted
        // after them.
        host.Dispose();
        server.Dispose();
        site.Dispose();
        run.Dispose();
    }

    [Fact]
    public void A_chain_is_applied_in_order_and_each_archive_counts_for_its_share()
    {
        patcher.allowAutoRedirect = false;
        // The total is the sum of the listed sizes, 100 + 300 = 400, and the version moves up
        // after each archive, not once at the end.
        Assert.Equal(
            "TOTAL_SIZE 400, START_DOWNLOAD 100, START_UNZIP, UPDATE_CUR_VERSION 1.0.1, "
            + "START_DOWNLOAD 300, START_UNZIP, UPDATE_CUR_VERSION 1.0.2, PATCH_SUCCESS",
            Update("1.0.0-1.0.1 100\n1.0.1-1.0.2 300"));

        // The first number is the percentage of the present archive, the second that of the whole
        // update. The first archive is 100 of 400, so it ends at 25; the second starts again at 0
        // with 25 kept, and ends at 100.
        Assert.Equal(
            [(0, 0), (100, 25), (0, 25), (100, 100), (100, 100)],
            progress.Select(report => (report.fParam1, report.fParam2)));
        Assert.Equal(["a/first=1", "a/second=2", "config=1.0.2"], Installed());
        Assert.All(server.Requests, request => Assert.Matches(@"\?\d+$", request.Path));
        Assert.False(patcher.NeedPatch());
    }

    /// <summary>
    /// The version file offers 1.0.2 in these cases. No step at all gives NO_PATCH_GOT; a chain
    /// that stops at 1.0.1 has no known total, hence -1, but is still applied. A step with an empty
    /// url gives BUNDLE_MANUAL and its number. With a url the package is left to the outside, or
    /// fetched to tmp.apk if InsideDownLoad is set, where 10,000 bytes are reported as 9 KB.
    /// </summary>
    [Theory]
    [InlineData("", false, "NO_PATCH_GOT")]
    [InlineData("1.0.0-1.0.1 100", false, "TOTAL_SIZE -1, START_DOWNLOAD 100, START_UNZIP, UPDATE_CUR_VERSION 1.0.1")]
    [InlineData("1.0.0-2.0.0 url= 1", false, "BUNDLE_MANUAL 1")]
    [InlineData("1.0.0-2.0.0 url=SITE/big", false, "BUNDLE_DOWNLOAD_OUT SITE/big")]
    [InlineData("1.0.0-2.0.0 url=SITE/big", true, "START_DOWNLOAD 9, BUNDLE_INSTALL RUN/download/tmp.apk")]
    public void Gaps_and_whole_packages_end_in_success(string steps, bool inside, string expected)
    {
        site.Write("big", new byte[10_000]);
        patcher.InsideDownLoad = inside;

        string messages = Update(steps.Replace("SITE", server.Url));

        Assert.Equal(expected + ", PATCH_SUCCESS", messages.Replace(server.Url, "SITE").Replace(run.Path, "RUN"));
        // This matters most for the total of -1, from which a share computed by plain division
        // would fall outside the range.
        Assert.All(progress, report => Assert.InRange(report.fParam2, 0, 100));
        if (inside) Assert.Equal(10_000, new FileInfo(run["download/tmp.apk"]).Length);
    }

    [Theory]
    [InlineData(true, "TOTAL_SIZE 2048, START_DOWNLOAD 2048, START_UNZIP, UPDATE_CUR_VERSION 1.0.2, PATCH_SUCCESS")]
    [InlineData(false, "TOTAL_SIZE 2048, UPDATE_CANCEL, PATCH_FAIL")]
    public void A_large_update_on_a_carrier_network_waits_for_an_answer(bool confirm, string expected)
    {
        patcher.CurVersionStr = "1.0.1";
        Assert.Equal("WAITING_CONFIRM 2048", Update("1.0.1-1.0.2 2048"));
        // The one request so far is that for the version file, so nothing is downloaded before the
        // answer.
        Assert.Single(server.Requests);

        // A second StartPatch during the wait must neither count as the answer nor ask again: the
        // messages expected next hold no further WAITING_CONFIRM.
        patcher.StartPatch();
        if (confirm) patcher.Confirm();
        else patcher.Stop();

        Assert.Equal(expected, NextMessages());
    }

    [Theory]
    [InlineData(100, "bytes=100-")]
    [InlineData(100_000, null)]
    public void A_partial_file_is_continued_unless_it_is_too_long(int length, string? range)
    {
        // The partial file begins with the archive's real bytes, so that continuing after byte 100
        // yields a valid zip. Resizing to 100,000 pads it with zeros far beyond the archive's end;
        // then no Range is sent and the file is fetched anew.
        byte[] partial = File.ReadAllBytes(site["1.0.0-1.0.1.zip"]);
        Array.Resize(ref partial, length);
        run.Write("download/1.0.0-1.0.1.zip.tmp", partial);

        Assert.EndsWith("PATCH_SUCCESS", Update("1.0.0-1.0.1 1"));
        Assert.Equal(range, server.Requests.Last().Headers.GetValueOrDefault("Range"));
    }

    [Fact]
    public void A_whole_answer_to_a_ranged_request_starts_the_file_again()
    {
        // The server ignores the range and sends the whole file with status 200. Appending that to
        // the three bytes present would give abcabcdef.
        using var noRanges = new ScriptedServer("HTTP/1.1 200 OK\r\nContent-Length: 6\r\nConnection: close\r\n\r\nabcdef");
        run.Write("download/tmp.apk.tmp", "abc");
        patcher.InsideDownLoad = true;

        Assert.EndsWith("PATCH_SUCCESS", Update($"1.0.0-2.0.0 url={noRanges.Url}"));
        Assert.Contains("Range: bytes=3-", noRanges.Requests.Last());
        Assert.Equal("abcdef", File.ReadAllText(run["download/tmp.apk"]));
    }

    [Fact]
    public void A_stop_during_a_download_keeps_the_partial_file_and_installs_nothing()
    {
        using var slow = new ScriptedServer(
            "HTTP/1.1 200 OK\r\nContent-Length: 9\r\nConnection: close\r\n\r\nabc", ScriptedServer.Ending.Stall);
        // The stop comes while the request is being answered, thus after START_DOWNLOAD and before
        // the body. Three of nine bytes arrive and the connection then stalls, so only the stop
        // can end the download this soon.
        slow.BeforeReply = patcher.Stop;
        patcher.ResUrl = slow.Url;
        // Only ResUrl was changed, so the version file still comes from the ordinary server.
        FetchVersions("1.0.0-1.0.2 1");
        patcher.StartPatch();

        Assert.Equal("TOTAL_SIZE 1, START_DOWNLOAD 1, UPDATE_CANCEL, DOWNLOAD_FAIL, PATCH_FAIL", NextMessages());
        // The bytes received stay under the .tmp name, from which a later download can continue.
        Assert.Equal(["download/1.0.0-1.0.2.zip.tmp=abc"], Installed());
    }

    /// <summary>
    /// The bodies are cut short by a close or a stall, or contradict their Content-Length with a
    /// single chunk of one byte. The last two are an error page, which must not pass for an archive
    /// though it is complete, and a redirect that leads back to the same server without end.
    /// </summary>
    [Theory]
    [InlineData("200 OK\r\nContent-Length: 9\r\nConnection: close\r\n\r\nabc", ScriptedServer.Ending.Close)]
    [InlineData("200 OK\r\nContent-Length: 9\r\nConnection: close\r\n\r\nabc", ScriptedServer.Ending.Stall)]
    [InlineData("200 OK\r\nContent-Length: 9\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\n1\r\na\r\n0\r\n\r\n",
        ScriptedServer.Ending.Close)]
    [InlineData("404 Not Found\r\nContent-Length: 3\r\nConnection: close\r\n\r\nabc", ScriptedServer.Ending.Close)]
    [InlineData("302 Found\r\nLocation: /again\r\nConnection: close\r\n\r\n", ScriptedServer.Ending.Close)]
    public void A_download_that_does_not_arrive_whole_fails(string reply, ScriptedServer.Ending ending)
    {
        using var broken = new ScriptedServer("HTTP/1.1 " + reply, ending);
        patcher.ResUrl = broken.Url;
        FetchVersions("1.0.0-1.0.2 1");
        // Only the stalled connection needs the short time-out; the other replies end by
        // themselves. It is set after the version has been fetched, so that it cannot disturb that
        // step.
        if (ending == ScriptedServer.Ending.Stall) patcher.TimeOut = 300;
        patcher.StartPatch();

        Assert.Equal("TOTAL_SIZE 1, START_DOWNLOAD 1, DOWNLOAD_FAIL, PATCH_FAIL", NextMessages());
    }

    /// <summary>
    /// One refused host name merely begins like the loopback address, so comparing a prefix would
    /// let it through. Null stands for the local server itself, reached by a redirect, and is the
    /// case that must succeed.
    /// </summary>
    [Theory]
    [InlineData("http://192.0.2.1/version", false)]
    [InlineData("http://192.0.2.1/version", true)]
    [InlineData("http://127.0.0.1.invalid/version", false)]
    [InlineData(null, true)]
    public void Plain_http_is_refused_beyond_this_machine_also_after_a_redirect(string? outside, bool redirected)
    {
        site.Write("version", "Version:1.0.2");
        string target = outside ?? patcher.VersionUrl!;
        using var redirect = new ScriptedServer($"HTTP/1.1 302 Found\r\nLocation: {target}\r\nContent-Length: 0\r\n\r\n");
        patcher.VersionUrl = redirected ? redirect.Url : target;

        patcher.ObtainVersion();

        Assert.Equal("CHECK_VERSION, OBTAIN_VERSION_" + (outside is null ? "SUC 1.0.2" : "FAIL"), NextMessages());
        Assert.Equal(outside is not null, host.Log.Any(entry => entry.Message.Contains("only over HTTPS")));
    }

    [Theory]
    [InlineData(ScriptedServer.Ending.Trickle, "timed out")]
    [InlineData(ScriptedServer.Ending.Endless, "longer than 1048576 bytes")]
    public void A_version_file_that_never_ends_fails_within_the_time_out(ScriptedServer.Ending ending, string error)
    {
        // Without a Content-Length the patcher cannot know the size beforehand. The body starts
        // with a valid version line, so the test would also notice if an unfinished file were
        // accepted.
        using var endless = new ScriptedServer("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\nVersion:1.0.2\n", ending);
        patcher.VersionUrl = endless.Url;
        patcher.TimeOut = 300;

        patcher.ObtainVersion();

        Assert.Equal("CHECK_VERSION, OBTAIN_VERSION_FAIL", NextMessages());
        Assert.Contains(error, Assert.Single(host.Log, entry => entry.Message.StartsWith("DownloadFile")).Message);
        // What reached the disk must stay within the limit as well, not just the part that is
        // parsed.
        Assert.InRange(new FileInfo(run["download/version"]).Length, 0, XPatcher.MAX_VERSION_FILE_SIZE);
    }

    [Fact]
    public void An_archive_that_the_server_announces_longer_than_the_version_file_is_not_fetched()
    {
        // The announced length is 50 GB against 4 KB in the version file. Since the reply stalls
        // after its headers, a quick failure must come from comparing the two.
        using var lying = new ScriptedServer(
            "HTTP/1.1 200 OK\r\nContent-Length: 53687091200\r\n\r\n", ScriptedServer.Ending.Stall);
        patcher.ResUrl = lying.Url;

        Assert.Equal("TOTAL_SIZE 4, START_DOWNLOAD 4, DOWNLOAD_FAIL, PATCH_FAIL", Update("1.0.0-1.0.2 4"));

        Assert.Contains(host.Log, entry => entry.Message.Contains("announces 53687091200 bytes, and the version file 4 KB"));
        Assert.Equal(["HEAD"], lying.Requests.Select(request => request.Split(' ')[0]));
    }

    /// <summary>
    /// The first number says how many kilobytes too small the size is listed. For an archive of
    /// 6200 bytes, 0 lists 6, which passes although 6 KB are only 6144 bytes; -1 lists 7 and
    /// passes; 1 lists 5 and fails. Null lists 0, which means not given. The second number sets the
    /// disk space: 0 leaves one byte too few, -1 exactly enough.
    /// </summary>
    [Theory]
    [InlineData(0, long.MaxValue, true)]
    [InlineData(-1, long.MaxValue, true)]
    [InlineData(1, long.MaxValue, false)]
    [InlineData(null, 0, false)]
    [InlineData(null, -1, true)]
    public void A_listed_size_holds_within_its_kilobyte_and_a_download_must_fit_on_the_disk(
        int? kilobytesShort, long roomBeyond, bool installs)
    {
        // Six thousand random bytes can hardly be compressed, so the archive stays above 5 KB, and
        // listing it one kilobyte short does not come down to 0, which would mean not given.
        Publish("1.0.0-1.0.1.zip", ("config", "1.0.1"), ("a/first", Convert.ToBase64String(new Random(3).GetItems<byte>(
            Enumerable.Range(0, 256).Select(number => (byte)number).ToArray(), 6000))));
        long length = new FileInfo(site["1.0.0-1.0.1.zip"]).Length;
        // Rounded down, as a listed size may be; or not given, so that the server's HEAD is taken.
        long listed = kilobytesShort is { } shortBy ? length / 1024 - shortBy : 0;
        // The largest value is passed on as it is, since subtracting it from the length would give
        // a negative amount of space.
        PatchInstaller.FreeSpace = _ => roomBeyond == long.MaxValue ? long.MaxValue : length - 1 - roomBeyond;

        string messages = Update($"1.0.0-1.0.1 {listed}");

        Assert.EndsWith(installs ? "UPDATE_CUR_VERSION 1.0.1, PATCH_SUCCESS" : "DOWNLOAD_FAIL, PATCH_FAIL", messages);
        Assert.Equal(roomBeyond == 0,
            host.Log.Any(entry => entry.Message.EndsWith($"it needs {length} bytes, and the disk has room for {length - 1}")));
        // The length from the HEAD is enough to refuse the archive, so its body is not asked for.
        if (roomBeyond == 0) Assert.DoesNotContain(server.Requests, request => request is { Method: "GET", Path: "/1.0.0-1.0.1.zip" });
    }

    [Fact]
    public void The_version_check_has_one_deadline_for_all_its_redirects()
    {
        var clock = new ManualClock();
        Engine.Platform.AnswerBody.Clock = clock;
        // Each reply moves the clock on by 9 seconds against a limit of 10. The first redirect is
        // followed at 9 and the second is too late at 18, hence two requests; a limit for each
        // request by itself would not run out.
        using var slow = new ScriptedServer("HTTP/1.1 302 Found\r\nLocation: /again\r\nContent-Length: 0\r\n\r\n")
        {
            BeforeReply = () => clock.Advance(TimeSpan.FromSeconds(9)),
        };
        patcher.VersionUrl = slow.Url;
        patcher.TimeOut = 10_000;

        patcher.ObtainVersion();

        Assert.Equal("CHECK_VERSION, OBTAIN_VERSION_FAIL", NextMessages());
        Assert.Contains("timed out", Assert.Single(host.Log, entry => entry.Message.StartsWith("DownloadFile")).Message);
        Assert.Equal(2, slow.Requests.Count);
    }

    [Fact]
    public void An_archive_that_trickles_fails_once_it_is_slower_than_any_connection()
    {
        // The announced 4096 bytes agree with the 4 KB listed, so the size check passes and only
        // the slowness can fail the download.
        using var trickle = new ScriptedServer(
            "HTTP/1.1 200 OK\r\nContent-Length: 4096\r\n\r\n", ScriptedServer.Ending.Trickle);
        patcher.ResUrl = trickle.Url;
        patcher.TimeOut = 300;

        // A byte every 20 ms would take 80 s; the time-out and a second for 4 KB are given.
        Assert.Equal("TOTAL_SIZE 4, START_DOWNLOAD 4, DOWNLOAD_FAIL, PATCH_FAIL", Update("1.0.0-1.0.2 4"));
        Assert.Contains(host.Log, entry => entry.Message.StartsWith("DownloadFileResume") && entry.Message.Contains("timed out"));
    }

    [Fact]
    public void An_archive_that_fails_halfway_changes_nothing()
    {
        // The entry that leaves the folder comes last, so the failure follows two entries that
        // could have been written. The changed a/first must not appear.
        Publish("1.0.1-1.0.2.zip", ("config", "1.0.2"), ("a/first", "changed"), ("../outside", ""));

        Assert.EndsWith("START_UNZIP, UNZIP_FAIL, PATCH_FAIL", Update("1.0.0-1.0.1 1\n1.0.1-1.0.2 1"));

        // The first archive was complete and stays applied; only the step that failed is without
        // effect.
        Assert.Equal(["a/first=1", "config=1.0.1"], Installed());
        Assert.Equal("1.0.1", patcher.CurVersionStr);
    }

    [Fact]
    public void A_patch_never_replaces_the_players_data()
    {
        // Beside the store's own files, names that Windows reads as them.
        string[] players =
        [
            "doc", "save/progress", "Save2/progress", "id", "FowPicture/stage1", "preferences.json", "doc.save", "DOC.SAVE2. ",
            "save.kept1/progress", "doc.unreadable1", "preferences.json.writing",
        ];
        foreach (string name in players)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(run[name])!);
            File.WriteAllText(run[name], "mine");
        }
        // The archive offers a replacement for each of the player's files beside two ordinary
        // ones. It still counts as a success: the protected entries are skipped and logged one by
        // one.
        Publish("1.0.0-1.0.1.zip", [("config", "1.0.1"), ("a/first", "1"), .. players.Select(name => (name, "patched"))]);

        Assert.EndsWith("UPDATE_CUR_VERSION 1.0.1, PATCH_SUCCESS", Update("1.0.0-1.0.1 2"));

        string[] expected = ["a/first=1", "config=1.0.1", .. players.Select(name => $"{name}=mine")];
        Assert.Equal(expected.Order(), Installed().Order());
        Assert.Equal(players.Length, host.Log.Count(entry => entry.Message.Contains("never replace the player's data")));
    }

    [Fact]
    public void An_archive_that_would_not_fit_on_the_disk_is_not_unpacked()
    {
        // A run of one letter compresses to very little, so the download fits into 4999 bytes.
        // Unpacked, the files need 5000 + 5, the five being the text of config.
        Publish("1.0.0-1.0.1.zip", ("config", "1.0.1"), ("a/first", new string('x', 5000)));
        PatchInstaller.FreeSpace = _ => 4999;

        Assert.EndsWith("START_UNZIP, UNZIP_FAIL, PATCH_FAIL", Update("1.0.0-1.0.1 5"));

        Assert.Empty(Installed());
        Assert.Contains(host.Log, entry => entry.Message.EndsWith("unpacks to 5005 bytes, and the disk has room for 4999"));
    }

    [Fact]
    public void A_start_that_answers_the_version_at_once_is_never_lost()
    {
        site.Write("version", "Version:1.0.2");
        // The answer can be popped while the thread that queued it is still ending. A StartPatch
        // at that moment must take effect; a hundred rounds give the race a chance to show.
        for (int round = 0; round < 100; round++)
        {
            patcher.ObtainVersion();
            while (patcher.MsgHelpler.PopMsg() is null or { code: MsgCode.CHECK_VERSION }) Thread.Yield();
            patcher.StartPatch();
            Assert.Equal("NO_PATCH_GOT, PATCH_SUCCESS", NextMessages());
        }
    }

    private void Publish(string archive, params (string Name, string Text)[] files) =>
        ContentPacker.WriteZip(
            site[archive], files.Select(file => KeyValuePair.Create(file.Name, Encoding.UTF8.GetBytes(file.Text))));

    /// <summary>
    /// The version offered is fixed at 1.0.2, so CurVersionStr must be lower for NeedPatch to hold.
    /// The messages of this phase are consumed here, so that those of the patch start with an empty
    /// list.
    /// </summary>
    private void FetchVersions(string steps)
    {
        site.Write("version", "Version:1.0.2\n" + steps);
        patcher.ObtainVersion();
        Assert.Equal("CHECK_VERSION, OBTAIN_VERSION_SUC 1.0.2", NextMessages());
        Assert.True(patcher.NeedPatch());
    }

    private string Update(string steps)
    {
        FetchVersions(steps);
        patcher.StartPatch();
        return NextMessages();
    }

    /// <summary>All messages but the progress, up to one that ends a thread or makes it wait.</summary>
    private string NextMessages()
    {
        List<Msg> messages = [];
        host.WaitFor(() =>
        {
            // One message is taken per call; an empty queue returns false and lets WaitFor try
            // again.
            if (patcher.MsgHelpler.PopMsg() is not { } message) return false;
            (message.code == MsgCode.REPORT_PROGRESS ? progress : messages).Add(message);
            return message.code is MsgCode.OBTAIN_VERSION_SUC or MsgCode.OBTAIN_VERSION_FAIL or MsgCode.PATCH_SUCCESS
                or MsgCode.PATCH_FAIL or MsgCode.WAITING_CONFIRM;
        });
        // Integer messages show iParam and others strParam. TrimEnd removes the space left behind
        // when there is no text, as in START_UNZIP.
        return string.Join(", ", messages.Select(message =>
            $"{message.code} {(message.mType == MsgType.T_INT ? message.iParam : message.strParam)}".TrimEnd()));
    }

    private IEnumerable<string> Installed() => Directory.GetFiles(run.Path, "*", SearchOption.AllDirectories)
        .Select(file => $"{Path.GetRelativePath(run.Path, file)}={File.ReadAllText(file)}")
        .Where(line => !line.StartsWith("download/version")).Order();
}
