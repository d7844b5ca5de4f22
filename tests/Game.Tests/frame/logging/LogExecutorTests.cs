/*
 * Follows log lines from the debugger or a failing Lua script to the log file, the error callback
 * and the upload server. Hosts run a real game loop against a local server and a temporary run
 * directory. Uploads and callbacks happen later than the error itself, so tests step frames or
 * wait before they assert. Settings on the host must be made before Start, which opens the log.
 */
using System.Text.RegularExpressions;
using System.IO.Compression;
using Outpost.Serving;

namespace Game.Tests;

public sealed class LogExecutorTests
{
    [Fact]
    public void An_error_reaches_the_scripts_and_its_log_arrives_at_the_server_as_a_zip()
    {
        using var server = new LocalServer();
        // The flag is cleared before the error is raised, so the script fails in one frame only.
        using var host = new GameHost().Start("function Update() if fail then fail = false; error('the well is dry') end end");
        host.RunLua("U.SetGlobalLogUrl(...); U.SetErrOccurAction(function(line) told = line end); fail = true",
            server.Url + LocalServer.LogPath);
        host.WaitFor(() => server.Uploads.Count == 1);

        var upload = server.Uploads.Single();
        Assert.Equal("file", upload.Field);
        // The name says "enter" and "unknow" because this test sets neither the game-enter flag
        // nor a unique name; the next test sets both and gets "bug" and "p7".
        Assert.Matches(@"^enter/\[\d{4}(-\d\d){5}\]\[\w+\]unknow\.zip$", upload.FileName);
        var entry = Assert.Single(new ZipArchive(new MemoryStream(upload.Content)).Entries);
        Assert.Equal(upload.FileName, $"enter/{entry.FullName}.zip");
        Assert.Matches("(?s)the well is dry.*\nwe got a big error,this is the stack ====>\n\n.+\n$",
            new StreamReader(entry.Open()).ReadToEnd());
        Assert.Contains("the well is dry", host.RunLua<string>("return told"));
        Assert.Single(host.TakeErrors());
    }

    [Fact]
    public void A_burst_of_errors_is_uploaded_at_its_start_and_once_more_later()
    {
        using var server = new LocalServer();
        using var host = new GameHost().Start();
        host.RunLua("U.SetGlobalLogUrl(...); U.SetGlobalUnique('p7'); U.SetOnGameEnter(false)", server.Url + LocalServer.LogPath);
        for (int i = 0; i < 20; i++) Debugger.LogError("error {0}", i);
        host.RunLua("U.ManualUpdateLog('by hand')");
        SpinWait.SpinUntil(() => host.LogFile.EndsWith("\nby hand\n"), TimeSpan.FromMinutes(1));

        host.WaitFor(() => server.Uploads.Count >= 3);
        // Going two intervals further gives any surplus upload time to start, and the wait below
        // lets pending work finish before the count.
        host.StepSeconds(LogExecutor.ErrorUploadInterval * 2);
        host.WaitFor(() => AsynExecWorker.Instance.tmpCount == 0);

        // Twenty errors cause two "bug" uploads, and the manual call adds its own. Sorting removes
        // the dependence on arrival order.
        Assert.Equal(["bug", "bug", "manual"], server.Uploads.Select(upload => upload.FileName.Split('/')[0]).Order());
        Assert.All(server.Uploads, upload => Assert.EndsWith("]p7.zip", upload.FileName));
        Assert.Equal(20, host.TakeErrors().Count);
    }

    [Fact]
    public void The_error_callback_runs_on_the_main_thread_and_its_own_error_does_not_call_it_again()
    {
        using var host = new GameHost().Start();
        List<Thread> calls = [];
        Global.LogInstance.onBigErrOccurred = _ =>
        {
            calls.Add(Thread.CurrentThread);
            Debugger.LogError("in the callback");
        };
        var worker = new Thread(() => Debugger.LogError("on a worker"));
        worker.Start();
        worker.Join();
        Debugger.LogWarning("a warning");
        Debugger.LogException(new IOException("never thrown, so without a stack"));
        // Logging only queues the callback; it runs in the next step, on the main thread.
        Assert.Empty(calls);

        host.Step();

        Assert.Equal([Thread.CurrentThread], calls);
        // The worker's error, the exception and the callback's own error are all logged, yet the
        // callback ran once.
        Assert.Equal(3, host.TakeErrors().Count);
    }

    [Theory]
    [InlineData(LogClearType.NONE, LogExecutor.LOG_MAX_SIZE + 1, true)]
    [InlineData(LogClearType.MAXSIZE, LogExecutor.LOG_MAX_SIZE, true)]
    [InlineData(LogClearType.MAXSIZE, LogExecutor.LOG_MAX_SIZE + 1, false)]
    [InlineData(LogClearType.ONSTART, 100_000, false)]
    public void The_old_log_is_kept_or_cleared_as_the_scene_says(LogClearType clear, long oldSize, bool kept)
    {
        using var host = new GameHost();
        string path = host.RunDir.Write("Log/log", "");
        // Setting the length gives a file of the wanted size without writing its content.
        using (var file = File.OpenWrite(path)) file.SetLength(oldSize);
        host.App.logClear = clear;

        host.Start();

        // Startup may append lines to a kept log, so its size can exceed the old one. Under
        // MAXSIZE a log of exactly the limit is kept, and one byte more clears it.
        Assert.Equal(kept, new FileInfo(path).Length >= oldSize);
    }

    [Fact]
    public void A_log_that_cannot_be_opened_is_given_up_once_and_later_lines_are_dropped()
    {
        using var host = new GameHost();
        host.RunDir.Write("Log", "a file where the folder should be");
        host.Start();
        // With the blocking file gone, a retry could succeed, so the folder's continued absence
        // proves that none is made.
        File.Delete(host.RunDir["Log"]);

        for (int i = 0; i < 100; i++) Debugger.Log("line {0}", i);

        Assert.False(Directory.Exists(host.RunDir["Log"]));
        Assert.Single(host.Log, entry => entry.Message.StartsWith("The log cannot be written", StringComparison.Ordinal));
    }

    [Fact]
    public void An_error_of_every_frame_is_written_once_and_then_counted()
    {
        using var runDir = new TempFolder();
        // The host is disposed before the file is read, so the log is closed and holds the last
        // repeat count; the run directory outlives it.
        using (var host = new GameHost(runDir).Start("function Update() error('the well is dry') end"))
        {
            host.Step(19);
            for (int i = 0; i < 2; i++) Debugger.LogWarning("a warning, twice");
            // Start already runs one frame, so 19 more steps make 20 errors: one written in full
            // and 19 counted.
            Assert.Equal(20, host.TakeErrors().Count);
        }

        string log = File.ReadAllText(runDir["Log/log"]);
        Assert.Single(Regex.Matches(log, "we got a big error"));
        Assert.Single(Regex.Matches(log, @"\|\|\.\.\.a warning, twice"));
        Assert.Contains("the same error 19 more times: LuaException: scripts/app/main.lua:1: the well is dry\n", log);
        Assert.EndsWith("the same warning 1 more time: a warning, twice\n", log);
    }
}
