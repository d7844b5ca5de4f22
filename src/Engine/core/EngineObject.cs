using System.Diagnostics.CodeAnalysis;

namespace Engine.Core;

/// <summary>
/// Something whose life the engine owns: a scene object, a component or an asset. A reference outlives it, so ask
/// <see cref="IsAlive"/> or <see cref="EngineObjects.OrNull"/> wherever someone else may have destroyed it. Main thread only.
/// </summary>
public abstract class EngineObject
{
    private static readonly List<EngineObject> doomed = [];
    private static readonly PriorityQueue<EngineObject, double> delayed = new();
    private static int lastInstanceId;

    private bool isDestroying;

    static EngineObject() => Statics.OnReset(() =>
    {
        doomed.Clear();
        delayed.Clear();
    });

    /// <summary>Unique in the process.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    public virtual string Name { get; set; } = "";

    /// <summary>False once destruction has taken effect.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Destroys it at the end of this frame. Destroying twice is harmless.</summary>
    public void Destroy() => doomed.Add(this);

    /// <summary>Destroys it at the end of the frame in which <paramref name="delay"/> seconds of game time have passed.</summary>
    public void Destroy(float delay)
    {
        if (delay > 0f) delayed.Enqueue(this, Clock.PreciseTime + delay);
        else Destroy();
    }

    /// <summary>Destroys it inside this call.</summary>
    public virtual void DestroyNow()
    {
        if (!BeginDestroying()) return;
        try { TearDown(); }
        finally { MarkDestroyed(); }
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal bool IsDestroying => isDestroying;

    /// <summary>Gives up what the object holds. Runs once, while it still counts as alive.</summary>
    private protected virtual void TearDown() { }

    /// <returns>False when its destruction has begun already.</returns>
    internal bool BeginDestroying() => !isDestroying && (isDestroying = true);

    internal void MarkDestroyed() => IsAlive = false;

    protected void ThrowIfDestroyed()
    {
        if (!IsAlive) ThrowDestroyed();
    }

    [DoesNotReturn]
    private void ThrowDestroyed() => throw new DestroyedObjectException(this);

    internal static void DestroyPending()
    {
        while (delayed.TryPeek(out _, out double due) && due <= Clock.PreciseTime) doomed.Add(delayed.Dequeue());

        // By index: a destroyed hook may doom more objects.
        for (int i = 0; i < doomed.Count; i++)
        {
            try { doomed[i].DestroyNow(); }
            catch (Exception exception) { EngineLog.Exception(exception); }
        }
        doomed.Clear();
    }
}
