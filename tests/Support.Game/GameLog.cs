namespace Outpost.Testing;

public static class GameLog
{
    /// <summary>
    /// For a test without the application object: what <see cref="Debugger"/> writes shows in the host's log and errors.
    /// </summary>
    public static TestHost WithGameLog(this TestHost host)
    {
        Debugger.logger = new HostLogger(host);
        return host;
    }

    internal static LogKind ToEngineKind(MessageKind kind) => kind switch
    {
        MessageKind.Log => LogKind.Info,
        MessageKind.Error => LogKind.Error,
        MessageKind.Exception => LogKind.Exception,
        _ => LogKind.Warning,
    };

    private sealed class HostLogger(TestHost host) : ILogger
    {
        public void Log(string message, string? stack, MessageKind kind) =>
            host.Record(new(ToEngineKind(kind), message, stack ?? ""));
    }
}
