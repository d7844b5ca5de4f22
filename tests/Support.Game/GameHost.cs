using System.IO.Compression;
using System.Text;
using Engine.Platform;
using FrameWork.BaseUtil;
using Game;

namespace Outpost.Testing;

/// <summary>
/// Runs the real application object, with its logger, save store, workers and scripts, in a run directory of its own. Set up
/// <see cref="App"/>, <see cref="Global"/> and <see cref="Modules"/>, then <see cref="Start"/> it. Errors written through
/// <see cref="Debugger"/> count like the engine's own.
/// </summary>
public sealed class GameHost : TestHost
{
    [ThreadStatic]
    private static bool isEngineEntry;

    private readonly bool ownsRunDir;

    /// <param name="runDir">For a second run in the folder of the first; the caller disposes it.</param>
    public GameHost(TempFolder? runDir = null, int frameRate = 50) : base(frameRate)
    {
        ownsRunDir = runDir is null;
        RunDir = runDir ?? new TempFolder();
        Application.PersistentDataPath = RunDir.Path;
        EngineLog.Logged += MarkEngineEntry;

        var root = SceneObject.CreateDormant("App");
        App = root.AddComponent<GameApp>();
        App.targetFrameRate = frameRate;
        GameEnv.Instance = App.env = new GameEnv { gameSignTag = "OUTP", reportSignTag = "前哨报告" };
        Global = root.AddComponent<Global>();
    }

    public TempFolder RunDir { get; }

    public GameApp App { get; }

    public Global Global { get; }

    /// <summary>The sources of the script archive by module path, such as "app/util".</summary>
    public Dictionary<string, string> Modules { get; } = [];

    /// <summary>
    /// The log file as it is now. Another thread writes it, so wait for a line with <see cref="TestHost.WaitFor"/>.
    /// </summary>
    public string LogFile => FileUtility.GetStrFromPath(RunDir["Log/log"], encrypt: false) ?? "";

    /// <summary>Loads the first scene and steps one frame, so that the scripts' "Start" and first "Update" have run.</summary>
    /// <param name="main">The source of the entry module.</param>
    /// <param name="dormantRoots">Further objects of the first scene.</param>
    public GameHost Start(string main = "", params SceneObject[] dormantRoots)
    {
        Modules["app/main"] = main;
        WriteScriptArchive();
        if (Application.PackagePath is "" && !File.Exists(RunDir["bundle.info"])) RunDir.Write("bundle.info", "");
        Scene.Open("boot", [App.SceneObject, .. dormantRoots]);
        Debugger.logger = new RecordingLogger(this, Global.LogInstance);
        Step();
        return this;
    }

    public override void Dispose()
    {
        try { base.Dispose(); }
        finally
        {
            EngineLog.Logged -= MarkEngineEntry;
            if (ownsRunDir) RunDir.Dispose();
        }
    }

    private static void MarkEngineEntry(LogEntry entry) => isEngineEntry = Debugger.logger is RecordingLogger;

    private void WriteScriptArchive()
    {
        var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        {
            foreach (var (path, source) in Modules)
            {
                using var entry = archive.CreateEntry(path + ".lua").Open();
                entry.Write(Encoding.UTF8.GetBytes(source));
            }
        }
        RunDir.Write("main", FileUtility.FileEncrypt(new MemoryStream(zip.ToArray()), zip: false).ToArray());
    }

    // The engine's entries reach this logger too, straight after the host has recorded them.
    private sealed class RecordingLogger(GameHost host, ILogger file) : ILogger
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
