namespace Outpost.Cli;

/// <summary>
/// Copies the engine's log, but for its developer's notes, to stderr for as long as it lives. A warning or error that comes again
/// is counted, and the counts are written when it is disposed.
/// </summary>
internal sealed class ConsoleLog : IDisposable
{
    private const string ScriptErrorPrefix = nameof(Lua.LuaException) + ": ";

    private readonly FrameWork.RepeatFilter repeats = new();
    private int isDisposed;

    public ConsoleLog() => EngineLog.Logged += Write;

    public bool SawException { get; private set; }

    /// <summary>Also told the text of each exception that it writes. Any thread.</summary>
    public Action<string>? ExceptionWritten { get; set; }

    /// <summary>Any thread; the counts are written once.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref isDisposed, 1) == 1) return;
        EngineLog.Logged -= Write;
        foreach (string line in repeats.TakeSummaries()) Console.Error.WriteLine(line);
    }

    private void Write(LogEntry entry)
    {
        if (entry.Kind is LogKind.Exception or LogKind.Fatal) SawException = true;
        if (entry.Kind == LogKind.Trace) return;
        // A script's error is the script's message and traceback; the kind of exception that carried it says nothing more.
        bool isScriptError = entry.Kind == LogKind.Exception && entry.Message.StartsWith(ScriptErrorPrefix, StringComparison.Ordinal);
        string message = isScriptError ? entry.Message[ScriptErrorPrefix.Length..] : entry.Message;
        if (entry.Kind == LogKind.Exception) ExceptionWritten?.Invoke(WithoutHostFramesOfScripts($"{message}\n{entry.Stack}"));
        if (repeats.IsRepeat(entry.Kind, message, entry.Stack)) return;
        Console.Error.WriteLine(entry.Kind switch
        {
            LogKind.Info => message,
            LogKind.Warning => $"warning: {message}",
            LogKind.Exception when isScriptError => $"error: {WithoutHostFramesOfScripts($"{message}\n{entry.Stack}")}",
            LogKind.Exception => $"exception: {WithoutHostFramesOfScripts($"{message}\n{entry.Stack}")}",
            _ => $"error: {message}",
        });
    }

    // A script's author wants the Lua traceback; the log file keeps the host's frames as well.
    private static string WithoutHostFramesOfScripts(string report) => report.Contains("stack traceback:")
        ? string.Join('\n', report.Split('\n').Where(line => !line.StartsWith("   at ", StringComparison.Ordinal)))
        : report;
}
