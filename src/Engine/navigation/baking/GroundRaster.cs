/*
 * Turns pieces of ground into a height grid and an outline of what is too steep to walk. Each
 * piece is sampled by rays cast straight down, and the highest hit at a sample stays, with a mark
 * if its surface is steep. The cliffs must be sought after the last piece is added but before the
 * gaps are filled, since missing heights count as no break, while filled ones could meet in false
 * ledges.
 */
using Engine.Physics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Simplify;

namespace Engine.Navigation;

/// <summary>Samples the highest ground on a grid, and finds where that is too steep or breaks off.</summary>
internal sealed class GroundRaster
{
    private const float FinestSpacing = 0.5f;
    private const int MaxCells = 1024;

    private readonly bool[] isSteep;
    private readonly float maxRise, minNormalY;

    public GroundRaster(Bounds extent, NavSurface settings)
    {
        float spacing = float.Max(FinestSpacing, float.Max(extent.Size.X, extent.Size.Z) / MaxCells);
        // The 2 puts the last sample beyond the far edge: 10 units at 0.5 give 22 samples, up to
        // 10.5. Even a flat extent gets the two that interpolation needs.
        int columns = (int)(extent.Size.X / spacing) + 2, rows = (int)(extent.Size.Z / spacing) + 2;
        Grid = new() { Origin = extent.Min.XZ, Spacing = spacing, Columns = columns, Rows = rows };
        Grid.Heights = new float[columns * rows];
        Array.Fill(Grid.Heights, float.NaN);
        isSteep = new bool[columns * rows];
        float slope = Maths.Clamp(settings.MaxSlope, 0f, 85f) * Maths.DegToRad;
        // At 45 degrees and a spacing of 0.5, neighbours may differ by 0.5, even if the step
        // height is 0.4.
        maxRise = float.Max(settings.StepHeight, float.Tan(slope) * spacing) + 1e-3f;
        minNormalY = float.Cos(slope) - 1e-4f;
    }

    /// <summary>Samples without ground are not a number until <see cref="FillGaps"/>.</summary>
    public HeightGrid Grid { get; }

    public void Add(in Convex piece)
    {
        var box = piece.Bounds;
        Vector2 first = (box.Min.XZ - Grid.Origin) / Grid.Spacing, last = (box.Max.XZ - Grid.Origin) / Grid.Spacing;
        for (int row = int.Max(0, (int)first.Y); row <= int.Min(Grid.Rows - 1, (int)(last.Y + 0.01f)); row++)
        {
            for (int column = int.Max(0, (int)first.X); column <= int.Min(Grid.Columns - 1, (int)(last.X + 0.01f)); column++)
            {
                var place = PlaceOf(column, row);
                var ray = new Ray(new(place.X, box.Max.Y + 1f, place.Y), Vector3.Down);
                int index = row * Grid.Columns + column;
                // Comparing with NaN is false, so the first hit is stored; at equal heights the
                // later piece wins.
                if (!piece.Raycast(ray, out float distance, out var normal) || ray.Origin.Y - distance < Grid.Heights[index])
                    continue;
                (Grid.Heights[index], isSteep[index]) = (ray.Origin.Y - distance, normal.Y < minNormalY);
            }
        }
    }

    /// <summary>The outline of the slopes and ledges that cannot be walked.</summary>
    public Geometry FindCliffs()
    {
        List<Geometry> runs = [];
        for (int row = 0; row < Grid.Rows - 1; row++)
        {
            for (int column = 0; column < Grid.Columns - 1; column++)
            {
                int first = column;
                while (column < Grid.Columns - 1 && IsCliff(row * Grid.Columns + column)) column++;
                if (column > first) runs.Add(Outlines.Rectangle(PlaceOf(first, row), PlaceOf(column, row + 1)));
            }
        }
        // Cells along a diagonal make stairs whose corners lie about 0.71 spacings off the line,
        // within this tolerance.
        return TopologyPreservingSimplifier.Simplify(Outlines.Union(runs), Grid.Spacing * 0.75);
    }

    /// <summary>Gives each sample without ground the height of the nearest that has some.</summary>
    public void FillGaps()
    {
        var heights = Grid.Heights;
        // Spreads from all known samples at once, so nearest is counted in grid steps, not
        // straight distance.
        Queue<int> known = new(Enumerable.Range(0, heights.Length).Where(index => !float.IsNaN(heights[index])));
        if (known.Count == 0) Array.Clear(heights);
        while (known.TryDequeue(out int index))
        {
            int column = index % Grid.Columns;
            // Without the -1, a sample at the end of a row would spread into the next row.
            int west = column > 0 ? index - 1 : -1, east = column < Grid.Columns - 1 ? index + 1 : -1;
            ReadOnlySpan<int> around = [west, east, index - Grid.Columns, index + Grid.Columns];
            foreach (int next in around)
            {
                if (next < 0 || next >= heights.Length || !float.IsNaN(heights[next])) continue;
                heights[next] = heights[index];
                known.Enqueue(next);
            }
        }
    }

    private Vector2 PlaceOf(int column, int row) => Grid.Origin + new Vector2(column, row) * Grid.Spacing;

    private bool IsCliff(int near)
    {
        int far = near + Grid.Columns;
        // Steepness needs two opposite corners of the cell, so one steep sample alone blocks
        // nothing.
        return (isSteep[near] && isSteep[far + 1]) || (isSteep[near + 1] && isSteep[far])
            || Breaks(near, near + 1) || Breaks(far, far + 1) || Breaks(near, far) || Breaks(near + 1, far + 1);
    }

    private bool Breaks(int one, int other) => float.Abs(Grid.Heights[one] - Grid.Heights[other]) > maxRise;
}
