using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Outpost.Benchmarks;

/// <summary>
/// The methods that the runtime compiles while the program runs, each with its thread and the time it took, so that a long
/// frame can name what was compiled in it. The runtime reports them a little later, on a thread of its own.
/// </summary>
internal sealed class JitLog : EventListener
{
    private const EventKeywords Jit = (EventKeywords)0x10;
    private readonly ConcurrentDictionary<ulong, (DateTime Start, long Thread)> started = new();
    private readonly ConcurrentQueue<Compiled> compiled = new();

    public readonly record struct Compiled(string Name, long Thread, DateTime Start, double Milliseconds);

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, Jit);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is null || e.Payload is null || e.PayloadNames is null) return;
        if (e.EventName.StartsWith("MethodJittingStarted"))
            started[Get<ulong>(e, "MethodID")] = (e.TimeStamp, e.OSThreadId);
        else if (e.EventName.StartsWith("MethodLoadVerbose") && started.TryRemove(Get<ulong>(e, "MethodID"), out var start))
        {
            var name = $"{Get<string>(e, "MethodNamespace")}.{Get<string>(e, "MethodName")}";
            compiled.Enqueue(new(name, start.Thread, start.Start, (e.TimeStamp - start.Start).TotalMilliseconds));
        }
    }

    /// <summary>What one thread compiled between two moments, longest first, as far as the runtime has reported it.</summary>
    public List<Compiled> On(long thread, DateTime from, DateTime to) =>
        [.. compiled.Where(c => c.Thread == thread && c.Start >= from && c.Start < to).OrderByDescending(c => c.Milliseconds)];

    private static T Get<T>(EventWrittenEventArgs e, string name) => (T)e.Payload![e.PayloadNames!.IndexOf(name)]!;
}
