/*
 * Serves 16-bit samples from an array as floats, from a position that Rewind resets.
 */
namespace Engine.Audio;

internal sealed class PcmSampleReader(short[] samples) : ISampleReader
{
    private int position;

    public int Read(float[] buffer)
    {
        int count = int.Min(buffer.Length, samples.Length - position);
        // -32768 becomes exactly -1, and 32767 just under 1.
        for (int i = 0; i < count; i++) buffer[i] = samples[position++] / 32768f;
        return count;
    }

    public void Rewind() => position = 0;
}
