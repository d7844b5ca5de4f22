namespace Engine.Canvas;

/// <summary>One of nine places in a rectangle. The scripts pass these by number.</summary>
public enum Alignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public static class Alignments
{
    /// <summary>0, 0.5 or 1: how far from the left edge (axis 0) or the top edge (axis 1) the place is.</summary>
    public static float Fraction(this Alignment alignment, int axis) =>
        (axis == 0 ? (int)alignment % 3 : (int)alignment / 3) * 0.5f;
}
