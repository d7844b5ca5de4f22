namespace Engine.Core;

/// <summary>
/// The list that a system keeps of what it runs. It holds items in the order they were added, adds and removes in constant
/// time, and may be changed while it is walked: a removed item is skipped, an added one waits for the next walk.
/// </summary>
internal sealed class ActiveList<T> where T : class
{
    private readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);
    private T?[] items = new T?[16];
    private int used, walkers;

    public int Count => slots.Count;

    public bool Contains(T item) => slots.ContainsKey(item);

    /// <summary>Does nothing for an item that is in the list.</summary>
    public void Add(T item)
    {
        if (slots.ContainsKey(item)) return;
        if (used == items.Length) CloseGaps();
        if (used == items.Length) Array.Resize(ref items, used * 2);
        slots.Add(item, used);
        items[used++] = item;
    }

    public void Remove(T item)
    {
        if (slots.Remove(item, out int slot)) items[slot] = null;
    }

    public void Clear()
    {
        slots.Clear();
        Array.Clear(items, 0, used);
        CloseGaps();
    }

    public Enumerator GetEnumerator()
    {
        CloseGaps();
        walkers++;
        return new(this, used);
    }

    // Only when half the slots are gaps, which keeps the cost per removal constant.
    private void CloseGaps()
    {
        if (walkers > 0 || used < slots.Count * 2) return;
        int kept = 0;
        for (int i = 0; i < used; i++)
        {
            if (items[i] is not { } item) continue;
            items[i] = null;
            slots[item] = kept;
            items[kept++] = item;
        }
        used = kept;
    }

    public struct Enumerator(ActiveList<T> list, int end) : IDisposable
    {
        private int next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (list.items[next++] is not { } item) continue;
                Current = item;
                return true;
            }
            return false;
        }

        public readonly void Dispose() => list.walkers--;
    }
}
