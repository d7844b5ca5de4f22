using Engine.Platform;
using FrameWork.BaseUtil;

namespace FrameWork;

/// <summary>
/// The base of the application object: it sets up the run directory, the log and the frame rate, and outlives scenes.
/// </summary>
public class App : SingleBehavior<App>
{
    /// <summary>Frames per second asked of the engine at wake.</summary>
    public int targetFrameRate = 30;

    /// <summary>Whether the package's content is released into the run directory at the first launch of each version.</summary>
    public bool unzipToDisk;

    /// <summary>What happens to the log of earlier runs.</summary>
    public LogClearType logClear;

    /// <summary>The progress bar of the release, or none.</summary>
    public UiProgress? uiProgress;

    /// <summary>The environment settings.</summary>
    public GameEnv? env;

    protected override void OnInit()
    {
        InitRunDir();
        LogExecutor.clearyTpye = logClear;
        Debugger.logger = Global.LogInstance;
        Debugger.usePrefix = true;
        Debugger.RedirectOrlemLog(true);
        Clock.TargetFrameRate = targetFrameRate;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnStart() => Launch();

    /// <summary>Runs when the run directory holds all that the application needs.</summary>
    protected virtual void OnLaunch() => uiProgress.OrNull()?.ProgressOver();

    // The logger goes last, so that every other step of the shutdown can still log.
    protected override void OnQuit()
    {
        ResUnzip.Instance.Abort();
        Debugger.Log("App shutDown");
        Debugger.RedirectOrlemLog(false);
        Debugger.logger = null;
        Global.LogInstance.ShutDown();
    }

    private static void InitRunDir() => FileUtility.DirRoot2Path = Application.PersistentDataPath;

    private void Launch()
    {
        if (!unzipToDisk)
        {
            ResUnzip.Instance.ForgetOtherRelease();
            OnLaunch();
            return;
        }
        var release = ResUnzip.Instance;
        release.ReleaseApkRes(OnReleased);
        uiProgress.OrNull()?.StartProgress(release.GetProgress);
        StartRoutine(release.WaitFor());
    }

    /// <summary>
    /// Tells the player and the developer why the game does not start, and what to do, in one line of the log and of the
    /// engine's log. It is no fault of the code: it carries no stack, and the scripts' error handler and the log's upload do not
    /// hear of it.
    /// </summary>
    protected static void ReportStartFailure(string message) => EngineLog.Fatal(message);

    private void OnReleased(bool success)
    {
        if (success) OnLaunch();
        else
            ReportStartFailure(
                $"res unzip fail: the package's content could not be written into the run directory {FileUtility.DirRoot2Path} "
                + $"({ResUnzip.Instance.FailureText ?? "no reason given"}). "
                + "Let the game write there, free some space on its disk, and start it again.");
    }
}
