using Engine.Rendering;

/// <summary>Sets its camera and the frame rate up for looking at effects.</summary>
public sealed class FxTest : Component
{
    protected override void OnFirstFrame() => GetComponent<Camera>()?.DepthTextureMode = DepthTextureMode.Depth;

    protected override void OnUpdate() => Clock.TargetFrameRate = 60;
}
