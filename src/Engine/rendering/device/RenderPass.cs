using Engine.Platform;

namespace Engine.Rendering;

/// <summary>Where a draw list goes, and what is wiped there first.</summary>
/// <param name="Target">Null for the screen.</param>
public readonly record struct RenderPass(RenderTexture? Target)
{
    /// <summary>The whole target unless set. Clearing always wipes the whole target.</summary>
    public PixelRect Viewport { get; init; } = Target?.Area ?? new(0, 0, Screen.Width, Screen.Height);

    public Color? ClearColor { get; init; }

    /// <summary>The stencil goes with it.</summary>
    public bool ClearDepth { get; init; }

    /// <summary>Pushes slopes away from the viewer, as a shadow map needs.</summary>
    public bool BiasDepth { get; init; }

    /// <summary>The target needs no depth buffer for it.</summary>
    public bool IsFlat { get; init; }

    /// <summary>
    /// It is drawn anew every frame, as a camera's view is, so that a draw may be left for a later frame when the driver would
    /// otherwise prepare too much in this one.
    /// </summary>
    public bool Repeats { get; init; }

    /// <summary>
    /// Its draws each cover the viewport with their main texture, as a blit's does. In a pass that comes again, a draw whose
    /// pipeline is still being prepared is replaced by a plain copy of that texture, made by the driver, so that the target is
    /// filled with the picture as it was before the effect; where no such copy can be made, the draw is made at once.
    /// </summary>
    public bool CopiesWhileNew { get; init; }
}
