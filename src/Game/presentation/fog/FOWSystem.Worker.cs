using System.Diagnostics;

public sealed partial class FOWSystem
{
    /// <summary>The revealers that a pass applies. It has no lock: it belongs to whoever owns the buffers.</summary>
    private static readonly BetterList<IFOWRevealer> mRevealers = [];

    // The changes that wait for the next pass. Each queue is its own lock.
    private static readonly BetterList<IFOWRevealer> mAdded = [];
    private static readonly BetterList<IFOWRevealer> mRemoved = [];

    private readonly SemaphoreSlim wakeWorker = new(0);
    private Thread? mThread;
    private volatile bool mThreadWork;
    private float mElapsed;

    static FOWSystem() => Statics.OnReset(ClearRevealers);

    /// <summary>Seconds that the worker's last pass took, in whole milliseconds.</summary>
    public float elapsed => mElapsed;

    public static void AddRevealer(IFOWRevealer? rev) => Enqueue(mAdded, rev);

    public static void RemoveRevealer(IFOWRevealer? rev) => Enqueue(mRemoved, rev);

    private void UpdateBuffer(FOWBuffers fog)
    {
        ApplyQueuedRevealers();
        fog.BeginPass(BlendAfter(mElapsed));
        for (int i = 0; i < mRevealers.size; i++) Reveal(fog, mRevealers[i]);
        for (int i = 0; i < blurIterations; i++) fog.Blur();
        fog.EndPass();
    }

    private void Reveal(FOWBuffers fog, IFOWRevealer revealer)
    {
        if (!revealer.IsValid()) return;
        fog.Reveal(ToTexels(revealer.GetPosition() + posOffset), revealer.GetRadius() * TexelsPerUnit - radiusOffset);
    }

    // Additions go first, so that a revealer that was released and taken from its pool again stays listed once.
    private static void ApplyQueuedRevealers()
    {
        lock (mAdded)
            while (mAdded.Pop() is { } added) mRevealers.Add(added);
        lock (mRemoved)
            while (mRemoved.Pop() is { } removed) mRevealers.Remove(removed);
    }

    private static void Enqueue(BetterList<IFOWRevealer> queue, IFOWRevealer? revealer)
    {
        if (revealer is null) return;
        lock (queue) queue.Add(revealer);
    }

    private static void ClearRevealers()
    {
        mRevealers.Clear();
        lock (mRemoved) mRemoved.Clear();
        lock (mAdded) mAdded.Clear();
    }

    private void StartWorker(FOWBuffers fog)
    {
        mThreadWork = true;
        mThread = new(() => Work(fog)) { Name = "fog", IsBackground = true };
        mThread.Start();
    }

    private void StopWorker()
    {
        mThreadWork = false;
        wakeWorker.Release();
        mThread?.Join();
        mThread = null;
    }

    private void RequestPass()
    {
        mState = State.NeedUpdate;
        wakeWorker.Release();
    }

    /// <summary>Returns once the main thread owns the buffers. Only that thread starts a pass, so it then keeps them.</summary>
    private void AwaitPass()
    {
        while (mState == State.NeedUpdate && mThreadWork) Thread.Sleep(1);
    }

    private void Work(FOWBuffers fog)
    {
        for (wakeWorker.Wait(); mThreadWork; wakeWorker.Wait())
        {
            long start = Stopwatch.GetTimestamp();
            try { UpdateBuffer(fog); }
            catch (Exception exception) { EngineLog.Exception(exception); }
            mElapsed = (int)Stopwatch.GetElapsedTime(start).TotalMilliseconds * 0.001f;
            mState = State.UpdateTexture;
        }
    }
}
