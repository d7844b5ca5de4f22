namespace FrameWork;

/// <summary>The pool of byte buffers, in buckets of power-of-two sizes. Any thread.</summary>
public static class ByteCache
{
    public const int MinSize = 256, MaxSize = 1 << 30;

    /// <summary>
    /// The largest buffer kept for reuse. A larger one, which only a rare long message needs, goes back to the collector, so
    /// that memory taken for one answer returns.
    /// </summary>
    public const int MaxPooledSize = 1 << 22;

    private static readonly Dictionary<int, Queue<ByteBuf>> caches = [];

    static ByteCache() => Statics.OnReset(() =>
    {
        lock (caches) caches.Clear();
    });

    /// <summary>The size of the bucket that holds <paramref name="len"/> bytes.</summary>
    public static int GetAllocSize(int len)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(len, MaxSize);
        return (int)BitOperations.RoundUpToPowerOf2((uint)int.Max(len, MinSize));
    }

    /// <summary>An empty buffer with room for <paramref name="len"/> bytes; with clear, its whole storage is zero.</summary>
    public static ByteBuf Alloc(int len, bool clear)
    {
        int size = GetAllocSize(len);
        ByteBuf? buffer = null;
        lock (caches) caches.GetValueOrDefault(size)?.TryDequeue(out buffer);
        if (buffer is null) return new ByteBuf(size);
        buffer.Init();
        if (clear) Array.Clear(buffer.buf);
        return buffer;
    }

    /// <summary>
    /// Moves a buffer's content into another bucket, which holds <paramref name="len"/> bytes, and disposes the old one.
    /// </summary>
    public static ByteBuf Reserve(ByteBuf src, int len)
    {
        if (GetAllocSize(len) == src.maxSize) throw new InvalidOperationException("Bytebuf reserve already to maxsize");
        var moved = Alloc(len, clear: false);
        moved.Append(src.Span);
        src.Dispose();
        return moved;
    }

    internal static void Free(ByteBuf bb)
    {
        if (bb.maxSize > MaxPooledSize) return;
        lock (caches)
        {
            if (!caches.TryGetValue(bb.maxSize, out var bucket)) caches[bb.maxSize] = bucket = new();
            bucket.Enqueue(bb);
        }
    }
}
