using Engine.Tweens;

namespace FrameWork;

/// <summary>Glides the main camera along its line of sight.</summary>
public sealed class CameraMove : SingleBehavior<CameraMove>
{
    /// <summary>How long a move takes, in seconds.</summary>
    public float moveSpeed = 0.5f;

    private Transform? cameraTarget;
    private TweenHandle? cameraTween;

    public bool InMove { get; private set; }

    public void Init(Transform target) => (cameraTarget, InMove) = (target, false);

    public void Release()
    {
        cameraTarget = null;
        ForceStop();
    }

    /// <summary>Ends a move where it stands; its callback does not run.</summary>
    public void ForceStop()
    {
        cameraTween?.Kill();
        (cameraTween, InMove) = (null, false);
    }

    /// <param name="dist">Positive moves the camera backwards.</param>
    public void FocusMove(float dist, Action? callback)
    {
        if (cameraTarget is not { IsAlive: true } camera) return;
        InMove = true;
        cameraTween = camera.TweenPosition(camera.Position - camera.Forward * dist, moveSpeed).OnComplete(() =>
        {
            (cameraTween, InMove) = (null, false);
            callback?.Invoke();
        });
    }
}
