namespace Outpost.Art;

/// <summary>
/// A cut-out that is painted once and then laid over every frame, shifted and tinted, which is far quicker than painting it.
/// </summary>
internal sealed class Silhouette
{
    private readonly float[] cover;
    private readonly int width, top, bottom;

    public Silhouette(Picture picture)
    {
        width = picture.Width;
        cover = new float[width * picture.Height];
        for (int i = 0; i < cover.Length; i++) cover[i] = picture[i % width, i / width].A;
        top = Array.FindIndex(cover, alpha => alpha > 0f) / width;
        bottom = Array.FindLastIndex(cover, alpha => alpha > 0f) / width;
    }

    /// <summary>Lays one row over a row of the frame, in a colour that runs from its top to its bottom.</summary>
    /// <param name="shift">Pixels that it has moved to the left; it must be wider than the frame by more than this.</param>
    public void Draw(Span<Vector4> row, int y, float shift, Color upper, Color lower, float opacity = 1f)
    {
        if (y < top || y > bottom || opacity <= 0f) return;
        var color = Color.Lerp(upper, lower, Maths.InverseLerp(top, bottom, y)).ToVector4();
        var line = cover.AsSpan(y * width + (int)shift, row.Length + 1);
        float between = shift % 1f;
        for (int x = 0; x < row.Length; x++)
        {
            float alpha = line[x] + (line[x + 1] - line[x]) * between;
            if (alpha > 0f) row[x] += (color - row[x]) * (alpha * opacity);
        }
    }
}
