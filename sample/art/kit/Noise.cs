namespace Outpost.Art;

/// <summary>Randomness that depends only on where it is asked for. Every result lies in 0..1.</summary>
internal static class Noise
{
    public static float Hash(int x, int y, int seed = 0)
    {
        uint bits = (uint)(x * 374761393 + y * 668265263 + seed * 1274126177);
        bits = (bits ^ bits >> 13) * 1103515245;
        bits = (bits ^ bits >> 16) * 2246822519;
        return (bits >> 8) / (float)(1 << 24);
    }

    /// <summary>The same for points within about a millimetre, so that corners that faces share stay together.</summary>
    public static float Hash(Vector3 point, int seed = 0)
    {
        var cell = Vector3.Round(point * 499f);
        return Hash((int)cell.X + (int)cell.Z * 7919, (int)cell.Y, seed);
    }

    /// <summary>Gentle hills about one unit across.</summary>
    /// <param name="period">When above 0, the pattern repeats after this many units, for textures that tile.</param>
    public static float Smooth(Vector2 point, int seed = 0, int period = 0)
    {
        int x = (int)float.Floor(point.X), y = (int)float.Floor(point.Y);
        var t = point - new Vector2(x, y);
        t = t * t * (new Vector2(3f) - 2f * t);
        return float.Lerp(float.Lerp(At(x, y), At(x + 1, y), t.X), float.Lerp(At(x, y + 1), At(x + 1, y + 1), t.X), t.Y);

        float At(int i, int j) =>
            period > 0 ? Hash((i % period + period) % period, (j % period + period) % period, seed) : Hash(i, j, seed);
    }

    /// <summary><see cref="Smooth"/> with ever finer and fainter layers on top.</summary>
    public static float Layered(Vector2 point, int layers = 3, int seed = 0, int period = 0)
    {
        float sum = 0f;
        for (int layer = 0; layer < layers; layer++)
            sum += Smooth(point * (1 << layer), seed + layer, period << layer) / (1 << layer);
        return sum / (2f - 2f / (1 << layers));
    }

    public static float Between(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());
}
