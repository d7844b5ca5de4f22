/*
 * Passes reads on to the source, forward only, and turns its end into an InvalidDataException
 * instead of the usual 0 or -1. A decoder on top must therefore stop by itself once its data is
 * complete, because one read further throws.
 */
namespace FrameWork.BaseUtil;

/// <summary>Throws where its source ends, for decoders that would otherwise take data that is cut short for complete.</summary>
internal sealed class EndCheckedStream(Stream source) : Stream
{
    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    /// <summary>
    /// A read that yields fewer bytes than asked passes unchanged; 0 counts as the end only when
    /// bytes were asked for.
    /// </summary>
    public override int Read(byte[] buffer, int offset, int count) =>
        source.Read(buffer, offset, count) is var read && (read > 0 || count == 0) ? read : throw EndsEarly();

    public override int ReadByte() => source.ReadByte() is >= 0 and var value ? value : throw EndsEarly();

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    private static InvalidDataException EndsEarly() => new("The compressed data ends early.");
}
