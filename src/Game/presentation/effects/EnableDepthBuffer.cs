/*
 * On its first frame it hands its setter to the game settings and applies the stored switch, which
 * sets global shader keywords and the camera's depth texture together.
 */
using Engine.Rendering;
using Game;

/// <summary>Makes its camera and the shaders follow the depth-buffer switch of the graphics settings.</summary>
public sealed class EnableDepthBuffer : Component
{
    private const string KeywordOn = "ENABLE_DEPTH_ON", KeywordOff = "ENABLE_DEPTH_OFF";

    private Camera? cacheCamera;

    /// <summary>What <see cref="ToggleDepthBuffer"/> applies.</summary>
    public bool enableDepth;

    public void ToggleDepthBuffer() => SetDepthBuffer(enableDepth);

    /// <summary>
    /// The parameter hides the field of the same name, which stays unchanged.
    /// </summary>
    public void SetDepthBuffer(bool enableDepth)
    {
        // Without a live camera the keywords stay untouched too.
        if (cacheCamera is not { IsAlive: true }) return;
        Shader.SetGlobalKeyword(enableDepth ? KeywordOn : KeywordOff, true);
        Shader.SetGlobalKeyword(enableDepth ? KeywordOff : KeywordOn, false);
        cacheCamera.DepthTextureMode = enableDepth ? DepthTextureMode.Depth : DepthTextureMode.None;
    }

    protected override void OnFirstFrame()
    {
        // Fetched first, because the setter below returns early without it.
        cacheCamera = GetComponent<Camera>();
        GameSetting.Instance.SetDepthBuffer = SetDepthBuffer;
        SetDepthBuffer(GameSetting.Instance.enableDepth);
    }

    protected override void OnDestroyed() => GameSetting.Instance.SetDepthBuffer = null;
}
