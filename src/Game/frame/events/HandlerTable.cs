namespace FrameWork;

/// <summary>Handler lists by key. The lists are immutable, so a publish in progress calls exactly those it began with.</summary>
internal sealed class HandlerTable<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, Delegate?> lists = new(32);

    public Delegate? this[TKey key] => lists.GetValueOrDefault(key);

    public void Add(TKey key, Delegate? handler)
    {
        if (handler is not null) lists[key] = Delegate.Combine(this[key], handler);
    }

    public void Remove(TKey key, Delegate? handler, bool keepEntry)
    {
        if (handler is not null) Replace(key, Delegate.Remove(this[key], handler), keepEntry);
    }

    public void RemoveAll(TKey key, bool keepEntry) => Replace(key, null, keepEntry);

    public void Clear() => lists.Clear();

    private void Replace(TKey key, Delegate? list, bool keepEntry)
    {
        if (list is null && !keepEntry) lists.Remove(key);
        else if (lists.ContainsKey(key)) lists[key] = list;
    }
}
