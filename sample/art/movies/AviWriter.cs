/*
 * Builds the whole file in memory: a header list with one video and one audio stream, the
 * interleaved data, then an index of it. Append keeps chunks, index and offset in step, so data
 * has to be added through it.
 */
using static Outpost.Art.Riff;

namespace Outpost.Art;

/// <summary>
/// Writes Motion-JPEG frames and a <see cref="Sound"/>'s samples as an AVI file that ordinary players open too.
/// </summary>
internal static class AviWriter
{
    private const int HasIndex = 0x10, KeyFrame = 0x10;

    public static byte[] Write(int width, int height, int frameRate, byte[][] frames, byte[] pcm)
    {
        byte[] header = List("hdrl",
            Chunk("avih", Words(1_000_000 / frameRate, 0, 0, HasIndex, frames.Length, 0, 2, 0, width, height, 0, 0, 0, 0)),
            List("strl",
                Chunk("strh", [.. Tag("vidsMJPG"),
                    .. Words(0, 0, 0, 1, frameRate, 0, frames.Length, 0, -1, 0, 0, width | height << 16)]),
                Chunk("strf", [.. Words(40, width, height, 1 | 24 << 16), .. Tag("MJPG"),
                    .. Words(width * height * 3, 0, 0, 0, 0)])),
            List("strl",
                Chunk("strh", [.. Tag("auds"), .. Words(0, 0, 0, 0, 1, Sound.Rate, 0, pcm.Length / 2, 0, -1, 2, 0, 0)]),
                Chunk("strf", Sound.Format)));

        List<byte[]> chunks = [];
        List<byte> index = [];
        // Index offsets count from the "movi" tag, whose 4 bytes come before the first chunk. A
        // frame of 100 bytes takes 108 with its chunk header, so the sound after it is listed at
        // 112.
        int offset = 4;
        // Each frame is followed by its share of 16-bit samples, hence the 2 bytes. Zip stops at
        // the shorter side, so sound that runs out early would drop the remaining frames.
        foreach (var (frame, samples) in frames.Zip(pcm.Chunk(Sound.Rate / frameRate * 2)))
        {
            Append("00dc", frame);
            Append("01wb", samples);
        }
        return Riff.File("AVI ", header, List("movi", chunks), Chunk("idx1", [.. index]));

        void Append(string id, byte[] data)
        {
            chunks.Add(Chunk(id, data));
            index.AddRange([.. Tag(id), .. Words(KeyFrame, offset, data.Length)]);
            offset += chunks[^1].Length;
        }
    }
}
