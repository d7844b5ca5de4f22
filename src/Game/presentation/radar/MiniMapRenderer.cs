using Engine.Canvas;
using Engine.Rendering;

namespace Game;

/// <summary>Shows, on a raw image, what an orthographic camera above the player sees.</summary>
public sealed class MiniMapRenderer : Component
{
    public Camera miniMapCamera = null!;

    /// <summary>World units from the centre of the picture to its edge.</summary>
    public float Radius = 30f;

    /// <summary>Pixels along each side of the picture.</summary>
    public int RenderTextureSolution = 256;

    /// <summary>From the target to the camera.</summary>
    public Vector3 offset = new(0f, 10f, 0f);

    public RawImage renderImg = null!;

    private RenderTexture? renderTexture;
    private Transform? followTarget;
    private float cameraYRot;

    /// <summary>Null stops following.</summary>
    public void SetFollowTarget(Transform? target) => followTarget = target;

    /// <summary>Turns the picture so that up is the way the main camera faces.</summary>
    public void SetCameraYRot()
    {
        cameraYRot = Global.Instance?.CameraYRot ?? 0f;
        miniMapCamera.Transform.EulerAngles = new(90f, cameraYRot, 0f);
    }

    protected override void OnWake()
    {
        renderTexture = new(RenderTextureSolution, RenderTextureSolution) { Name = "Minimap" };
        miniMapCamera.TargetTexture = renderTexture;
        miniMapCamera.OrthographicSize = Radius;
        miniMapCamera.Enabled = true;
        renderImg.Texture = renderTexture;
    }

    protected override void OnLateUpdate()
    {
        if (followTarget.OrNull() is { } target) miniMapCamera.Transform.Position = target.Position + offset;
    }

    protected override void OnDestroyed()
    {
        miniMapCamera.OrNull()?.TargetTexture = null;
        renderImg.OrNull()?.Texture = null;
        renderTexture?.DestroyNow();
        followTarget = null;
    }
}
