using Engine.Platform;
using Engine.Rendering;

namespace FrameWork;

/// <summary>What many parts of the application share about the running scene. Main thread only.</summary>
public sealed partial class Global : SingleBehavior<Global>
{
    private static LogExecutor? s_LogExecutor;

    /// <summary>The address that the log is uploaded to; nothing is uploaded while it is empty.</summary>
    public string? LogServerUrl = "";

    /// <summary>The player's id, which names the uploaded logs.</summary>
    public string? UniqueId = "";

    /// <summary>Makes the game-server client run its requests as routines of this component.</summary>
    public bool httpUseCoroutine;

    /// <summary>The parent of ground decals; the terrain serves while it is unset.</summary>
    public Transform? decalRootTrans;

    private string? advertisingId;

    // The window's size, in pixels, that the UI was last adapted to.
    private Vector2 adaptedTo;

    // Reused by each search for the main camera; with the parts that were told that none can be chosen.
    private readonly List<Camera> cameras = [];
    private readonly HashSet<string> hintedUsers = [];

    static Global() => Statics.OnReset(() =>
    {
        s_LogExecutor?.ShutDown();
        s_LogExecutor = null;
        random = null;
    });

    /// <summary>The file logger; the first read makes it and starts its thread.</summary>
    public static LogExecutor LogInstance => s_LogExecutor ??= new LogExecutor();

    /// <summary>The main camera, or none.</summary>
    public Camera? MainCamera { get => field.OrNull(); private set; }

    /// <summary>The main camera's transform, or none.</summary>
    public Transform? MainCameraTrans { get => field.OrNull(); private set; }

    /// <summary>The follow rig of the main camera, or none.</summary>
    public CameraFollow? MainCameraFollow { get => field.OrNull(); set; }

    /// <summary>The rig's yaw in degrees; 0 without a rig.</summary>
    public float CameraYRot => MainCameraFollow?.yRot ?? 0f;

    /// <summary>What the rig follows, or none.</summary>
    public Transform? CameraFollowTarget => MainCameraFollow?.followTarget.OrNull();

    /// <summary>The decal root, else the terrain's transform, else none. Setting it stores the decal root.</summary>
    public Transform? DecalRootTrans
    {
        get => decalRootTrans.OrNull() ?? TerrainTransform;
        set => decalRootTrans = value;
    }

    /// <summary>The transform of the scene's active terrain, or none.</summary>
    public Transform? TerrainTransform => Terrain.Active?.Transform;

    /// <summary>The device's advertising id; none until the platform has answered.</summary>
    public string? AdvertisingId => advertisingId;

    /// <summary>
    /// The main camera, for a part that cannot work without one. Until the scripts name it, the scene's only camera onto the
    /// screen becomes it. With none, or several, or without the global object, the part named by <paramref name="user"/> says
    /// once what to do.
    /// </summary>
    public static Camera? MainCameraFor(string user)
    {
        if (Instance is not { } global)
        {
            Debugger.Hint($"{user} needs the main camera, and the scene has no Global: put one on the application object, "
                + "and call U.InitGlobalSetting(cameraObject, cameraFollow) once the scene has loaded.");
            return null;
        }
        if (global.MainCamera is { } main) return main;

        Camera.GetEnabled(global.cameras);
        Camera? only = null;
        int onScreen = 0;
        foreach (var camera in global.cameras)
        {
            if (camera == global.UiCamera || camera == global.TopUiCamera || camera.TargetTexture is not null) continue;
            only = camera;
            onScreen++;
        }
        if (onScreen == 1)
        {
            global.SetMainCamera(only!.SceneObject);
            return only;
        }
        if (global.hintedUsers.Add(user))
        {
            string scene = onScreen == 0 ? "the scene has no camera: add one, and" : $"the scene has {onScreen} cameras:";
            Debugger.Hint($"{user} needs the main camera, and {scene} call U.InitGlobalSetting(cameraObject, cameraFollow) "
                + "once the scene has loaded, to name it.");
        }
        return null;
    }

    /// <summary>Makes an object's camera the main one; none clears it.</summary>
    public void SetMainCamera(SceneObject? cameraObject)
    {
        MainCameraTrans = cameraObject.OrNull()?.Transform;
        MainCamera = cameraObject.OrNull()?.GetComponent<Camera>();
    }

    /// <summary>Pings an address for at most timeOut seconds; without a network it answers (false, -1) at once.</summary>
    public void PingIp(string ip, int timeOut, Action<bool, int>? pingCb)
    {
        if (NetUtility.IsOnline) StartRoutine(NetUtility.PingIp(ip, timeOut, pingCb));
        else pingCb?.Invoke(false, -1);
    }

    protected override void OnInit()
    {
        adaptedTo = Screen.Size;
        IphoneXAdapter.Instance.Adapt(canvasScalers, uiRoots);
        Application.Device.RequestAdvertisingId(answer =>
        {
            EngineLog.Trace($"advertisingId {answer.Id} {answer.TrackingEnabled} {answer.Error}");
            advertisingId = answer.Id;
        });
    }

    // Before the canvases are laid out in this frame, so that a resized window never shows the old layout.
    protected override void OnLateUpdate()
    {
        if (adaptedTo == Screen.Size) return;
        adaptedTo = Screen.Size;
        canvasSize = null;
        IphoneXAdapter.Instance.Refit(canvasScalers, uiRoots);
    }

    protected override void OnQuit() => MainCamera = null;
}
