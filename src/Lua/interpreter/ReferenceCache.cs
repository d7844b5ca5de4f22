using static Lua.Native;

namespace Lua;

/// <summary>Gives each script value one <see cref="LuaReference"/>, and frees the value after that has been collected.</summary>
internal sealed class ReferenceCache(LuaState state)
{
    private readonly Dictionary<nint, (int Id, WeakReference<LuaReference> Reference)> byIdentity = [];
    // Filled on the finalizer thread under the lock, and swapped with the other on the main thread, so neither allocates
    // once they have grown.
    private readonly Lock gate = new();
    private List<(int Id, nint Identity)> dropped = [], releasing = [];
    // The weak references of freed values, aimed again at new ones; main thread.
    private readonly Stack<WeakReference<LuaReference>> spareWeak = [];

    // A value that only dropped references hold is freed after a collection, which a game that allocates little may not have for
    // minutes while its scripts pass callback after callback. So after so many new references the youngest objects are collected.
    private const int ReferencesPerCollection = 1024;
    private int madeSinceCollection, collectionsSeen;

    public int Count { get; private set; }

    public LuaReference For(LuaStack stack, int index)
    {
        nint identity = stack.Identity(index);
        if (byIdentity.TryGetValue(identity, out var entry) && entry.Reference.TryGetTarget(out var known)) return known;

        // Also here, so that a script that makes callbacks in one long call does not have to wait for the next tick.
        ReleaseDropped(stack);

        var type = stack.TypeOf(index);
        stack.PushCopy(index);
        int id = luaL_ref(stack.Thread, RegistryIndex);
        var reference = type switch
        {
            LuaType.Table => new LuaTable(state, id, identity),
            LuaType.Function => new LuaFunction(state, id, identity),
            _ => new LuaReference(state, id, identity),
        };
        if (spareWeak.TryPop(out var weak)) weak.SetTarget(reference);
        else weak = new(reference);
        if (byIdentity.Count == byIdentity.EnsureCapacity(0)) ForgetCollected();
        byIdentity[identity] = (id, weak);
        Count++;
        CountMade();
        return reference;
    }

    private void CountMade()
    {
        int collections = GC.CollectionCount(0);
        if (collections != collectionsSeen) (collectionsSeen, madeSinceCollection) = (collections, 0);
        if (++madeSinceCollection == ReferencesPerCollection) GC.Collect(0);
    }

    // Collections come the more seldom the less is allocated, and until one comes the references that wait for their finalizer
    // keep their entries. So these are let go before the table grows; their values are freed when the finalizer has run.
    private void ForgetCollected()
    {
        foreach (var (identity, entry) in byIdentity)
        {
            if (entry.Reference.TryGetTarget(out _)) continue;
            byIdentity.Remove(identity);
            spareWeak.Push(entry.Reference);
        }
        // Mostly live ones: grow now, or each new one would search them all again.
        int capacity = byIdentity.EnsureCapacity(0);
        if (byIdentity.Count > capacity / 4 * 3) byIdentity.EnsureCapacity(capacity * 2);
    }

    /// <summary>Called on the finalizer thread.</summary>
    public void Drop(int id, nint identity)
    {
        lock (gate) dropped.Add((id, identity));
    }

    public void ReleaseDropped(LuaStack stack)
    {
        lock (gate) (dropped, releasing) = (releasing, dropped);
        foreach (var gone in releasing)
        {
            luaL_unref(stack.Thread, RegistryIndex, gone.Id);
            Count--;

            // The value may have been given a new reference since this one was collected.
            if (!byIdentity.TryGetValue(gone.Identity, out var entry) || entry.Id != gone.Id) continue;
            byIdentity.Remove(gone.Identity);
            spareWeak.Push(entry.Reference);
        }
        releasing.Clear();
    }
}
