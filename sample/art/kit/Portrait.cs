/*
 * A small software renderer: it turns the mesh, finds its bounds, lights each triangle flat and
 * rasterises it into a grid finer than the picture. Of drives the steps, Fill keeps the nearest
 * triangle at each sample, and Average then blends each pixel's block of samples into one colour.
 * The view looks along positive z, so a smaller z is nearer, and an alpha of 0 marks a sample that
 * nothing has covered.
 */
namespace Outpost.Art;

/// <summary>Draws a mesh into a square picture, seen from the front right and above, for use as an icon.</summary>
internal static class Portrait
{
    /// <summary>Samples along each side of a pixel.</summary>
    private const int Fineness = 2;

    private static readonly Vector3 ToLight = new Vector3(-0.35f, 0.75f, -0.55f).Normalized;

    public static Picture Of(MeshBuilder mesh, int size)
    {
        int side = size * Fineness;
        var corners =
            new MeshBuilder().Add(new MeshBuilder().Add(mesh, angles: new(0f, 30f, 0f)), angles: new(-28f, 0f, 0f)).Corners;
        var min = corners.Select(corner => corner.Position).Aggregate(Vector3.Min);
        var max = corners.Select(corner => corner.Position).Aggregate(Vector3.Max);
        // The longer side of the bounds takes 94% of the grid. At size 64 that is 120.32 of 128
        // samples, and the margin keeps Fill's inclusive loops within the array.
        float scale = 0.94f * side / float.Max(max.X - min.X, max.Y - min.Y);

        var samples = new (Vector4 Color, float Depth)[side, side];
        for (int i = 0; i < corners.Count; i += 3)
        {
            var normal = MeshBuilder.Normal(corners[i].Position, corners[i + 1].Position, corners[i + 2].Position);
            float light = 0.68f + 0.45f * float.Max(0f, Vector3.Dot(normal, ToLight));
            var color = Vector4.Min(corners[i].Color.ToVector4() * light, Vector4.One) with { W = 1f };
            if (normal.Z < 0f) Fill(samples, Place(i), Place(i + 1), Place(i + 2), color);
        }
        return new Picture(size, size).Fill(pixel => Average(samples, (int)pixel.X * Fineness, (int)pixel.Y * Fineness));

        Vector3 Place(int i) =>
            (corners[i].Position - (min + max) / 2f) * new Vector3(scale, -scale, 1f) + new Vector3(side / 2f, side / 2f, 0f);
    }

    private static void Fill((Vector4 Color, float Depth)[,] samples, Vector3 a, Vector3 b, Vector3 c, Vector4 color)
    {
        Vector3 min = Vector3.Min(a, Vector3.Min(b, c)), max = Vector3.Max(a, Vector3.Max(b, c));
        for (int y = (int)min.Y; y <= (int)max.Y; y++)
        {
            for (int x = (int)min.X; x <= (int)max.X; x++)
            {
                var point = new Vector3(x + 0.5f, y + 0.5f, 0f);
                // Dividing by the whole area cancels its sign, so the corners may run either way
                // round.
                var weights = new Vector3(Area(point, b, c), Area(a, point, c), Area(a, b, point)) / Area(a, b, c);
                if (weights is not { X: >= 0f, Y: >= 0f, Z: >= 0f }) continue;
                float depth = Vector3.Dot(weights, new(a.Z, b.Z, c.Z));
                if (samples[x, y].Color.W == 0f || depth < samples[x, y].Depth) samples[x, y] = (color, depth);
            }
        }

        static float Area(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Z;
    }

    private static Color Average((Vector4 Color, float Depth)[,] samples, int left, int top)
    {
        var sum = Vector4.Zero;
        for (int i = 0; i < Fineness * Fineness; i++) sum += samples[left + i % Fineness, top + i / Fineness].Color;
        // Colour is averaged over covered samples only: with 3 of 4 covered it is divided by 3 and
        // alpha becomes 0.75, so edges fade without darkening.
        return Color.FromVector4((sum / float.Max(sum.W, 1f)) with { W = sum.W / (Fineness * Fineness) });
    }
}
