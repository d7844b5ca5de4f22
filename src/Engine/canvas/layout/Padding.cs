namespace Engine.Canvas;

/// <summary>Room kept free inside the edges of a rectangle.</summary>
[Authored]
public record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public float Left = Left, Right = Right, Top = Top, Bottom = Bottom;

    /// <summary>Left and right together (axis 0), or top and bottom (axis 1).</summary>
    public readonly float Total(int axis) => axis == 0 ? Left + Right : Top + Bottom;

    /// <summary>The left (axis 0) or the top (axis 1), where layouts start.</summary>
    public readonly float Start(int axis) => axis == 0 ? Left : Top;
}
