namespace FrameWork;

public enum MessageKind { Error = 0, Assert = 1, Warning = 2, Log = 3, Exception = 4 }

/// <summary>Where the entries of <see cref="Debugger"/> go. Called from any thread.</summary>
public interface ILogger
{
    void Log(string message, string? stack, MessageKind kind);
}
