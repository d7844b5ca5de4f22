using Engine.Canvas;
using Engine.Platform;
using Engine.Rendering;

namespace FrameWork;

/// <summary>Shows a button for each way of <see cref="ScreenSnap"/>. The file goes to "ScreenShot" beside the package.</summary>
public sealed class SnapShot : Component
{
    private const float ButtonHeight = 30f;

    /// <summary>The file's name, without its extension.</summary>
    public string snapFile = "";

    private Camera? camera;
    private string saveDir = "";

    public string SavePath => $"{saveDir}/{snapFile}.png";

    protected override void OnFirstFrame()
    {
        camera = GetComponent<Camera>();
        saveDir = Application.DataPath + "/ScreenShot";
        Directory.CreateDirectory(saveDir);
    }

    protected override void OnUpdate()
    {
        if (ImmediateButtons.Show("截图方式1", ButtonHeight)) ScreenSnap.ScreenShot(SavePath);
        if (ImmediateButtons.Show("截图方式2", ButtonHeight))
            StartRoutine(ScreenSnap.CaptureByRect(new(0f, 0f, 1024f, 768f), SavePath));
        if (ImmediateButtons.Show("截图方式3", ButtonHeight) && camera is { IsAlive: true })
        {
            camera.Enabled = true;
            StartRoutine(ScreenSnap.CaptureByCamera(camera, new(0f, 0f, 512f, 256f), SavePath));
        }
    }
}
