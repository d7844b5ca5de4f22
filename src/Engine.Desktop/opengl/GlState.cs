/*
 * Keeps a record of the blend, cull, depth, stencil, colour mask and scissor state last sent to
 * one OpenGL context, and skips the calls for a group whose values have not changed. A draw's
 * settings go through Set and a clear's through Open, both ending in the same three private
 * setters. The record holds only while nothing else changes that state in the context.
 */
using Engine.Rendering;
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>Blending, culling, depth, clipping and masks. Each is set only when it differs from the last draw's.</summary>
internal sealed class GlState(GL gl)
{
    /// <summary>
    /// Null until the first call, so that the first surface is sent whatever it is.
    /// </summary>
    private (RenderState State, bool IsMirrored)? surface;
    private (int Depth, StencilAction Action) mask;
    private PixelRect? clip;

    /// <summary>Lets a clear reach every pixel of every buffer.</summary>
    public void Open()
    {
        SetSurface(RenderState.Opaque, false);
        SetMask(0, StencilAction.Draw);
        SetClip(null);
    }

    public void Set(in DrawCommand command) =>
        Set(command.State, command.IsMirrored, command.MaskDepth, command.Stencil, command.Clip);

    public void Set(RenderState state, bool isMirrored, int maskDepth, StencilAction stencil, PixelRect? clip)
    {
        SetSurface(state, isMirrored);
        SetMask(maskDepth, stencil);
        SetClip(clip);
    }

    /// <summary>
    /// Sends the call without comparing or recording, so a capability that the setters below manage
    /// must not be switched from outside.
    /// </summary>
    public void Switch(EnableCap capability, bool on)
    {
        if (on) gl.Enable(capability);
        else gl.Disable(capability);
    }

    private void SetSurface(RenderState state, bool isMirrored)
    {
        if (surface == (state, isMirrored)) return;
        surface = (state, isMirrored);

        Switch(EnableCap.Blend, state.Blend != BlendMode.Off);
        var (source, destination) = state.Blend switch
        {
            BlendMode.Premultiplied => (BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha),
            BlendMode.Additive => (BlendingFactor.SrcAlpha, BlendingFactor.One),
            BlendMode.Multiply => (BlendingFactor.DstColor, BlendingFactor.Zero),
            _ => (BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha),
        };
        // Alpha has its own factors so that coverage adds up: half over half gives 0.5 + 0.5 * 0.5
        // = 0.75.
        gl.BlendFuncSeparate(source, destination, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);

        Switch(EnableCap.CullFace, state.Cull != CullMode.Off);
        gl.CullFace(state.Cull == CullMode.Front ? TriangleFace.Front : TriangleFace.Back);
        // Mirroring reverses a triangle's winding, so the front face is reversed with it.
        gl.FrontFace(isMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);

        // OpenGL writes no depth while the test is off, so writing alone needs it on, with a
        // comparison that passes everything.
        Switch(EnableCap.DepthTest, state.DepthTest || state.DepthWrite);
        gl.DepthFunc(state.DepthTest ? DepthFunction.Lequal : DepthFunction.Always);
        gl.DepthMask(state.DepthWrite);
    }

    // The stencil value of a pixel is the number of open masks that cover it.
    private void SetMask(int depth, StencilAction action)
    {
        if (mask == (depth, action)) return;
        mask = (depth, action);
        Switch(EnableCap.StencilTest, mask != (0, StencilAction.Draw));
        // Push at depth 1 matches 1 and leaves 2; Pop at depth 1 matches 2 and leaves 1.
        gl.StencilFunc(StencilFunction.Equal, action == StencilAction.Pop ? depth + 1 : depth, 0xFF);
        var change =
            action switch { StencilAction.Draw => StencilOp.Keep, StencilAction.Pop => StencilOp.Decr, _ => StencilOp.Incr };
        // The count changes even where the depth test fails, so hidden pixels stay in step.
        gl.StencilOp(StencilOp.Keep, change, change);
        bool shows = action is StencilAction.Draw or StencilAction.Push;
        gl.ColorMask(shows, shows, shows, shows);
    }

    private void SetClip(PixelRect? region)
    {
        if (clip == region) return;
        clip = region;
        Switch(EnableCap.ScissorTest, region is not null);
        if (region is { } pixels) gl.Scissor(pixels.X, pixels.Y, (uint)pixels.Width, (uint)pixels.Height);
    }
}
