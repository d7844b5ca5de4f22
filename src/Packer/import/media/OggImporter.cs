using Engine.Audio;

namespace Packer;

/// <summary>Ogg Vorbis files. Effects are decoded here, so that many can start at once; music stays compressed.</summary>
internal sealed class OggImporter : IAssetImporter
{
    private const float LongestEffectSeconds = 5f;

    public IReadOnlyList<string> Extensions { get; } = [".ogg"];

    public void Import(ImportContext file)
    {
        var clip = Open(file);
        file.Add(clip.Length > LongestEffectSeconds ? clip : Decode(clip));
    }

    private static AudioClip Open(ImportContext file)
    {
        try { return AudioClip.FromVorbis(file.Bytes); }
        catch (ArgumentException) { throw file.Fault("This is not an Ogg Vorbis file."); }
    }

    private static AudioClip Decode(AudioClip clip)
    {
        List<short> samples = [];
        var reader = clip.OpenReader();
        var buffer = new float[4096];
        while (reader.Read(buffer) is > 0 and var count) samples.AddRange(buffer.Take(count).Select(WavImporter.ToSample));
        return new([.. samples], clip.Channels, clip.SampleRate);
    }
}
