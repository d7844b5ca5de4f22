using Outpost.Art;
using StbImageWriteSharp;

namespace Game.Tests;

/// <summary>Small sound and movie files.</summary>
internal static class TestMedia
{
    public const int Side = 32;

    /// <summary>A picture whose top half is white and whose bottom half is black.</summary>
    public static byte[] Jpeg()
    {
        var pixels = new byte[Side * Side * 3];
        pixels.AsSpan(0, pixels.Length / 2).Fill(255);
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(pixels, Side, Side, ColorComponents.RedGreenBlue, stream, 90);
        return stream.ToArray();
    }

    /// <summary>A movie of 30 frames a second, with a silent sound track.</summary>
    public static byte[] Avi(params byte[][] frames) =>
        AviWriter.Write(Side, Side, 30, frames, new byte[frames.Length * Sound.Rate / 30 * 2]);

    public static byte[] Avi(int frameCount) => Avi([.. Enumerable.Repeat(Jpeg(), frameCount)]);

    /// <summary>A mono file of 1,000 samples a second.</summary>
    public static byte[] Wav(byte[] data, int encoding = 1, int bits = 8) => Riff.File("WAVE",
        Riff.Chunk("junk", [0]),
        Riff.Chunk("fmt ", Riff.Words(encoding | 1 << 16, 1000, 1000 * bits / 8, bits / 8 | bits << 16)),
        Riff.Chunk("data", data));
}
