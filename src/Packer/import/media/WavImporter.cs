using System.Buffers.Binary;
using Engine.Audio;

namespace Packer;

/// <summary>Uncompressed WAV files: whole numbers of 8 to 32 bits, or 32-bit floats.</summary>
internal sealed class WavImporter : IAssetImporter
{
    private const int Pcm = 1, Float = 3, Extensible = 0xFFFE;

    public IReadOnlyList<string> Extensions { get; } = [".wav"];

    public void Import(ImportContext file)
    {
        var wave = RiffChunk.Open(file.Bytes, "WAVE");
        file.Add(Decode(wave.Child("fmt "), wave.Child("data").Data.Span));
    }

    /// <param name="format">The format record, which the sound track of an AVI file has too.</param>
    public static AudioClip Decode(RiffChunk format, ReadOnlySpan<byte> data)
    {
        int encoding = format.UInt16At(0) == Extensible ? format.UInt16At(24) : format.UInt16At(0), bits = format.UInt16At(14);
        if ((encoding, bits) is not ((Pcm, 8 or 16 or 24 or 32) or (Float, 32)))
            throw new InvalidDataException($"The sound has encoding {encoding} with {bits} bits. Save it as uncompressed PCM.");

        int size = bits / 8;
        var samples = new short[data.Length / size];
        for (int i = 0; i < samples.Length; i++)
        {
            var sample = data.Slice(i * size, size);
            samples[i] = encoding == Float ? ToSample(BinaryPrimitives.ReadSingleLittleEndian(sample))
                : size == 1 ? (short)((sample[0] - 128) << 8)
                : BinaryPrimitives.ReadInt16LittleEndian(sample[^2..]);
        }
        return new(samples, channels: format.UInt16At(2), sampleRate: format.Int32At(4));
    }

    public static short ToSample(float value) => short.CreateSaturating(value * 32768f);
}
