using System.Text;

namespace FrameWork;

/// <summary>One reusable text builder for each thread.</summary>
public static class StringBuilderCache
{
    private const int MaxKeptCapacity = 512;

    [ThreadStatic]
    private static StringBuilder? cached;

    /// <summary>An empty builder that holds at least <paramref name="capacity"/> characters.</summary>
    public static StringBuilder Acquire(int capacity)
    {
        if (cached is not { } builder || builder.Capacity < capacity) return new StringBuilder(capacity);
        cached = null;
        return builder.Clear();
    }

    public static string GetStringAndRelease(StringBuilder builder)
    {
        string text = builder.ToString();
        Release(builder);
        return text;
    }

    public static void Release(StringBuilder builder)
    {
        if (builder.Capacity <= MaxKeptCapacity) cached = builder;
    }
}
