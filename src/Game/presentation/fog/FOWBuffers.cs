using System.Runtime.InteropServices;

/// <summary>
/// The fog's texels and the arithmetic on them, in rows along world z. A texel is the bytes R, G, B, A read as one number, and
/// a whole vector of texels is worked on at a time.
/// </summary>
public sealed class FOWBuffers
{
    private const uint Red = 0xFF, Green = 0xFF00;

    private readonly int side;

    /// <summary>What is shown. R and G: visible and explored, as the blend has left them. B and A: what they blend to.</summary>
    private readonly uint[] mBuffer0;

    /// <summary>The working buffer. R: visible in this pass. G: the most that R has ever been.</summary>
    private uint[] mBuffer1;

    /// <summary>Receives a blur, and then changes places with the working buffer.</summary>
    private uint[] mBuffer2;

    /// <summary>For the row being blurred: R summed over it and its neighbours, with the outer columns repeated.</summary>
    private readonly uint[] columnSums;

    /// <param name="side">Texels along each side.</param>
    public FOWBuffers(int side)
    {
        this.side = side;

        // The spare texels at the end let every loop finish on a whole vector.
        int length = side * side + Lanes;
        (mBuffer0, mBuffer1, mBuffer2) = (new uint[length], new uint[length], new uint[length]);
        columnSums = new uint[side + Lanes + 2];
    }

    public Span<Color32> Display => MemoryMarshal.Cast<uint, Color32>(mBuffer0.AsSpan(0, side * side));

    public Span<Color32> Working => MemoryMarshal.Cast<uint, Color32>(mBuffer1.AsSpan(0, side * side));

    private static int Lanes => Vector<uint>.Count;

    /// <summary>Moves what is shown towards the last pass by a factor from 0 to 1, and covers everything for the next.</summary>
    public void BeginPass(float blend)
    {
        Span<Vector<uint>> display = Vectors(mBuffer0), working = Vectors(mBuffer1);
        var red = new Vector<uint>(Red);
        for (int i = 0; i < display.Length; i++)
        {
            Vector<uint> from = display[i], to = working[i];
            display[i] = Lerp(from & red, to & red, blend) | Lerp(from >> 8 & red, to >> 8 & red, blend) << 8;
            working[i] = Vector.AndNot(to, red);
        }
    }

    /// <summary>Makes a disc visible. Centre and radius are in texels.</summary>
    public void Reveal(Vector2 centre, float radius)
    {
        int left = NearestUpTo(centre.X - radius, side), right = NearestUpTo(centre.X + radius, side);
        int bottom = NearestUpTo(centre.Y - radius, side), top = NearestUpTo(centre.Y + radius, side);
        int centreX = NearestUpTo(centre.X, side - 1), centreY = NearestUpTo(centre.Y, side - 1);
        int limit = (int)float.Round(radius * radius);

        for (int y = bottom; y < top; y++)
        {
            int room = limit - (y - centreY) * (y - centreY);
            if (room <= 0) continue;
            int reach = (int)Math.Sqrt(room - 1);
            int end = int.Min(right, centreX + reach + 1);
            for (int x = int.Max(left, centreX - reach); x < end; x++) mBuffer1[y * side + x] |= Red;
        }
    }

    /// <summary>Averages the visibility over 3 x 3 texels.</summary>
    public void Blur()
    {
        for (int y = 0; y < side; y++)
        {
            SumColumns(y);
            AverageColumns(y);
        }
        (mBuffer1, mBuffer2) = (mBuffer2, mBuffer1);
    }

    /// <summary>Adds what is visible to what is explored, and makes both the goal of the next blend.</summary>
    public void EndPass()
    {
        Span<Vector<uint>> display = Vectors(mBuffer0), working = Vectors(mBuffer1);
        Vector<uint> red = new(Red), green = new(Green);
        for (int i = 0; i < display.Length; i++)
        {
            var visible = working[i] & red;
            working[i] = visible | Vector.Max(working[i] & green, visible << 8);
            display[i] |= working[i] << 16;
        }
    }

    /// <summary>The index of the texel nearest to a point, which may lie outside.</summary>
    public int IndexOf(Vector2 point) => NearestUpTo(point.X, side - 1) + NearestUpTo(point.Y, side - 1) * side;

    /// <summary>How far each texel is shown as explored.</summary>
    public byte[] GetExplored()
    {
        var explored = new byte[side * side];
        for (int i = 0; i < explored.Length; i++) explored[i] = (byte)(mBuffer0[i] >> 8);
        return explored;
    }

    /// <summary>Texels beyond the map keep what they have; bytes beyond the texels are ignored.</summary>
    public void SetExplored(ReadOnlySpan<byte> explored)
    {
        Span<Color32> display = Display, working = Working;
        for (int i = 0; i < int.Min(explored.Length, display.Length); i++) display[i].G = working[i].G = explored[i];
    }

    public void ClearExplored()
    {
        for (int i = 0; i < mBuffer0.Length; i++)
        {
            mBuffer0[i] &= ~Green;
            mBuffer1[i] &= ~Green;
            mBuffer2[i] &= ~Green;
        }
    }

    private void SumColumns(int y)
    {
        var below = Row(mBuffer1, int.Max(y - 1, 0));
        var middle = Row(mBuffer1, y);
        var above = Row(mBuffer1, int.Min(y + 1, side - 1));
        var sums = Vectors(columnSums.AsSpan(1));
        var red = new Vector<uint>(Red);
        for (int i = 0; i < middle.Length; i++) sums[i] = (below[i] & red) + (middle[i] & red) + (above[i] & red);
        columnSums[0] = columnSums[1];
        columnSums[side + 1] = columnSums[side];
    }

    // A row's last vector may spill into the next row, which is written afterwards.
    private void AverageColumns(int y)
    {
        var blurred = Row(mBuffer2, y);
        var left = Vectors(columnSums);
        var middle = Vectors(columnSums.AsSpan(1));
        var right = Vectors(columnSums.AsSpan(2));
        var red = new Vector<uint>(Red);
        for (int i = 0; i < blurred.Length; i++)
        {
            // Times 7282 / 65536 is exactly the integer division by 9, for sums up to 9 x 255.
            var average = (left[i] + middle[i] + right[i]) * 7282u >> 16;
            blurred[i] = Vector.ConditionalSelect(red, average, blurred[i]);
        }
    }

    private Span<Vector<uint>> Row(uint[] buffer, int y) => Vectors(buffer.AsSpan(y * side, side + Lanes - 1));

    private static Span<Vector<uint>> Vectors(Span<uint> texels) => MemoryMarshal.Cast<uint, Vector<uint>>(texels);

    private static Vector<uint> Lerp(Vector<uint> from, Vector<uint> to, float factor)
    {
        Vector<float> a = Vector.ConvertToSingle((Vector<int>)from), b = Vector.ConvertToSingle((Vector<int>)to);
        return (Vector<uint>)Vector.ConvertToInt32Native(a + (b - a) * factor);
    }

    /// <summary>The nearest integer from 0 to a limit; a half goes to the even one.</summary>
    private static int NearestUpTo(float value, int most) => int.Clamp((int)float.Round(value), 0, most);
}
