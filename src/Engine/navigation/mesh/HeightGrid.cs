namespace Engine.Navigation;

/// <summary>The height of the ground on a square grid, so that the walkable triangles can stay flat and few.</summary>
[Authored]
public sealed class HeightGrid
{
    /// <summary>The x and z of the first sample.</summary>
    public Vector2 Origin;

    /// <summary>Units between two neighbouring samples.</summary>
    public float Spacing = 1f;
    public int Columns = 2, Rows = 2;

    /// <summary>Row by row.</summary>
    public float[] Heights = new float[4];

    /// <summary>The point of the ground at an x and z.</summary>
    public Vector3 Lift(Vector2 point)
    {
        var place = Vector2.Clamp((point - Origin) / Spacing, Vector2.Zero, new(Columns - 1, Rows - 1));
        int column = int.Min((int)place.X, Columns - 2), row = int.Min((int)place.Y, Rows - 2), index = row * Columns + column;
        float near = float.Lerp(Heights[index], Heights[index + 1], place.X - column);
        float far = float.Lerp(Heights[index + Columns], Heights[index + Columns + 1], place.X - column);
        return new(point.X, float.Lerp(near, far, place.Y - row), point.Y);
    }
}
