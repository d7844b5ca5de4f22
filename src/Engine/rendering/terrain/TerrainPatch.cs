namespace Engine.Rendering;

/// <summary>
/// A square of a terrain's cells, as one mesh with a sub-mesh for each level of detail. Each level has half the rows of the
/// last.
/// </summary>
internal sealed class TerrainPatch
{
    public const int Cells = 32;

    private const int Levels = 4;

    private readonly float[] errors;

    private TerrainPatch(Shape shape)
    {
        errors = shape.Errors;
        Mesh.AddVertices(shape.Vertices);
        for (int level = 0; level < Levels; level++)
        {
            if (level > 0) Mesh.BeginSubMesh();
            Mesh.AddIndices(shape.Levels[level]);
        }
    }

    public Mesh Mesh { get; } = new() { Name = "Terrain patch" };

    /// <summary>
    /// Works out the patches of a height field on other threads, one patch to a thread: a big terrain's take a frame's time.
    /// The result makes their meshes, on the main thread.
    /// </summary>
    public static Task<Func<List<TerrainPatch>>> Plan(HeightField heights) => Task.Run(() =>
    {
        var corners = new List<(int Column, int Row)>();
        for (int row = 0; row < heights.Rows - 1; row += Cells)
            for (int column = 0; column < heights.Columns - 1; column += Cells)
                corners.Add((column, row));
        var shapes = new Shape[corners.Count];
        Parallel.For(0, shapes.Length, i => shapes[i] = new ShapeBuilder(heights, corners[i].Column, corners[i].Row).Build());
        return (Func<List<TerrainPatch>>)(() => [.. shapes.Select(shape => new TerrainPatch(shape))]);
    });

    /// <summary>The coarsest level that strays from the true ground by no more than a height.</summary>
    public SubMesh LevelWithin(float tolerance)
    {
        int level = Levels - 1;
        while (level > 0 && !(errors[level] <= tolerance)) level--;
        return Mesh.GetSubMesh(level);
    }

    /// <param name="Errors">How far each level strays from the true ground at most.</param>
    /// <param name="Levels">The indices of each level, finest first.</param>
    private sealed record Shape(Vertex[] Vertices, int[][] Levels, float[] Errors);

    /// <summary>Works out one patch, on any thread.</summary>
    private sealed class ShapeBuilder
    {
        private readonly HeightField heights;
        private readonly int firstColumn, firstRow, columns, rows;
        private readonly float[] errors = new float[Levels];
        private readonly List<Vertex> vertices = [];
        private readonly List<int> indices = [];

        public ShapeBuilder(HeightField heights, int firstColumn, int firstRow)
        {
            (this.heights, this.firstColumn, this.firstRow) = (heights, firstColumn, firstRow);
            (columns, rows) = (int.Min(Cells, heights.Columns - 1 - firstColumn), int.Min(Cells, heights.Rows - 1 - firstRow));
        }

        public Shape Build()
        {
            for (int level = 1; level < Levels; level++) errors[level] = float.Max(errors[level - 1], MeasureError(1 << level));
            for (int z = 0; z <= rows; z++)
                for (int x = 0; x <= columns; x++)
                    vertices.Add(VertexAt(firstColumn + x, firstRow + z));

            var levels = new int[Levels][];
            for (int level = 0; level < Levels; level++)
            {
                AddLevel(1 << level);
                levels[level] = [.. indices];
                indices.Clear();
            }
            return new([.. vertices], levels, errors);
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
                    indices.AddRange([a, b, c, c, d, a]);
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
            Vertex lowLeft = vertices[left], lowRight = vertices[right];
            lowLeft.Position.Y -= errors[^1] * 2f;
            lowRight.Position.Y -= errors[^1] * 2f;
            int low = vertices.Count;
            vertices.AddRange([lowLeft, lowRight]);
            indices.AddRange([low, left, right, right, low + 1, low]);
        }
    }
}
