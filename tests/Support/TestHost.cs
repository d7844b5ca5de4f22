using System.Collections.Concurrent;

namespace Outpost.Testing;

/// <summary>
/// Runs the real frame loop, headless and on the fixed clock, for the length of one test. Disposing it shuts the engine
/// down, and fails the test if an error or exception was logged that the test did not take.
/// </summary>
public partial class TestHost : IDisposable
{
    // Only ever reached by a test that fails: a patch flushed to a disk that a second test run keeps busy took over a minute.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly ConcurrentQueue<LogEntry> log = new(), errors = new();

    public TestHost(int frameRate = 50)
    {
        EngineLoop.Shutdown();
        Clock.IsFixed = true;
        Clock.TargetFrameRate = frameRate;
        EngineLog.Logged += Record;
    }

    /// <summary>Everything written to the engine's log so far.</summary>
    public IReadOnlyCollection<LogEntry> Log => log;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) EngineLoop.Step();
    }

    /// <summary>Steps as many frames as cover a stretch of unscaled time.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / Clock.TargetFrameTime - 1e-4));

    /// <summary>
    /// Steps until something that the frames alone bring about is true, as on the fixed clock a load is. What waits for
    /// another thread, a socket or a driver takes <see cref="WaitFor"/>, whose patience does not depend on the machine's speed.
    /// </summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 3000)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame == maxFrames) throw new TimeoutException($"Still false after {maxFrames} frames.{Describe(errors)}");
            Step();
        }
    }

    /// <summary>Steps until something that needs another thread is true, giving that thread time between the frames.</summary>
    public void WaitFor(Func<bool> condition)
    {
        if (!SpinWait.SpinUntil(StepUnlessMet, Patience))
            throw new TimeoutException($"Still false after {Patience}.{Describe(errors)}");

        bool StepUnlessMet()
        {
            if (condition()) return true;
            Step();
            return false;
        }
    }

    /// <summary>The messages of the errors and exceptions logged since the last call, which then count as expected.</summary>
    public List<string> TakeErrors()
    {
        List<string> messages = [];
        while (errors.TryDequeue(out var entry)) messages.Add(entry.Message);
        return messages;
    }

    public virtual void Dispose()
    {
        EngineLoop.Shutdown();
        EngineLog.Logged -= Record;
        if (!errors.IsEmpty)
            throw new InvalidOperationException($"Errors were logged that the test did not expect.{Describe(errors)}");
    }

    /// <summary>Takes an entry of another log as though the engine had written it. Any thread.</summary>
    public void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        if (entry.Kind >= LogKind.Error) errors.Enqueue(entry);
    }

    private static string Describe(IEnumerable<LogEntry> entries) =>
        string.Concat(entries.Take(5).Select(e => $"\n{e.Message}\n{e.Stack}"));
}
