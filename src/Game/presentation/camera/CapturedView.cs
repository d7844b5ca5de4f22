using Engine.Rendering;

namespace Game;

/// <summary>Owns the texture that a camera was captured into for this object, so that the next capture reuses it.</summary>
public sealed class CapturedView : Component
{
    private const int Width = 1280, Height = 720;

    private RenderTexture? texture;

    /// <summary>Renders a camera once and shows its picture on every material of a renderer. It leaves the camera off.</summary>
    public static void Capture(Camera camera, Renderer target)
    {
        var owner = target.GetComponent<CapturedView>() ?? target.SceneObject.AddComponent<CapturedView>();
        owner.texture = owner.texture.OrNull() ?? new(Width, Height) { Name = "Captured view" };
        camera.Enabled = true;
        camera.TargetTexture = owner.texture;
        camera.Render();
        foreach (var material in target.Materials) material.MainTexture = owner.texture;
        camera.Enabled = false;
    }

    protected override void OnDestroyed() => texture?.DestroyNow();
}
