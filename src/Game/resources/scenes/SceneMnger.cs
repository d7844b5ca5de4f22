using System.Collections;

namespace FrameWork;

/// <summary>An optional layer over <see cref="SceneLoader"/> that gives each scene an enter, a ready and a leave step.</summary>
public sealed class SceneMnger : SingleBehavior<SceneMnger>
{
    private static readonly Wait LeastLoadingTime = Wait.Seconds(1f);

    /// <summary>Null while scenes are being switched.</summary>
    public SceneBase? curScene { get; private set; }

    /// <summary>
    /// Leaves the current scene and loads another. While the loader is busy the switch is refused with a warning, and the
    /// current scene stays: its load would be dropped, leaving no scene and the busy indicator shown.
    /// </summary>
    public void SwitchScene<T>(T newScene, bool showLoading = true) where T : SceneBase
    {
        var loader = SceneLoader.Instance
            ?? throw new InvalidOperationException("There is no SceneLoader. Put one on the application object.");
        if (loader.isLoading)
        {
            Debugger.LogWarning("SwitchScene to {0} while a scene is loading: switch once it has loaded.", newScene.LevelName);
            return;
        }
        if (showLoading) Global.Instance?.EnableWaiting(true);
        LeaveScene();
        loader.AsnycLoadLevel(newScene.LevelName, (_, isDone) =>
        {
            if (!isDone) return;
            curScene = newScene;
            newScene.Enter();
            StartRoutine(WaitSceneReady());
        });
    }

    /// <summary>
    /// A routine that waits a second, then until the current scene is ready. It ends quietly when that scene is left.
    /// </summary>
    public IEnumerator WaitSceneReady()
    {
        var scene = curScene;
        yield return LeastLoadingTime;
        while (scene == curScene && scene is { isReady: false }) yield return null;
        if (scene is null || scene != curScene) yield break;
        Global.Instance?.EnableWaiting(false);
        scene.OnReady();
    }

    protected override void OnQuit() => LeaveScene();

    private void LeaveScene()
    {
        curScene?.Leave();
        curScene = null;
    }
}
