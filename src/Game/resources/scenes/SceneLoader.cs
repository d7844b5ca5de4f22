using System.Collections;
using Engine.Assets;

namespace FrameWork;

/// <summary>Switches scenes, one load at a time. Its object must survive scene loads.</summary>
public sealed class SceneLoader : SingleBehavior<SceneLoader>
{
    public const string EmptyScene = "empty";

    /// <summary>Passes through the empty scene, and there frees whatever the old scene alone needed.</summary>
    public bool switchByEmptyScene = true;

    private string levelName = "";
    private SceneAsset? sceneAsset;
    private OnLevelLoad? onLoad;

    public delegate void OnLevelLoad(float progress, bool isDone);

    public bool isLoading { get; private set; }

    /// <summary>Starts a load. While another is under way the call is ignored, and its callback never runs.</summary>
    /// <param name="onLoad">Called once, with (1, true).</param>
    /// <param name="isAdded">True for a built-in scene, false for one from its bundle.</param>
    public void AsnycLoadLevel(string levelName, OnLevelLoad? onLoad = null, bool isAdded = true)
    {
        if (isLoading) return;
        isLoading = true;
        sceneAsset?.Release();
        sceneAsset = isAdded ? null : new();
        (this.levelName, this.onLoad) = (levelName, onLoad);

        if (sceneAsset is null) StartRoutine(LoadLevel());
        else sceneAsset.Load(levelName, _ => StartRoutine(LoadLevel()));
    }

    private IEnumerator LoadLevel()
    {
        if (switchByEmptyScene)
        {
            yield return SceneLoading.LoadAsync(EmptyScene);
            GameObjPool.Instance?.Empty();
            yield return BundleMgr.Instance.GcInSteps(delNoRef: true);
        }
        yield return SceneLoading.LoadAsync(levelName);

        var callback = onLoad;
        onLoad = null;
        isLoading = false;
        OnSceneLoaded();
        callback?.Invoke(1f, true);
    }

    private void OnSceneLoaded()
    {
        if (sceneAsset is not null) StartRoutine(sceneAsset.DelayRelease());
    }
}
