namespace Engine.Rendering;

/// <summary>
/// A square of a terrain's cells, as one mesh with a sub-mesh for each level of detail. Each level has half the rows of the
/// last.
/// </summary>
internal sealed class TerrainPatch
{
    public const int Cells = 32;

    private const int Levels = 4;

    private readonly HeightField heights;
    private readonly int firstColumn, firstRow, columns, rows;
    private readonly float[] errors = new float[Levels];

    public TerrainPatch(HeightField heights, int firstColumn, int firstRow)
    {
        (this.heights, this.firstColumn, this.firstRow) = (heights, firstColumn, firstRow);
        (columns, rows) = (int.Min(Cells, heights.Columns - 1 - firstColumn), int.Min(Cells, heights.Rows - 1 - firstRow));
        for (int level = 1; level < Levels; level++) errors[level] = float.Max(errors[level - 1], MeasureError(1 << level));

        for (int z = 0; z <= rows; z++)
            for (int x = 0; x <= columns; x++)
                Mesh.AddVertex(VertexAt(firstColumn + x, firstRow + z));
        for (int level = 0; level < Levels; level++)
        {
            if (level > 0) Mesh.BeginSubMesh();
            AddLevel(1 << level);
        }
    }

    public Mesh Mesh { get; } = new() { Name = "Terrain patch" };

    /// <summary>The coarsest level that strays from the true ground by no more than a height.</summary>
    public SubMesh LevelWithin(float tolerance)
    {
        int level = Levels - 1;
        while (level > 0 && !(errors[level] <= tolerance)) level--;
        return Mesh.GetSubMesh(level);
    }

    private Vertex VertexAt(int column, int row) =>
        new(heights.PointAt(column, row), heights.NormalAt(column, row),
            new Vector2(column, row) / new Vector2(heights.Columns - 1, heights.Rows - 1));

    private int IndexOf(int x, int z) => z * (columns + 1) + x;

    private float HeightAt(int x, int z) => heights[firstColumn + x, firstRow + z];

    private float MeasureError(int step)
    {
        float error = 0f;
        for (int z = 0; z <= rows; z++)
        {
            for (int x = 0; x <= columns; x++)
            {
                int west = int.Min(x, columns - 1) / step * step, east = int.Min(west + step, columns);
                int south = int.Min(z, rows - 1) / step * step, north = int.Min(south + step, rows);
                float coarse = HeightField.Interpolate(
                    HeightAt(west, south), HeightAt(east, south), HeightAt(west, north), HeightAt(east, north),
                    (float)(x - west) / (east - west), (float)(z - south) / (north - south));
                error = float.Max(error, float.Abs(coarse - HeightAt(x, z)));
            }
        }
        return error;
    }

    private void AddLevel(int step)
    {
        for (int south = 0; south < rows; south += step)
        {
            for (int west = 0; west < columns; west += step)
            {
                int east = int.Min(west + step, columns), north = int.Min(south + step, rows);
                int a = IndexOf(west, south), b = IndexOf(west, north), c = IndexOf(east, north), d = IndexOf(east, south);
                Mesh.AddIndices([a, b, c, c, d, a]);
                if (west == 0) AddSkirt(b, a);
                if (north == rows) AddSkirt(c, b);
                if (east == columns) AddSkirt(d, c);
                if (south == 0) AddSkirt(a, d);
            }
        }
    }

    /// <summary>
    /// Hangs from an edge, to close the crack beside a patch of another level. Left and right are as seen from outside.
    /// </summary>
    private void AddSkirt(int left, int right)
    {
        Vertex lowLeft = Mesh.Vertices[left], lowRight = Mesh.Vertices[right];
        lowLeft.Position.Y -= errors[^1] * 2f;
        lowRight.Position.Y -= errors[^1] * 2f;
        int low = Mesh.AddVertices([lowLeft, lowRight]);
        Mesh.AddIndices([low, left, right, right, low + 1, low]);
    }
}
