using System.Collections;
using System.Collections.Concurrent;

namespace Outpost.Serving;

/// <summary>The latest things that the server received, oldest first. Any thread.</summary>
public sealed class History<T> : IReadOnlyCollection<T>
{
    // Enough for any test, and a load test does not fill the memory.
    private const int Capacity = 1000;

    private readonly ConcurrentQueue<T> items = new();

    public int Count => items.Count;

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(T item)
    {
        items.Enqueue(item);
        if (items.Count > Capacity) items.TryDequeue(out _);
    }
}
