using System.Collections;
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Engine.Assets;

/// <summary>
/// Destroys loaded assets that nothing refers to any more, which frees what they hold outside managed memory. The garbage
/// collector does the tracing, so a reference from anywhere counts: a component, a static field or a script.
/// </summary>
public static class UnusedAssets
{
    private static ConditionalWeakTable<Asset, Watch> watched = [];
    private static ConcurrentQueue<Asset> unreachable = new();

    static UnusedAssets() => Statics.OnReset(() => (watched, unreachable) = ([], new()));

    /// <summary>Runs a full garbage collection, so keep it for scene switches.</summary>
    public static void Unload()
    {
        Collect();
        GC.WaitForPendingFinalizers();
        DestroyUnreachable();
    }

    /// <summary>
    /// Does what <see cref="Unload"/> does over a few frames, for a routine to yield. The collection runs in the background
    /// beside the frames, as a blocking one held a frame for 50 to 130 ms on a busy machine; once it has found the assets and
    /// their finalizers have run on their own thread, they are destroyed. On the fixed clock the collection blocks and the
    /// frame after it waits for the finalizers, so that a run on that clock repeats exactly.
    /// </summary>
    public static IEnumerator UnloadInSteps()
    {
        if (Clock.IsFixed) Collect();
        else
        {
            long before = LastFullCollection();
            CollectInBackground();
            while (LastFullCollection() == before) yield return null;
        }
        var finalized = Task.Run(GC.WaitForPendingFinalizers);
        yield return null;
        if (Clock.IsFixed) finalized.Wait();
        while (!finalized.IsCompleted) yield return null;
        DestroyUnreachable();
    }

    /// <summary>
    /// Starts a full collection that runs beside the main thread where the runtime can, and blocks where it cannot. On the
    /// fixed clock it always blocks.
    /// </summary>
    public static void CollectInBackground()
    {
        if (Clock.IsFixed) Collect();
        else GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    // Only finding what is unreachable is needed here; moving the survivors together as well would make the pause longer.
    private static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);

    // The number of the last full collection that has ended, of either kind.
    private static long LastFullCollection() =>
        long.Max(GC.GetGCMemoryInfo(GCKind.Background).Index, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);

    private static void DestroyUnreachable()
    {
        while (unreachable.TryDequeue(out var asset)) asset.DestroyNow();
    }

    internal static void Track(Asset asset) => watched.GetValue(asset, key => new(key, unreachable));

    // Lives exactly as long as its asset, and then brings it back for the main thread to destroy.
    private sealed class Watch(Asset asset, ConcurrentQueue<Asset> queue)
    {
        ~Watch()
        {
            if (asset.IsAlive) queue.Enqueue(asset);
        }
    }
}
