using System.Buffers.Binary;
using StbImageSharp;

namespace Outpost.Testing;

/// <summary>A screenshot. Points are pixels from the top left, as a picture viewer shows them.</summary>
public sealed class Picture(int width, int height, Color32[] pixels)
{
    public int Width => width;

    public int Height => height;

    public IReadOnlyList<Color32> Pixels => pixels;

    public Color32 this[int x, int y] => pixels[y * width + x];

    public static Picture Load(string pngPath)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(pngPath), ColorComponents.RedGreenBlueAlpha);
        return new(image.Width, image.Height, [.. image.Data.Chunk(4).Select(p => new Color32(p[0], p[1], p[2], p[3]))]);
    }

    /// <summary>Reads the X window dump in which Xvfb keeps a 24-bit screen.</summary>
    internal static Picture FromWindowDump(byte[] dump)
    {
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
        (int width, int height, int stride, int start) = (Field(4), Field(5), Field(12), Field(0) + Field(19) * 12);
        var pixels = new Color32[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            int at = start + i / width * stride + i % width * 4;
            pixels[i] = new(dump[at + 2], dump[at + 1], dump[at], 255);
        }
        return new(width, height, pixels);
    }

    public Picture Crop(int x, int y, int cropWidth, int cropHeight) => new(cropWidth, cropHeight,
        [.. Enumerable.Range(y, cropHeight).SelectMany(row => pixels.AsSpan(row * width + x, cropWidth).ToArray())]);

    /// <summary>The mean of red, green and blue, each 0..255.</summary>
    public Vector3 Mean() =>
        new((float)pixels.Average(p => p.R), (float)pixels.Average(p => p.G), (float)pixels.Average(p => p.B));

    /// <summary>The share of the pixels, 0..1, that pass a test.</summary>
    public float Share(Func<Color32, bool> test) => pixels.Count(test) / (float)pixels.Length;

    /// <summary>The share of the pixels, 0..1, that differ visibly from those of another picture of the same size.</summary>
    public float ShareChangedFrom(Picture other) =>
        pixels.Zip(other.Pixels).Count(pair => Differ(pair.First, pair.Second)) / (float)pixels.Length;

    private static bool Differ(Color32 a, Color32 b) => int.Abs(a.R - b.R) + int.Abs(a.G - b.G) + int.Abs(a.B - b.B) > 24;
}
