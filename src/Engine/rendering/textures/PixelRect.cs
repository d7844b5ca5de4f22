/*
 * Does integer rectangle arithmetic in which XMax and YMax lie just past the last pixel.
 */
namespace Engine.Rendering;

/// <summary>Whole pixels, counted from the bottom left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The pixels whose centres lie in a rectangle.</summary>
    public static PixelRect Round(Rect rect) =>
        FromCorners((int)float.Round(rect.X), (int)float.Round(rect.Y), (int)float.Round(rect.XMax), (int)float.Round(rect.YMax));

    /// <summary>
    /// An empty side is left out, or its corner would stretch the result: default with (5, 5, 2, 2)
    /// would give (0, 0, 7, 7).
    /// </summary>
    public PixelRect Union(PixelRect other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : FromCorners(int.Min(X, other.X), int.Min(Y, other.Y), int.Max(XMax, other.XMax), int.Max(YMax, other.YMax));

    public PixelRect Intersect(PixelRect other) =>
        FromCorners(int.Max(X, other.X), int.Max(Y, other.Y), int.Min(XMax, other.XMax), int.Min(YMax, other.YMax));

    /// <summary>
    /// Clamps at zero, so rectangles that do not overlap intersect to an empty one, not to a
    /// negative size.
    /// </summary>
    private static PixelRect FromCorners(int x, int y, int xMax, int yMax) =>
        new(x, y, int.Max(xMax - x, 0), int.Max(yMax - y, 0));
}
