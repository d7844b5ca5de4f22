namespace FrameWork.BaseUtil;

/// <summary>XOR with a repeating key, which is its own inverse. It keeps casual eyes out; it is not encryption.</summary>
public static class CyclicXor
{
    /// <summary>Starts at the key's first byte on every call. An empty key changes nothing.</summary>
    public static void Apply(Span<byte> bytes, ReadOnlySpan<byte> key)
    {
        if (key.IsEmpty) return;
        for (int i = 0, k = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= key[k];
            if (++k == key.Length) k = 0;
        }
    }
}
