using Engine.Platform;
using Engine.Rendering;

/// <summary>Fits a camera's field of view to the screen's shape, so that about the same width of the world shows.</summary>
public sealed class CameraAdapter : Component
{
    public Camera? targetCamera;

    [Authored] private float _standardScale = 1.777f;

    private float _fov, _screenScale;

    /// <summary>Applies what was measured on the first frame; nothing before that.</summary>
    public void Resize()
    {
        if (_screenScale > 0f) targetCamera.OrNull()?.FieldOfView = _fov * (_standardScale / _screenScale);
    }

    protected override void OnFirstFrame()
    {
        if (targetCamera is not { IsAlive: true }) return;
        _screenScale = (float)Screen.Width / Screen.Height;
        _fov = targetCamera.FieldOfView;
        Resize();
    }

    // A window that is resized gets the field of view that a first start at its new shape would.
    protected override void OnLateUpdate()
    {
        float shape = (float)Screen.Width / Screen.Height;
        if (_screenScale <= 0f || shape == _screenScale) return;
        _screenScale = shape;
        Resize();
    }
}
