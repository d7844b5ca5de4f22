namespace Game;

public static partial class LuaUtility
{
    /// <summary>Registers the scene's main camera and its follow rig.</summary>
    public static void InitGlobalSetting(SceneObject? cameraGo, CameraFollow? cameraFollow)
    {
        if (Global.Instance is not { } global) return;
        global.SetMainCamera(cameraGo);
        global.MainCameraFollow = cameraFollow;
    }

    /// <summary>Degrees from the followed object's forward to the main camera's.</summary>
    public static float GetCamAngle() => Global.Instance is { } global ? Live(global.MainCameraFollow).GetFollowAngle() : 0f;

    /// <summary>Activates or deactivates the main camera's object.</summary>
    public static void EnableMainCamera(bool bEnable)
    {
        Debugger.Log("enable main camra " + bEnable);
        if (GlobalState.MainCamera is { } camera) camera.SceneObject.SetActive(bEnable);
        else Debugger.Log("enable main camera while null");
    }

    /// <summary>Makes a rig follow an object, or nothing, and places the camera at once.</summary>
    public static void FollowCameraFollow(Component cameraFollow, ObjBase? targetObj)
    {
        var rig = Cast<CameraFollow>(cameraFollow);
        rig.followTarget = targetObj?.GetRootTrans();
        rig.Loc();
    }

    /// <summary>Makes an object a rig's build target and glides to it.</summary>
    public static void FollowCameraFocusTarget(Component cameraFollow, ObjBase? targetObj)
    {
        var rig = Cast<CameraFollow>(cameraFollow);
        rig.buildTarget = targetObj?.GetRootTrans();
        rig.LocModelView();
    }

    /// <summary>Glides a rig to its build target.</summary>
    public static void LocCameraPos(Component cameraFollow) => Cast<CameraFollow>(cameraFollow).LocModelView();

    /// <summary>A rig's yaw in degrees.</summary>
    public static float GetFollowCameraRotY(Component cameraFollow) => Cast<CameraFollow>(cameraFollow).yRot;

    /// <summary>Switches a rig to the building view.</summary>
    public static void SetBuildmodelOffset(Component cameraFollow) => Cast<CameraFollow>(cameraFollow).SetBuildModelView();

    /// <summary>Takes a rig out of the building view.</summary>
    public static void RecoverBuildmodelOffset(Component cameraFollow) =>
        Cast<CameraFollow>(cameraFollow).RecoverBuildModelView();

    /// <summary>Plays the default clip of the animation player on or above the main camera.</summary>
    public static void PlayCameraAnimation() =>
        Live(Live(GlobalState.MainCamera).GetComponentInParent<Engine.Animation.AnimationPlayer>()).Play();
}
