namespace FrameWork;

/// <summary>Cuts the bytes of one connection into frames, however they arrive. One thread at a time.</summary>
internal sealed class FrameReader : IDisposable
{
    private const int LengthSize = sizeof(int), InitialSize = 1024;

    // The start of a frame that is not whole yet.
    private ByteBuf remainder = ByteCache.Alloc(InitialSize, clear: false);

    /// <param name="takeBody">Receives the body of each frame that is now whole, in a pooled buffer that it disposes.</param>
    /// <exception cref="InvalidDataException">A frame announces an impossible length.</exception>
    public void Add(ReadOnlySpan<byte> data, Action<ByteBuf> takeBody)
    {
        if (!remainder.CanAppend(data.Length)) remainder = ByteCache.Reserve(remainder, remainder.len + data.Length);
        remainder.Append(data);

        int offset = 0;
        while (remainder.len - offset > LengthSize)
        {
            int length = remainder.GetInt(offset), start = offset + LengthSize;
            if (length is < 0 or > NetClient.MaxBodySize) throw new InvalidDataException($"A frame announces {length} bytes.");
            if (remainder.len - start < length) break;

            var body = ByteCache.Alloc(length, clear: false);
            body.Copy(remainder, start, length);
            takeBody(body);
            offset = start + length;
        }
        if (offset > 0) remainder.Copy(remainder, offset, remainder.len - offset);
    }

    public void Dispose() => remainder.Dispose();
}
