namespace Engine.Audio;

/// <summary>Reads a clip's interleaved samples, -1..1, from start to end. For one thread at a time.</summary>
public interface ISampleReader
{
    /// <param name="buffer">Of an even length, so that it holds whole frames.</param>
    /// <returns>The number of samples read; 0 at the end.</returns>
    int Read(float[] buffer);

    void Rewind();
}
