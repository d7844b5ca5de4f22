using Engine.Animation;

namespace Game;

/// <summary>Directs the main camera's clips, shakes and moves, so that a shake never runs during either of the others.</summary>
public sealed class CameraEffectMngr : SingleBehavior<CameraEffectMngr>
{
    public CameraAnims? cameraAnim;
    public CameraShake? cameraShake;
    public CameraMove? cameraMove;

    /// <summary>The main camera's parent, which the clips move.</summary>
    public Transform? CameraRoot { get => field.OrNull(); private set; }

    private bool MayShake => cameraAnim is not { InAnim: true } && cameraMove is not { InMove: true };

    /// <summary>Binds the effects to the main camera; nothing without one.</summary>
    public void Init()
    {
        if (Global.MainCameraFor("U.InitCamEffectMngr") is not { } camera) return;
        CameraRoot = camera.Transform.Parent;
        cameraAnim?.Init(camera, CameraRoot?.GetComponent<AnimationPlayer>());
        cameraShake?.Init(camera.Transform);
        cameraMove?.Init(camera.Transform);
    }

    public void Release()
    {
        CameraRoot = null;
        cameraAnim?.Release();
        cameraShake?.Release();
        cameraMove?.Release();
    }

    /// <summary>Stops the shake and puts the main camera back on its parent.</summary>
    public void ResetMainCamera()
    {
        StopShake();
        if (Global.Instance?.MainCameraTrans is not { } camera) return;
        (camera.LocalPosition, camera.LocalRotation, camera.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    public void StopShake() => cameraShake?.StopShake();

    public void PlayCameraAnim(int clipType, float speed, Action? callback)
    {
        if (cameraAnim is null) return;
        StopShake();
        cameraAnim.PlayCameraAnim(clipType, speed, callback);
    }

    public void CameraShakeByParam(int index)
    {
        if (MayShake) cameraShake?.ShakeByParam(index);
    }

    /// <param name="lowerTime">Seconds between two jitters.</param>
    public void CameraShake(float amplitudeX, float amplitudeY, float duration, float lowerTime)
    {
        if (MayShake) cameraShake?.Shake(amplitudeX, amplitudeY, duration, lowerTime, global::CameraShake.DefaultDampStart);
    }

    public void CameraFocusMove(float dist, Action? callback)
    {
        StopShake();
        cameraMove?.FocusMove(dist, callback);
    }

    public void StopCameraMove() => cameraMove?.ForceStop();
}
