using Engine.Platform;
using Engine.Rendering;

namespace FrameWork;

/// <summary>
/// Blurs or greys the picture of the camera that it is on. While it is enabled the camera draws at the reduced size, even with
/// both effects off.
/// </summary>
public sealed class Veilsoft : VeilsoftBase
{
    private Camera? m_Camera;
    private RenderTexture? rt;

    protected override void OnEnabled()
    {
        m_Camera = GetComponent<Camera>();
        m_Camera?.BeforeCull += Redirect;
        m_Camera?.AfterRender += Deliver;
    }

    protected override void OnDisabled()
    {
        m_Camera?.BeforeCull -= Redirect;
        m_Camera?.AfterRender -= Deliver;
        GiveBack();
    }

    private void Redirect()
    {
        if (blurMaterial is not { IsAlive: true } || UIMaterial is not { IsAlive: true }) return;
        m_Camera!.TargetTexture = rt = RenderTexture.GetTemporary(Screen.Width >> downsample, Screen.Height >> downsample);
    }

    private void Deliver()
    {
        if (rt is null) return;
        try
        {
            Blur(rt, renderMode == RenderMode.Screen ? null : rt);
            if (renderMode != RenderMode.Screen) UIMaterial!.SetTexture(Uniforms.BlurredTexture, rt);
            if (renderMode == RenderMode.UI) Graphics.Blit(rt, null, blurMaterial, CopyPass);
        }
        finally
        {
            GiveBack();
        }
    }

    private void GiveBack()
    {
        if (rt is null) return;
        m_Camera!.TargetTexture = null;
        RenderTexture.ReleaseTemporary(rt);
        rt = null;
    }
}
