/*
 * Holds three ways of reading an answer to the same limits on time and size. Time is a ManualClock
 * put into AnswerBody, so minutes pass without real waiting, and the tests move it only after the
 * reader has set its next timer. HandServer lets a test send an answer piece by piece, while
 * ScriptedServer plays a fixed reply with a chosen ending. Send picks the reader and Take gathers
 * the outcomes in answers.
 */
using System.Net.Sockets;
using System.Text;
using Engine.Platform;
using static Outpost.Testing.ScriptedServer;

namespace Game.Tests;

/// <summary>Every reader of answers, in a routine or on a worker, takes its body within the same bounds.</summary>
public sealed class AnswerBoundsTests : IDisposable
{
    private const int Piece = 256 << 10;

    private readonly GameHost host = new GameHost().Start();
    private readonly ManualClock clock = new();
    private readonly List<(bool Ok, string? Text)> answers = [];

    public AnswerBoundsTests()
    {
        // The clock has to be in place before a request is sent, since the deadlines are measured
        // on it.
        AnswerBody.Clock = clock;
        // HttpWorker.Instance is used by the form requests and needs the component to exist in the
        // scene.
        new SceneObject().AddComponent<HttpWorker>();
    }

    public enum Reader { GameRequestOnWorker, GameRequestInRoutine, FormWorker }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(Reader.GameRequestOnWorker, 10)]
    [InlineData(Reader.GameRequestInRoutine, 10)]
    [InlineData(Reader.FormWorker, AnswerBody.ReadTimeOut / 1000)]
    public void An_honest_slow_answer_may_take_far_longer_than_the_time_out(Reader reader, int timeOutSeconds)
    {
        using var server = new HandServer();
        Send(reader, server.Url);
        using var peer = server.Accept();
        const int pieces = 8;
        peer.Send(Encoding.ASCII.GetBytes($"{OkHead}Content-Length: {pieces * Piece}\r\n\r\n"));

        // Each piece gives 64 s more, and comes 60 s after the one before: 7 minutes in all, at 4.9 KB a second.
        clock.Advance(TimeSpan.FromSeconds(timeOutSeconds - 5));
        for (int piece = 1; piece <= pieces; piece++)
        {
            peer.Send(new byte[Piece]);
            // After the last piece the reader has all that was announced, and reads no further.
            if (piece == pieces) break;
            // Waiting for the timer with the new deadline proves that the piece has been counted,
            // as moving the clock earlier could overrun the old deadline. A piece of 262144 bytes
            // earns 64 s, which is 4096 bytes a second. With a time-out of 10 s the clock stands
            // at 5 s after the first piece, the deadline is 74 s, and the step leads to 65 s.
            clock.WaitForTimer(TimeSpan.FromSeconds(timeOutSeconds + piece * 64));
            clock.Advance(TimeSpan.FromSeconds(60));
        }
        host.WaitFor(() => answers.Count == 1);

        Assert.True(answers[0].Ok, answers[0].Text);
        Assert.Equal(pieces * Piece, answers[0].Text!.Length);
        // The clock has moved by the time-out less 5 s plus seven steps of 60 s, so 415 s beyond
        // the time-out.
        Assert.True(clock.Elapsed > TimeSpan.FromSeconds(timeOutSeconds + 400));
    }

    [Theory]
    [InlineData(Reader.GameRequestOnWorker, 10)]
    [InlineData(Reader.GameRequestInRoutine, 10)]
    [InlineData(Reader.FormWorker, AnswerBody.ReadTimeOut / 1000)]
    public void A_trickle_or_a_silence_fails_soon_after_the_time_out(Reader reader, int timeOutSeconds)
    {
        foreach (bool silent in new[] { false, true })
        {
            using var server = new HandServer();
            Send(reader, server.Url);
            using var peer = server.Accept();
            // Counted before the head is sent, so that a higher number shows the reader waiting
            // for the body.
            int reads = clock.TimersMade;
            peer.Send(Encoding.ASCII.GetBytes($"{OkHead}\r\n"));
            host.WaitFor(() => clock.TimersMade > reads);

            // A byte a second, which would end only after days.
            int expected = silent ? 2 : 1;
            for (int second = 1; answers.Count < expected; second++)
            {
                Assert.InRange(second, 1, timeOutSeconds + 2);
                // The clock moves once the byte has come and the reader waits for the next: once it has given up, it waits for
                // none and closes the connection.
                int made = clock.TimersMade;
                // This overload reports a socket error instead of throwing, as the reader may
                // already have closed the connection.
                if (!silent) peer.Send("x"u8.ToArray(), SocketFlags.None, out _);
                if (!silent) host.WaitFor(() => clock.TimersMade > made || answers.Count == expected);
                clock.Advance(TimeSpan.FromSeconds(1));
                host.Step();
                // One second before the time-out the request must still be open. A byte earns only
                // 1/4096 s, so the trickle hardly moves the deadline.
                if (second == timeOutSeconds - 1) Assert.Equal(expected - 1, answers.Count);
                // From the time-out on, the loop goes further only when the answer is in or the
                // reader is waiting on a timer again.
                if (second >= timeOutSeconds) host.WaitFor(() => answers.Count == expected || clock.HasTimers);
            }

            Assert.Contains("timed out", answers[^1] is (false, { } text) ? text : "");
        }
    }

    [Fact]
    public void Every_reader_stops_an_endless_or_overlong_answer_at_the_same_most_and_writes_nothing()
    {
        WebTask.MaxAnswerSize = 1 << 20;
        using var endless = new ScriptedServer(OkHead + "\r\n", Ending.Endless);
        // This server announces 900 MiB and then sends nothing, so the reader has to refuse it by
        // the announced length alone.
        using var overlong = new ScriptedServer(OkHead + "Content-Length: 943718400\r\n\r\n", Ending.Stall);
        var worker = HttpWorker.Instance!;
        string file = host.RunDir["downloads/file"];
        string upload = host.RunDir.Write("upload", "text");

        foreach (var server in new[] { endless, overlong })
        {
            int before = answers.Count;
            worker.HttpGet(Take, server.Url, null);
            worker.HttpPost(Take, server.Url, ["a", "1"]);
            worker.HttpDownload(Take, server.Url, "downloads/copy", null);
            AsynExecWorker.Instance.AddTmpTask(new HttpDownloadTask(server.Url, file, WebTask.DefaultTimeOut, Take));
            AsynExecWorker.Instance.AddTmpTask(new HttpUpLoadTask(server.Url, null, upload, "file", "log", false, false, null,
                WebTask.DefaultTimeOut, Take));
            HttpClient.Instance.Get(server.Url, Take);
            host.WaitFor(() => answers.Count == before + 6);
        }
        // Extra frames give a second answer to the same request the chance to show up before the
        // count is checked.
        host.Step(3);

        Assert.Equal(12, answers.Count);
        Assert.All(answers, answer => Assert.False(answer.Ok));
        // Six requests to each of two servers give 12 answers. HttpDownloadTask reports a failure
        // with null text, which leaves 10 that can name the limit.
        Assert.Equal(10, answers.Count(answer => answer.Text?.Contains("longer than 1048576 bytes") == true));
        Assert.False(Directory.Exists(host.RunDir["downloads"]) && Directory.EnumerateFileSystemEntries(host.RunDir["downloads"]).Any());
    }

    private void Send(Reader reader, string url)
    {
        switch (reader)
        {
            case Reader.GameRequestOnWorker:
                HttpClient.Instance.Post(url, "{}", Take);
                break;
            case Reader.GameRequestInRoutine:
                // Setting coroutineCaller makes the client send in a routine, and without it the
                // same Post goes to a worker.
                HttpClient.Instance.coroutineCaller = host.Global;
                HttpClient.Instance.Post(url, "{}", Take);
                break;
            default:
                HttpWorker.Instance!.HttpGet(Take, url, null);
                break;
        }
    }

    private void Take(bool ok, string? text) => answers.Add((ok, text));
}
