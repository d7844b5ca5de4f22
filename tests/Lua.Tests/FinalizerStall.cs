/*
 * Begin makes an unreachable Blocker and forces a collection, and the Blocker's finalizer signals
 * that it has started, then waits on the finalizer thread. Dispose lets it go and waits for the
 * queue to empty, so it must run, or no later finalizer would.
 */
using System.Runtime.CompilerServices;

namespace Lua.Tests;

/// <summary>Keeps the finalizer thread waiting until it is disposed, so that what is collected meanwhile awaits its finalizer.</summary>
internal sealed class FinalizerStall : IDisposable
{
    private readonly ManualResetEventSlim started = new(), released = new();

    private FinalizerStall() { }

    public static FinalizerStall Begin()
    {
        var stall = new FinalizerStall();
        Blocker.Drop(stall);
        GC.Collect();
        if (!stall.started.Wait(TimeSpan.FromMinutes(1))) throw new TimeoutException("The finalizer thread never ran.");
        return stall;
    }

    public void Dispose()
    {
        released.Set();
        GC.WaitForPendingFinalizers();
    }

    private sealed class Blocker(FinalizerStall stall)
    {
        /// <summary>
        /// Inlined, the new object could stay reachable from the frame of Begin and escape the
        /// collection.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static void Drop(FinalizerStall stall) => _ = new Blocker(stall);

        ~Blocker()
        {
            stall.started.Set();
            stall.released.Wait();
        }
    }
}
