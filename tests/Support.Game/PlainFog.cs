/*
 * Computes fog on a square grid of texels, kept in two working arrays that each blur swaps. A pass
 * first moves Display towards the Working values of the pass before, then draws the discs into R,
 * blurs R and raises G to it. Display's B and A take the new R and G at once, so its R and G
 * follow a pass later.
 */
namespace Outpost.Testing;

/// <summary>The fog of war's pass done one texel and one channel at a time: what the real one must equal, and outrun.</summary>
public sealed class PlainFog(int side)
{
    private Color32[] scratch = new Color32[side * side];

    public Color32[] Display { get; } = new Color32[side * side];

    public Color32[] Working { get; private set; } = new Color32[side * side];

    /// <param name="discs">The centre's x and y and the radius, in texels.</param>
    public void Pass(float blend, ReadOnlySpan<Vector3> discs, int blurs = 2)
    {
        for (int i = 0; i < Display.Length; i++)
        {
            Color32 a = Display[i], b = Working[i];
            Display[i] = new(Lerp(a.R, b.R, blend), Lerp(a.G, b.G, blend), Lerp(a.B, b.B, blend), Lerp(a.A, b.A, blend));
            Working[i].R = 0;
        }

        foreach (var disc in discs) Reveal(disc.X, disc.Y, disc.Z);
        for (int i = 0; i < blurs; i++) Blur();
        // G keeps the highest R so far, so a texel once revealed stays marked after its disc has
        // gone.
        for (int i = 0; i < Display.Length; i++) Working[i].G = byte.Max(Working[i].G, Working[i].R);
        for (int i = 0; i < Display.Length; i++) (Display[i].B, Display[i].A) = (Working[i].R, Working[i].G);
    }

    private void Reveal(float px, float py, float radius)
    {
        // The centre is clamped to the grid but the loops' bounds are not, so a disc beyond the
        // edge is measured from the edge texel.
        int cx = Inside(Nearest(px)), cy = Inside(Nearest(py));
        for (int y = Nearest(py - radius); y < Nearest(py + radius); y++)
        {
            for (int x = Nearest(px - radius); x < Nearest(px + radius); x++)
            {
                // The comparison is strict: radius 2 around (5, 5) fills only 4 to 6 each way,
                // since an offset of 2 gives 4, not less than 4.
                bool inDisc = (x - cx) * (x - cx) + (y - cy) * (y - cy) < Nearest(radius * radius);
                if (inDisc && x == Inside(x) && y == Inside(y)) Working[x + y * side].R = 255;
            }
        }
    }

    /// <summary>
    /// Writes only R, so a swap brings in the other array's G; an even number of blurs returns the
    /// first array with its own. Clamped neighbours make a corner count four times: a lone 255
    /// there becomes 113, but 28 away from the edges.
    /// </summary>
    private void Blur()
    {
        var from = Working;
        for (int y = 0; y < side; y++)
        {
            int below = Inside(y - 1) * side, row = y * side, above = Inside(y + 1) * side;
            for (int x = 0; x < side; x++)
            {
                int left = Inside(x - 1), right = Inside(x + 1);
                int sum = from[below + left].R + from[below + x].R + from[below + right].R
                    + from[row + left].R + from[row + x].R + from[row + right].R
                    + from[above + left].R + from[above + x].R + from[above + right].R;
                scratch[row + x].R = (byte)(sum / 9);
            }
        }
        (Working, scratch) = (scratch, from);
    }

    private int Inside(int coordinate) => int.Clamp(coordinate, 0, side - 1);

    private static int Nearest(float value) => (int)float.Round(value, MidpointRounding.ToEven);

    /// <summary>
    /// The cast drops the fraction, so at factor 0.5 a fall from 1 reaches 0, but a rise from 254
    /// to 255 stays at 254.
    /// </summary>
    private static byte Lerp(byte a, byte b, float factor) => (byte)(a + (b - a) * factor);
}
