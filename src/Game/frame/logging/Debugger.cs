using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace FrameWork;

/// <summary>
/// The application's log. Any thread may write; while no <see cref="logger"/> is installed, entries are dropped.
/// </summary>
public static class Debugger
{
    private const string appLogSeparator = " ||...";

    /// <summary>Starts every entry with the time and the thread's id.</summary>
    public static volatile bool usePrefix;

    public static volatile ILogger? logger;

    private static readonly ConcurrentDictionary<string, bool> hinted = new();

    static Debugger() => Statics.OnReset(() =>
    {
        hinted.Clear();
        RedirectOrlemLog(false);
        usePrefix = false;
        logger = null;
    });

    /// <summary>Writes a line of information.</summary>
    public static void Log(string? text) => logger?.Log(GetLogFormat(text), null, MessageKind.Log);

    /// <summary>Writes a value's text as a line of information.</summary>
    public static void Log(object? value) => Log(TextOf(value));

    /// <summary>Writes a line of information from a composite format.</summary>
    public static void Log(string format, params object?[] args) => Log(Expand(format, args));

    /// <summary>Writes a warning, followed by the call stack.</summary>
    public static void LogWarning(string? text) => WriteWithStack(text, MessageKind.Warning);

    /// <summary>Writes a value's text as a warning.</summary>
    public static void LogWarning(object? value) => WriteWithStack(TextOf(value), MessageKind.Warning);

    /// <summary>Writes a warning from a composite format.</summary>
    public static void LogWarning(string format, params object?[] args) =>
        WriteWithStack(Expand(format, args), MessageKind.Warning);

    /// <summary>
    /// Tells of a plain mistake of the game's author, such as a missing asset or service, once in the run: on stderr and in
    /// the log, without a stack. The text says what to do.
    /// </summary>
    public static void Hint(string text)
    {
        if (hinted.TryAdd(text, true)) EngineLog.Hint(text);
    }

    /// <summary>Writes an error with the call stack; the scripts are told and the log is uploaded.</summary>
    public static void LogError(string? text) => WriteWithStack(text, MessageKind.Error);

    /// <summary>Writes a value's text as an error.</summary>
    public static void LogError(object? value) => WriteWithStack(TextOf(value), MessageKind.Error);

    /// <summary>Writes an error from a composite format.</summary>
    public static void LogError(string format, params object?[] args) => WriteWithStack(Expand(format, args), MessageKind.Error);

    /// <summary>Writes an exception's message with its own stack.</summary>
    public static void LogException(Exception exception) => LogException("", exception);

    /// <summary>Writes a text, followed directly by an exception's message, with the exception's own stack.</summary>
    public static void LogException(string? text, Exception exception) =>
        logger?.Log(GetLogFormat(text + exception.Message), exception.StackTrace, MessageKind.Exception);

    /// <summary>Switches the copying of the engine's own log into this one on or off.</summary>
    public static void RedirectOrlemLog(bool redirect)
    {
        EngineLog.Logged -= OnEngineEntry;
        if (redirect) EngineLog.Logged += OnEngineEntry;
    }

    /// <summary>The line that an entry with this text becomes.</summary>
    public static string GetLogFormat(string? text)
    {
        if (!usePrefix) return text ?? "";
        var line = StringBuilderCache.Acquire(256).AppendFormat(
            CultureInfo.InvariantCulture, "{0:yyyy/MM/dd HH:mm:ss:fff}:[{1}]{2}{3}",
            DateTime.Now, Environment.CurrentManagedThreadId, appLogSeparator, text);
        return StringBuilderCache.GetStringAndRelease(line);
    }

    /// <summary>The text of an entry's line, without the time and thread that <see cref="GetLogFormat"/> put before it.</summary>
    public static string WithoutPrefix(string line)
    {
        int at = usePrefix ? line.IndexOf(appLogSeparator, StringComparison.Ordinal) : -1;
        return at < 0 ? line : line[(at + appLogSeparator.Length)..];
    }

    /// <summary>Receives the engine's messages, on the thread that produced them.</summary>
    public static void LogCallBack(string text, string? stack, MessageKind kind) =>
        logger?.Log(GetLogFormat(text), kind == MessageKind.Log ? null : stack, kind);

    private static void OnEngineEntry(LogEntry entry) => LogCallBack(entry.Message, entry.Stack, entry.Kind switch
    {
        LogKind.Trace or LogKind.Info => MessageKind.Log,
        LogKind.Warning => MessageKind.Warning,
        LogKind.Error or LogKind.Fatal => MessageKind.Error,
        _ => MessageKind.Exception,
    });

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void WriteWithStack(string? text, MessageKind kind) =>
        logger?.Log(GetLogFormat(text), EngineLog.CallStack(1), kind);

    private static string? TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture);

    private static string Expand(string format, object?[]? args) =>
        string.Format(CultureInfo.InvariantCulture, format, args ?? [null]);
}
