namespace Engine.Rendering;

public enum BlendMode { Off, Alpha, Premultiplied, Additive, Multiply }

public enum CullMode { Back, Front, Off }

/// <summary>How a pass's pixels meet those already drawn.</summary>
public readonly record struct RenderState(BlendMode Blend, CullMode Cull, bool DepthTest, bool DepthWrite)
{
    public static RenderState Opaque => new(BlendMode.Off, CullMode.Back, DepthTest: true, DepthWrite: true);
}
