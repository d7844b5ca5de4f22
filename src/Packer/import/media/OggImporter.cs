/*
 * Turns an Ogg file into one sound clip, or refuses it with a message that says what is wrong and,
 * for damage, how far in. Import goes from cheap checks to costly ones: the signature, the kind of
 * stream, the checksum of the pages through OggPages, then a full decode. The end position found
 * by the page check goes on to Decode, which takes a shorter result for damage.
 */
using Engine.Audio;

namespace Packer;

/// <summary>
/// Ogg Vorbis files. Each is decoded whole here, so that damage is found now rather than heard as silence. Effects stay
/// decoded, so that many can start at once; music stays compressed.
/// </summary>
internal sealed class OggImporter : IAssetImporter
{
    private const float LongestEffectSeconds = 5f;
    private const int PageHeaderSize = 27;

    // How the first packet of a stream begins, for each kind that Ogg carries besides Vorbis.
    private static readonly (byte[] Start, string What)[] others =
    [
        ("OpusHead"u8.ToArray(), "Opus sound"), ([0x7F, .. "FLAC"u8], "FLAC sound"), ("Speex   "u8.ToArray(), "Speex sound"),
        ([0x80, .. "theora"u8], "a Theora movie"),
    ];

    public IReadOnlyList<string> Extensions { get; } = [".ogg"];

    public void Import(ImportContext file)
    {
        if (!file.Bytes.AsSpan().StartsWith("OggS"u8))
            throw file.Fault("This is not an Ogg Vorbis file. Export it as Ogg Vorbis, or as a WAV file of uncompressed PCM.");

        if (OtherKind(file.Bytes) is { } what)
            throw file.Fault($"This Ogg file holds {what}, which cannot be packed: only Vorbis can. Export it as Ogg Vorbis (in "
                + "ffmpeg: -c:a libvorbis OUT.ogg), or as a WAV file of uncompressed PCM.");

        long fault = OggPages.FirstFault(file.Bytes, out long lastGranule, out int sampleRate);
        if (fault >= 0)
            throw file.Fault($"The sound is damaged {Seconds(lastGranule, sampleRate)} in: the Ogg page at byte {fault} is "
                + "broken or cut short. Export it again.");

        var clip = Open(file);
        // Long clips are decoded too, although the result is then dropped, because decoding is
        // itself the last check.
        var decoded = Decode(file, clip, lastGranule);
        file.Add(clip.Length > LongestEffectSeconds ? clip : decoded);
    }

    private static string? OtherKind(ReadOnlySpan<byte> file)
    {
        if (file.Length <= PageHeaderSize) return null;
        // The header's last byte counts the segment lengths that follow it, and the packet starts
        // after those: with one segment, at 27 + 1 = 28.
        var packet = file[(PageHeaderSize + file[PageHeaderSize - 1])..];
        foreach (var (start, what) in others)
            if (packet.StartsWith(start)) return what;
        return null;
    }

    private static AudioClip Open(ImportContext file)
    {
        try
        {
            return AudioClip.FromVorbis(file.Bytes);
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidDataException or IndexOutOfRangeException)
        {
            throw file.Fault("This Ogg file holds no Vorbis sound that can be read. Export it as Ogg Vorbis.");
        }
    }

    private static AudioClip Decode(ImportContext file, AudioClip clip, long lastGranule)
    {
        List<short> samples = [];
        var reader = clip.OpenReader();
        var buffer = new float[4096];
        try
        {
            while (reader.Read(buffer) is > 0 and var count) samples.AddRange(buffer.Take(count).Select(WavImporter.ToSample));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            throw file.Fault($"The sound cannot be decoded after {Seconds(samples.Count / clip.Channels, clip.SampleRate)} "
                + $"({exception.Message}). Export it again.");
        }

        // Samples of all channels are interleaved, while a granule counts one channel: 88200
        // stereo samples make 44100 frames. A reader that stops early without an exception is
        // caught by this comparison.
        long frames = samples.Count / clip.Channels;
        if (frames < lastGranule)
            throw file.Fault($"The sound cannot be decoded after {Seconds(frames, clip.SampleRate)} of its "
                + $"{Seconds(lastGranule, clip.SampleRate)}. Export it again.");
        return new([.. samples], clip.Channels, clip.SampleRate);
    }

    /// <summary>
    /// A broken first page leaves the rate at 0, which counts as 1 here, so the message reads "0.0
    /// s".
    /// </summary>
    private static string Seconds(long frames, int sampleRate) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{(double)frames / int.Max(sampleRate, 1):0.0} s");
}
