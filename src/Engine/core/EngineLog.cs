namespace Engine.Core;

/// <param name="Stack">Where it was written from, or the exception's own trace; empty for information.</param>
public readonly record struct LogEntry(LogKind Kind, string Message, string Stack);

/// <summary>The engine's log. Any thread may write; listeners run on the writer's thread.</summary>
public static class EngineLog
{
    public static event Action<LogEntry>? Logged;

    /// <summary>A developer's note, which the log file keeps and the terminal does not show.</summary>
    public static void Trace(string message) => Logged?.Invoke(new(LogKind.Trace, message, ""));

    public static void Info(string message) => Logged?.Invoke(new(LogKind.Info, message, ""));

    public static void Warning(string message) => Logged?.Invoke(new(LogKind.Warning, message, CallStack(1)));

    /// <summary>A warning of a plain mistake, such as a missing file, whose text says all that is needed: it has no stack.</summary>
    public static void Hint(string message) => Logged?.Invoke(new(LogKind.Warning, message, ""));

    public static void Error(string message) => Logged?.Invoke(new(LogKind.Error, message, CallStack(1)));

    /// <summary>Says why the application cannot go on, and what to do: a fault of the setting, not of the code.</summary>
    public static void Fatal(string message) => Logged?.Invoke(new(LogKind.Fatal, message, ""));

    public static void Exception(Exception exception)
    {
        string cause = exception.InnerException is { } inner ? $"\nCaused by {inner}" : "";
        Logged?.Invoke(new(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace + cause));
    }

    /// <summary>The caller's stack as text, without its innermost <paramref name="skip"/> frames.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public static string CallStack(int skip = 0) =>
        new System.Diagnostics.StackTrace(skip + 1, fNeedFileInfo: true).ToString().TrimEnd();
}
