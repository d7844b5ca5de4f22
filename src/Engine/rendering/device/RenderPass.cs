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
    /// Its commands are ways of drawing one thing, best first: in a pass that comes again, the first whose pipeline need not
    /// wait is drawn, and else the first. A plain copy so stands in for an effect in the frames before the effect can be drawn,
    /// where leaving the effect out would leave its target unfilled.
    /// </summary>
    public bool HasStandIns { get; init; }
}
