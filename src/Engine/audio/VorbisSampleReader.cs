using NVorbis;

namespace Engine.Audio;

/// <summary>Opens the decoder at the first read, so that starting a piece of music costs the main thread nothing.</summary>
internal sealed class VorbisSampleReader(byte[] file) : ISampleReader
{
    private VorbisReader? decoder;

    public int Read(float[] buffer) => (decoder ??= new(new MemoryStream(file))).ReadSamples(buffer, 0, buffer.Length);

    public void Rewind()
    {
        decoder?.Dispose();
        decoder = null;
    }
}
