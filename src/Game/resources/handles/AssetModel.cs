using Engine.Assets;

namespace FrameWork;

/// <summary>
/// The handle of one instantiated model. While nothing is loaded, its operations do nothing and give neutral values.
/// </summary>
/// <param name="modelRes">The bundle path; empty for an empty object.</param>
public partial class AssetModel(string? modelRes)
{
    public const string EMPTY_RES = "";

    // Kept even when a scene load destroys it, because its bundle reference is still to be given back.
    private SceneObject? instance;
    private ulong gcbid;

    // The callback of the one load under way, so that loading the same handle again and again makes no closure.
    private Action? awaited;
    private bool isAwaiting;
    private OnGameObjGot? arrived;

    /// <summary>The bundle path.</summary>
    public string ModelRes { get; } = modelRes ?? EMPTY_RES;

    /// <summary>The instance, or nil.</summary>
    public SceneObject? gameObj => instance.OrNull();

    /// <summary>The instance's transform, or nil.</summary>
    public Transform? trans => gameObj?.Transform;

    /// <summary>Whether it has an instance.</summary>
    public bool IsLoaded => gameObj is not null;

    /// <summary>Takes an active instance from the pool; the callback runs on failure too, and may run inside this call.</summary>
    public void Load(Action? onLoaded = null)
    {
        var pool = Pool;
        OnGameObjGot got;
        if (isAwaiting) got = AnswerFor(onLoaded);
        else
        {
            (isAwaiting, awaited) = (true, onLoaded);
            got = arrived ??= OnArrived;
        }
        ulong id = pool.GetGameObj(ModelRes, got);
        // An answer inside the call may have started another load, whose id must stay.
        if (id != 0) gcbid = id;
    }

    /// <summary>
    /// Takes an instance that the pool has ready, as <see cref="Load"/> would inside the call, but without a callback.
    /// </summary>
    /// <returns>False when there is none, or a load is under way; then nothing has changed.</returns>
    internal bool LoadReady()
    {
        if (isAwaiting || Pool.TakeReady(ModelRes) is not { } ready) return false;
        Take(ready, null);
        return true;
    }

    /// <summary>Loads and instantiates it inside this call; it stays unloaded when the bundle holds no template.</summary>
    public void LoadSync()
    {
        if (ModelRes is EMPTY_RES)
        {
            instance = new SceneObject();
            return;
        }
        var asset = BundleMgr.Instance.RefAssetSync(ModelRes);
        if (asset is Template template) instance = template.Instantiate();
        else if (asset is not null) BundleMgr.Instance.ReleaseAsset(ModelRes, delNow: false);
    }

    /// <summary>Parks the instance in the pool, or without reserve destroys it, and cancels a pending load.</summary>
    public void Release(bool reserve = true)
    {
        var (released, pending) = (instance, gcbid);
        (instance, gcbid) = (null, 0);
        (isAwaiting, awaited) = (false, null);
        if (released is { IsAlive: true } && reserve && GameObjPool.Instance is { } pool)
        {
            pool.UnuseGameObj(ModelRes, released);
        }
        else if (released is not null)
        {
            released.Destroy();
            BundleMgr.Instance.ReleaseAsset(ModelRes, delNow: !reserve || released.IsAlive);
        }
        if (pending != 0) GameObjPool.Instance?.CancelUngotGameObj(pending, reserve);
    }

    private static GameObjPool Pool => GameObjPool.Instance
        ?? throw new InvalidOperationException("There is no GameObjPool. Put one and a BundleLoader on the application object.");

    // A second load before the first has answered: each answer calls its own callback.
    private OnGameObjGot AnswerFor(Action? onLoaded) => (answer, _) => Take(answer, onLoaded);

    private void OnArrived(SceneObject? answer, ulong id)
    {
        var onLoaded = awaited;
        (isAwaiting, awaited) = (false, null);
        Take(answer, onLoaded);
    }

    private void Take(SceneObject? answer, Action? onLoaded)
    {
        gcbid = 0;
        instance = answer;
        answer?.SetActive(true);
        onLoaded?.Invoke();
    }

    /// <summary>Renames the object.</summary>
    public void SetName(string name) => gameObj?.Name = name;

    /// <summary>Activates or deactivates the object.</summary>
    public void SetVisible(bool bVisible) => gameObj?.SetActive(bVisible);

    /// <summary>Whether the object itself is active.</summary>
    public bool IsVisible() => gameObj?.ActiveSelf ?? false;

    /// <summary>The object's component of a type, or nil.</summary>
    public Component? GetComponent(Type type) => gameObj?.GetComponent(type);

    public T? GetComponent<T>() where T : class => gameObj?.GetComponent<T>();

    public T? AddComponent<T>() where T : Component, new() => gameObj?.AddComponent<T>();

    public T? GetOrAddComponent<T>() where T : Component, new() => gameObj?.GetOrAddComponent<T>();

    public T? GetComponentInChildren<T>() where T : class => gameObj?.GetComponentInChildren<T>();

    public List<T>? GetComponentsInChildren<T>() where T : class => gameObj?.GetComponentsInChildren<T>();

    /// <summary>Destroys a component at the end of the frame, whether or not anything is loaded.</summary>
    public void RemoveComponent(Component? comp) => comp?.Destroy();
}
