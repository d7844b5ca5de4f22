using Engine.Platform;
using Engine.Rendering;
using Engine.Tweens;

namespace Game;

/// <summary>
/// The game's application object: it starts the scripts and the services, drives them every frame and shuts them down.
/// </summary>
public sealed class GameApp : App
{
    private const int TweenCapacity = 250, SequenceCapacity = 50;

    /// <summary>The splash screen, which stays until the scripts destroy it.</summary>
    public SceneObject? splash;

    /// <summary>The update screen, which starts the game when it is done; without one the game starts at once.</summary>
    public Patch? patch;

    /// <summary>Whether the game has been started.</summary>
    public bool isPlay { get; private set; }

    /// <summary>Starts the save store and the scripts. An unreadable script archive stops the start, and says why.</summary>
    public void StartGame()
    {
        isPlay = true;
        try { Prepare(); }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            ReportStartFailure(exception.Message);
            return;
        }
        LuaEntrance.Instance.Start();
    }

    /// <summary>Destroys the splash screen.</summary>
    public void DestroySplash()
    {
        splash.OrNull()?.Destroy();
        splash = null;
    }

    /// <summary>Destroys the update screen.</summary>
    public void DestroyPatch()
    {
        patch.OrNull()?.SceneObject.Destroy();
        patch = null;
    }

    /// <summary>Shows a text on the update screen, while there is one.</summary>
    public void SetPatchTip(string? tip) => patch.OrNull()?.SetTip(tip);

    protected override void OnLaunch()
    {
        base.OnLaunch();
        if (Global.Instance is { httpUseCoroutine: true } global) HttpClient.Instance.coroutineCaller = global;
        Tweening.SetCapacity(TweenCapacity, SequenceCapacity);
        // A tag that is not set at all may belong to a game that talks to no server: its first request says so instead.
        foreach (string fault in GameEnv.InstanceOrDefaults.SignTagFaults(unset: false)) EngineLog.Warning(fault);
        Debugger.Log("App start ============================>");
        Debugger.Log("original version : {0}", Application.Version);
        Debugger.Log("game quality = {0}", (int)GameSetting.QualityInForce);
        Debugger.Log("support gles3.0 : {0}", Graphics.Info.Api == GraphicsApi.OpenGLES3);
        StartPatch();
    }

    protected override void OnUpdate()
    {
        if (!isPlay) return;
        Guarded(static () => LuaEntrance.Instance.Update());
        Guarded(static () => Saver.Instance.OnUpdate());
        Guarded(static () => AsynExecWorker.Instance.UpdateDone());
    }

    protected override void OnLateUpdate()
    {
        if (isPlay) LuaEntrance.Instance.LateUpdate();
    }

    protected override void OnPause(bool pauseStatus)
    {
        base.OnPause(pauseStatus);
        if (!isPlay) return;
        Guarded(() => LuaEntrance.Instance.OnPause(pauseStatus));
        AdjustHelper.Instance.OnPause(pauseStatus);
    }

    protected override void OnQuit()
    {
        Tweening.KillAll();
        if (isPlay)
        {
            isPlay = false;
            Guarded(LuaEntrance.Instance.Relsease);
            BlockingHttp.BeginQuitting();
            Saver.Instance.ShutDown();
            AsynExecWorker.Instance.ShutDown();
        }
        base.OnQuit();
    }

    private void StartPatch()
    {
        if (patch.OrNull() is { } screen) screen.Run();
        else StartGame();
    }

    private static void Prepare()
    {
        BundleMgr.Instance.ResetDep(clear: false);
        Saver.Instance.Init();
        LuaEntrance.Instance.Init();
    }

    // A script that fails in every frame must not keep a save from being committed, nor an answer from arriving.
    private static void Guarded(Action step)
    {
        try { step(); }
        catch (Exception exception) { EngineLog.Exception(exception); }
    }
}
