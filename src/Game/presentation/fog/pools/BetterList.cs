using System.Collections;

/// <summary>A growable array whose storage is open to its user.</summary>
public sealed class BetterList<T> : IEnumerable<T>
{
    private const int LeastCapacity = 32;

    /// <summary>Null until the first growth.</summary>
    public T[]? buffer;

    /// <summary>How many slots are in use.</summary>
    public int size;

    public BetterList() { }

    public BetterList(int cacheSize) => buffer = new T[cacheSize];

    /// <summary>Bounded by the buffer, not by <see cref="size"/>.</summary>
    public T this[int i] { get => (buffer ?? [])[i]; set => (buffer ?? [])[i] = value; }

    private Span<T> Used => buffer.AsSpan(0, size);

    public void Add(T item) => Insert(size, item);

    public void AddRange(BetterList<T>? items) => AddRange(items is null ? [] : items.Used);

    public void AddRange(ReadOnlySpan<T> items)
    {
        foreach (var item in items) Add(item);
    }

    /// <summary>An index outside the list appends.</summary>
    public void Insert(int index, T item)
    {
        if (buffer is null || size == buffer.Length) Array.Resize(ref buffer, int.Max(2 * size, LeastCapacity));
        if (index < 0 || index > size) index = size;
        Array.Copy(buffer, index, buffer, index + 1, size - index);
        buffer[index] = item;
        size++;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => buffer is null ? -1 : Array.IndexOf(buffer, item, 0, size);

    public bool Remove(T item)
    {
        int index = IndexOf(item);
        RemoveAt(index);
        return index >= 0;
    }

    /// <summary>An index outside the list is ignored.</summary>
    public void RemoveAt(int index)
    {
        if (index < 0 || index >= size) return;
        Used[(index + 1)..].CopyTo(Used[index..]);
        this[--size] = default!;
    }

    public T? Pop()
    {
        if (size == 0) return default;
        var last = this[size - 1];
        RemoveAt(size - 1);
        return last;
    }

    /// <summary>Empties the list and keeps its buffer.</summary>
    public void Clear()
    {
        Used.Clear();
        size = 0;
    }

    /// <summary>Empties the list and drops its buffer.</summary>
    public void Release() => (size, buffer) = (0, null);

    public void Trim()
    {
        if (size == 0) buffer = null;
        else Array.Resize(ref buffer, size);
    }

    /// <summary>The trimmed buffer itself, not a copy; null for an empty list.</summary>
    public T[]? ToArray()
    {
        Trim();
        return buffer;
    }

    /// <summary>Stable and in place, for short lists.</summary>
    public void Sort(Comparison<T> compare)
    {
        for (bool swapped = true; swapped;)
        {
            swapped = false;
            for (int i = 1; i < size; i++)
            {
                if (compare(this[i - 1], this[i]) <= 0) continue;
                (this[i - 1], this[i]) = (this[i], this[i - 1]);
                swapped = true;
            }
        }
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < size; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
