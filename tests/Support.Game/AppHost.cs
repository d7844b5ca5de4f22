using Engine.Platform;
using FrameWork.BaseUtil;

namespace Outpost.Testing;

/// <summary>
/// A host for the real application object: errors written through <see cref="Debugger"/> count like the engine's own.
/// </summary>
public abstract class AppHost : TestHost
{
    [ThreadStatic]
    private static bool isEngineEntry;

    private readonly bool ownsRunDir;

    protected AppHost(TempFolder? runDir, int frameRate) : base(frameRate)
    {
        ownsRunDir = runDir is null;
        RunDir = runDir ?? new TempFolder();
        Application.PersistentDataPath = RunDir.Path;
        EngineLog.Logged += MarkEngineEntry;
    }

    public TempFolder RunDir { get; }

    /// <summary>
    /// The log file as it is now. Another thread writes it, so wait for a line with <see cref="TestHost.WaitFor"/>.
    /// </summary>
    public string LogFile => FileUtility.GetStrFromPath(RunDir["Log/log"], encrypt: false) ?? "";

    public override void Dispose()
    {
        try { base.Dispose(); }
        finally
        {
            EngineLog.Logged -= MarkEngineEntry;
            if (ownsRunDir) RunDir.Dispose();
        }
    }

    /// <summary>Call it once the application object has woken.</summary>
    protected void RecordGameLog() => Debugger.logger = new RecordingLogger(this, Global.LogInstance);

    private static void MarkEngineEntry(LogEntry entry) => isEngineEntry = Debugger.logger is RecordingLogger;

    // The engine's entries reach this logger too, straight after the host has recorded them.
    private sealed class RecordingLogger(AppHost host, ILogger file) : ILogger
    {
        public void Log(string message, string? stack, MessageKind kind)
        {
            if (!isEngineEntry) host.Record(new LogEntry(GameLog.ToEngineKind(kind), WithoutPrefix(message), stack ?? ""));
            isEngineEntry = false;
            file.Log(message, stack, kind);
        }

        private static string WithoutPrefix(string line) => line.Split(" ||...", 2)[^1];
    }
}
