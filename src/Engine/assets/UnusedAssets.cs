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
    /// Does what <see cref="Unload"/> does over a few frames, for a routine to yield: the collection in one, and the destroying
    /// in a later one, once the finalizers that find the assets have run on their own thread. On a busy machine that thread
    /// may wait for its turn for longer than a frame lasts. On the fixed clock the frame after the collection waits for them
    /// if they are not done yet, so that a run on that clock repeats exactly.
    /// </summary>
    public static IEnumerator UnloadInSteps()
    {
        Collect();
        var finalized = Task.Run(GC.WaitForPendingFinalizers);
        yield return null;
        if (Clock.IsFixed) finalized.Wait();
        while (!finalized.IsCompleted) yield return null;
        DestroyUnreachable();
    }

    // Only finding what is unreachable is needed here; moving the survivors together as well would make the pause longer.
    private static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);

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
