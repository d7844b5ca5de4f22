namespace Engine.Rendering;

/// <summary>
/// A grid of heights that starts at the origin and spreads along +x and +z. Each cell is two triangles, split from its
/// corner (x, z) to (x + 1, z + 1). It never changes.
/// </summary>
public sealed class HeightField
{
    private readonly float[] heights;

    /// <param name="size">The extent along x and z.</param>
    /// <param name="height">The height of the sample in a column and a row.</param>
    public HeightField(int columns, int rows, Vector2 size, Func<int, int, float> height)
    {
        if (columns < 2 || rows < 2 || !(size.X > 0f && size.Y > 0f))
            throw new ArgumentException(
                $"A height field needs 2 x 2 samples and some extent, not {columns} x {rows} over {size}.");
        (Columns, Rows, Size) = (columns, rows, size);
        heights = new float[columns * rows];
        for (int i = 0; i < heights.Length; i++) heights[i] = height(i % columns, i / columns);
    }

    /// <summary>Samples along x.</summary>
    public int Columns { get; }

    /// <summary>Samples along z.</summary>
    public int Rows { get; }

    public Vector2 Size { get; }
    public Vector2 CellSize => Size / new Vector2(Columns - 1, Rows - 1);

    /// <summary>Beyond an edge, the height at that edge.</summary>
    public float this[int column, int row] => heights[int.Clamp(row, 0, Rows - 1) * Columns + int.Clamp(column, 0, Columns - 1)];

    /// <summary>One sample per pixel, with red as the high byte and green as the low: a grey picture works as it is.</summary>
    /// <param name="size">Its y is the height of white.</param>
    public static HeightField FromTexture(Texture map, Vector3 size) => new(map.Width, map.Height, size.XZ, (x, z) =>
    {
        var pixel = map.GetPixel(x, z);
        return (pixel.R << 8 | pixel.G) / 65535f * size.Y;
    });

    public Vector3 PointAt(int column, int row) => new(column * CellSize.X, this[column, row], row * CellSize.Y);

    public Vector3 NormalAt(int column, int row) => Vector3.Normalize(new(
        (this[column - 1, row] - this[column + 1, row]) / CellSize.X, 2f,
        (this[column, row - 1] - this[column, row + 1]) / CellSize.Y));

    /// <summary>The height of the triangle at a place; beyond an edge, the height at that edge.</summary>
    public float Sample(Vector2 place)
    {
        var cell = Vector2.MinNumber(Vector2.MaxNumber(place, Vector2.Zero), Size) / CellSize;
        int x = (int)cell.X, z = (int)cell.Y;
        return Interpolate(this[x, z], this[x + 1, z], this[x, z + 1], this[x + 1, z + 1], cell.X - x, cell.Y - z);
    }

    internal static float Interpolate(float origin, float east, float north, float northEast, float u, float v) =>
        u > v ? origin + (east - origin) * u + (northEast - east) * v : origin + (north - origin) * v + (northEast - north) * u;
}
