using System.Buffers;

namespace Lua.Modules;

/// <summary>
/// The text that a substitution or a format builds, in an array lent by the shared pool: a substitution of a whole subject
/// would otherwise allocate it afresh, at every doubling, on each match.
/// </summary>
internal sealed class TextBuilder : IDisposable
{
    private byte[] buffer = ArrayPool<byte>.Shared.Rent(256);
    private int length;

    public ReadOnlySpan<byte> Text => buffer.AsSpan(0, length);

    public void Add(byte character)
    {
        if (length == buffer.Length) Grow(1);
        buffer[length++] = character;
    }

    public void AddRange(scoped ReadOnlySpan<byte> text)
    {
        if (text.Length > buffer.Length - length) Grow(text.Length);
        text.CopyTo(buffer.AsSpan(length));
        length += text.Length;
    }

    public void Dispose()
    {
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = [];
    }

    private void Grow(int more)
    {
        var larger = ArrayPool<byte>.Shared.Rent((int)Math.Min(Math.Max(2L * buffer.Length, (long)length + more), Array.MaxLength));
        Text.CopyTo(larger);
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = larger;
    }
}
