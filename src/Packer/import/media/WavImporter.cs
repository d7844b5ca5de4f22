using System.Buffers.Binary;
using Engine.Audio;

namespace Packer;

/// <summary>Uncompressed WAV files: whole numbers of 8 to 32 bits, or floats of 32 or 64.</summary>
internal sealed class WavImporter : IAssetImporter
{
    private const int Pcm = 1, Float = 3, Extensible = 0xFFFE;

    // What recorders and converters write that is not plain samples, for the message.
    private static readonly Dictionary<int, string> compressed = new()
    {
        [2] = "Microsoft ADPCM", [6] = "A-law", [7] = "µ-law", [0x11] = "IMA ADPCM", [0x31] = "GSM", [0x50] = "MPEG",
        [0x55] = "MP3", [0xFF] = "AAC", [0x161] = "WMA", [0x2000] = "AC-3", [0x2001] = "DTS",
    };

    public IReadOnlyList<string> Extensions { get; } = [".wav"];

    public void Import(ImportContext file)
    {
        // Converters that are asked for a WAV file of these write them under the name all the same.
        var bytes = file.Bytes.AsSpan();
        string? other = bytes.StartsWith("FORM"u8) ? "an AIFF sound" : bytes.StartsWith("riff"u8) ? "a Wave64 sound"
            : bytes.StartsWith("BW64"u8) ? "a BW64 sound" : bytes.StartsWith("OggS"u8) ? "an Ogg file" : null;
        if (other is not null)
            throw file.Fault($"This is {other}, not a WAV file, which cannot be packed. Export it as a WAV file of 16-bit PCM "
                + "(in sox: sox IN -b 16 OUT.wav), or as Ogg Vorbis named .ogg.");
        var wave = RiffChunk.Open(file.Bytes, "WAVE");
        file.Add(Decode(wave.Child("fmt "), wave.Child("data").Data.Span, "Export it as 16-bit PCM, or as Ogg Vorbis."));
    }

    /// <param name="format">The format record, which the sound track of an AVI file has too.</param>
    /// <param name="advice">What to export instead of a kind that cannot be read.</param>
    public static AudioClip Decode(RiffChunk format, ReadOnlySpan<byte> data, string advice)
    {
        int encoding = format.UInt16At(0) == Extensible ? format.UInt16At(24) : format.UInt16At(0), bits = format.UInt16At(14);
        if ((encoding, bits) is not ((Pcm, 8 or 16 or 24 or 32) or (Float, 32 or 64)))
        {
            string kind = compressed.TryGetValue(encoding, out string? name) ? $"{name}-compressed"
                : encoding is Pcm or Float ? $"in {bits}-bit {(encoding == Pcm ? "whole numbers" : "floats")}"
                : $"in an unknown encoding ({encoding})";
            throw new InvalidDataException($"The sound is {kind}, which cannot be packed. {advice}");
        }

        int size = bits / 8;
        var samples = new short[data.Length / size];
        for (int i = 0; i < samples.Length; i++)
        {
            var sample = data.Slice(i * size, size);
            samples[i] = encoding == Float ? ToSample(size == 4
                    ? BinaryPrimitives.ReadSingleLittleEndian(sample)
                    : (float)BinaryPrimitives.ReadDoubleLittleEndian(sample))
                : size == 1 ? (short)((sample[0] - 128) << 8)
                : BinaryPrimitives.ReadInt16LittleEndian(sample[^2..]);
        }
        return new(samples, channels: format.UInt16At(2), sampleRate: format.Int32At(4));
    }

    public static short ToSample(float value) => short.CreateSaturating(value * 32768f);
}
