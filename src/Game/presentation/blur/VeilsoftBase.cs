using Engine.Rendering;

namespace FrameWork;

/// <summary>Where a blurred picture goes.</summary>
public enum RenderMode
{
    Screen = 0,

    /// <summary>Into the UI material, and onto the screen.</summary>
    UI = 1,

    /// <summary>Into the UI material alone.</summary>
    OnlyUI = 2,
}

public enum BlurKernelSize { Small = 0, Medium = 1, Big = 2 }

/// <summary>The settings and the passes of the screen blur.</summary>
public abstract class VeilsoftBase : Component
{
    // Between these two, the blur shader has a pair of passes for each kernel size.
    protected const int CopyPass = 0, GreyPass = 7;

    public RenderMode renderMode;
    public BlurKernelSize kernelSize;

    /// <summary>Whether the picture is blurred.</summary>
    public bool screenBlur;

    /// <summary>Whether the picture is grey.</summary>
    public bool screenGray;

    /// <summary>The blur's radius, which each repetition adds once more.</summary>
    public float interpolation = 1f;

    /// <summary>How many times the camera's picture is halved in size.</summary>
    public int downsample = 1;

    /// <summary>How many times the blur is repeated.</summary>
    public int iterations = 1;

    /// <summary>Mixes light rather than colour values, so that bright spots spread.</summary>
    public bool gammaCorrection;

    public Material? blurMaterial;

    /// <summary>Shows the blurred picture behind UI elements.</summary>
    public Material? UIMaterial;

    /// <param name="source">Overwritten when the blur is repeated.</param>
    /// <param name="destination">Null for the screen.</param>
    public void Blur(RenderTexture source, RenderTexture? destination)
    {
        if (!screenBlur)
        {
            Graphics.Blit(source, destination, blurMaterial, screenGray ? GreyPass : CopyPass);
            return;
        }

        Shader.SetGlobalKeyword("GAMMA_CORRECTION", gammaCorrection);
        Shader.SetGlobalKeyword("SCREEN_GRAY", screenGray);
        int firstPass = (int)kernelSize * 2 + 1, repetitions = int.Max(iterations, 1);
        var halfway = RenderTexture.GetTemporary(source.Width, source.Height, source.Format);
        try
        {
            for (int i = 1; i <= repetitions; i++)
            {
                blurMaterial?.SetFloat(Uniforms.Radius, interpolation * i);
                Graphics.Blit(source, halfway, blurMaterial, firstPass);
                Graphics.Blit(halfway, i == repetitions ? destination : source, blurMaterial, firstPass + 1);
            }
        }
        finally
        {
            RenderTexture.ReleaseTemporary(halfway);
        }
    }

    protected static class Uniforms
    {
        public static readonly PropertyId Radius = "_Radius", BlurredTexture = "_VeilsoftTexture";
    }
}
