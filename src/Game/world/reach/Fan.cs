namespace Game;

/// <summary>The directions within a full opening angle, in degrees, about a unit direction.</summary>
internal readonly record struct Fan(Vector3 Direction, float Angle)
{
    // In degrees: keeps the very edge inside, despite rounding.
    private const float EdgeTolerance = 0.001f;

    /// <param name="offset">From the fan's centre; its height is ignored.</param>
    public bool Covers(Vector3 offset) =>
        FrameWork.MathF.Util.AngleBetweenNormalVec(Direction, offset.Flat.Normalized) <= Angle / 2f + EdgeTolerance;
}
