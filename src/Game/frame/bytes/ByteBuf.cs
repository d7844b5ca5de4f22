using System.Buffers.Binary;
using System.Text;

namespace FrameWork;

/// <summary>
/// A buffer of fixed capacity from <see cref="ByteCache"/>. Whoever holds it last disposes it, and must not touch it afterwards.
/// One thread at a time.
/// </summary>
public sealed class ByteBuf : IDisposable
{
    /// <summary>The storage. What lies at and beyond <see cref="len"/> is left over from earlier use.</summary>
    public readonly byte[] buf;

    /// <summary>How many bytes are valid, counted from the start.</summary>
    public int len;

    private bool disposed;
    private MemoryStream? ms;

    internal ByteBuf(int l) => buf = new byte[l];

    // A buffer that its holder forgot still returns to the pool.
    ~ByteBuf()
    {
        if (disposed) return;
        GC.ReRegisterForFinalize(this);
        Dispose();
    }

    public int maxSize => buf.Length;

    public bool IsEmpty => len == 0;

    /// <summary>The valid bytes.</summary>
    public Span<byte> Span => buf.AsSpan(0, len);

    /// <summary>A stream over the whole capacity, which cannot grow.</summary>
    public MemoryStream GetStream() => ms ??= new MemoryStream(buf);

    public bool CanAppend(int appendLen) => (long)len + appendLen <= maxSize;

    public bool CanAppend(ByteBuf other, int offset) => CanAppend(other.len - offset);

    /// <summary>Throws, and copies nothing, when the bytes do not fit.</summary>
    public void Append(ReadOnlySpan<byte> src)
    {
        src.CopyTo(buf.AsSpan(len));
        len += src.Length;
    }

    /// <summary>Appends another buffer's valid bytes from an offset on.</summary>
    public void Append(ByteBuf other, int offset)
    {
        if (!CanAppend(other, offset)) throw new InvalidOperationException("ByteBuf append out of memory");
        Append(other.Span[offset..]);
    }

    /// <summary>Appends <paramref name="readLen"/> bytes of a stream, or fewer when it ends first.</summary>
    public void Append(Stream rs, int readLen)
    {
        if (!CanAppend(readLen)) throw new InvalidOperationException("Stream append out of memory");
        for (int end = len + readLen, read; len < end && (read = rs.Read(buf, len, end - len)) > 0;) len += read;
    }

    /// <summary>Replaces the content with a range of another buffer, or of this one.</summary>
    public void Copy(ByteBuf src, int offset, int length)
    {
        src.buf.AsSpan(offset, length).CopyTo(buf);
        len = length;
    }

    /// <summary>
    /// The big-endian integer at a position, whatever <see cref="len"/> is. Bytes beyond the capacity read as 0.
    /// </summary>
    public int GetInt(int pos)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        buf.AsSpan(pos, int.Min(sizeof(int), maxSize - pos)).CopyTo(bytes);
        return BinaryPrimitives.ReadInt32BigEndian(bytes);
    }

    /// <summary>Writes a big-endian integer at a position; <see cref="len"/> stays.</summary>
    public void Write(int v, int pos) => BinaryPrimitives.WriteInt32BigEndian(buf.AsSpan(pos), v);

    public ByteBuf Clone()
    {
        var copy = ByteCache.Alloc(len, clear: false);
        copy.Append(Span);
        return copy;
    }

    public string ToUtf8String() => Encoding.UTF8.GetString(Span);

    /// <summary>The valid bytes in the form "0A-FF".</summary>
    public override string ToString() => BitConverter.ToString(buf, 0, len);

    /// <summary>Returns the buffer to the pool. A second call does nothing.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        ms = null;
        ByteCache.Free(this);
    }

    internal void Init()
    {
        len = 0;
        disposed = false;
    }
}
