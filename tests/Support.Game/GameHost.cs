using System.IO.Compression;
using System.Text;
using Engine.Platform;
using FrameWork.BaseUtil;
using Game;

namespace Outpost.Testing;

/// <summary>
/// Runs the real application object, with its logger, save store, workers and scripts, in a run directory of its own. Set up
/// <see cref="App"/>, <see cref="Global"/> and <see cref="Modules"/>, then <see cref="Start"/> it.
/// </summary>
public sealed class GameHost : AppHost
{
    /// <param name="runDir">For a second run in the folder of the first; the caller disposes it.</param>
    public GameHost(TempFolder? runDir = null, int frameRate = 50) : base(runDir, frameRate)
    {
        var root = SceneObject.CreateDormant("App");
        App = root.AddComponent<GameApp>();
        App.targetFrameRate = frameRate;
        GameEnv.Instance = App.env = new GameEnv { gameSignTag = "OUTP", reportSignTag = "前哨报告" };
        Global = root.AddComponent<Global>();
    }

    public GameApp App { get; }

    public Global Global { get; }

    /// <summary>The sources of the script archive by module path, such as "app/util".</summary>
    public Dictionary<string, string> Modules { get; } = [];

    /// <summary>Loads the first scene and steps one frame, so that the scripts' "Start" and first "Update" have run.</summary>
    /// <param name="main">The source of the entry module.</param>
    /// <param name="dormantRoots">Further objects of the first scene.</param>
    public GameHost Start(string main = "", params SceneObject[] dormantRoots)
    {
        Modules["app/main"] = main;
        WriteScriptArchive();
        if (Application.PackagePath is "" && !File.Exists(RunDir["bundle.info"])) RunDir.Write("bundle.info", "");
        Scene.Open("boot", [App.SceneObject, .. dormantRoots]);
        RecordGameLog();
        Step();
        return this;
    }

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
}
