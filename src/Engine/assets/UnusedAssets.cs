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
        // Only finding what is unreachable is needed here; moving the survivors together as well would make the pause longer.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        GC.WaitForPendingFinalizers();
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
