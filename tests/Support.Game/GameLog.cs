namespace Outpost.Testing;

public static class GameLog
{
    /// <summary>For a test without the application object: what <see cref="Debugger"/> writes shows in the host's log and errors.</summary>
    public static TestHost WithGameLog(this TestHost host)
    {
        Debugger.logger = new EngineLogger();
        return host;
    }

    private sealed class EngineLogger : ILogger
    {
        public void Log(string message, string? stack, MessageKind kind)
        {
            if (kind is MessageKind.Error or MessageKind.Exception) EngineLog.Error(message);
            else if (kind is MessageKind.Log) EngineLog.Info(message);
            else EngineLog.Warning(message);
        }
    }
}
