namespace Outpost.Cli;

/// <summary>
/// Copies the engine's log, but for its developer's notes, to stderr for as long as it lives. A warning or error that comes again
/// is counted, and the counts are written when it is disposed.
/// </summary>
internal sealed class ConsoleLog : IDisposable
{
    private readonly FrameWork.RepeatFilter repeats = new();

    public ConsoleLog() => EngineLog.Logged += Write;

    public bool SawException { get; private set; }

    public void Dispose()
    {
        EngineLog.Logged -= Write;
        foreach (string line in repeats.TakeSummaries()) Console.Error.WriteLine(line);
    }

    private void Write(LogEntry entry)
    {
        if (entry.Kind is LogKind.Exception or LogKind.Fatal) SawException = true;
        if (entry.Kind == LogKind.Trace || repeats.IsRepeat(entry.Kind, entry.Message, entry.Stack)) return;
        Console.Error.WriteLine(entry.Kind switch
        {
            LogKind.Info => entry.Message,
            LogKind.Warning => $"warning: {entry.Message}",
            LogKind.Exception => $"exception: {WithoutHostFramesOfScripts($"{entry.Message}\n{entry.Stack}")}",
            _ => $"error: {entry.Message}",
        });
    }

    // A script's author wants the Lua traceback; the log file keeps the host's frames as well.
    private static string WithoutHostFramesOfScripts(string report) => report.Contains("stack traceback:")
        ? string.Join('\n', report.Split('\n').Where(line => !line.StartsWith("   at ", StringComparison.Ordinal)))
        : report;
}
