namespace FrameWork;

/// <summary>
/// An executor whose tasks have a result step, which the main thread runs. All its operations belong to the main thread.
/// </summary>
/// <param name="autoShutDown">Shuts the executor down when its last pending task has delivered its result.</param>
public class OrlemCbTaskExecutor(string name, bool startNow, bool autoShutDown) : AsynTaskExecutor(name, startNow)
{
    private readonly Queue<OrlemCbTask> doneQueue = new();
    private readonly Lock doneQueueLock = new();
    private int taskCounts;

    /// <summary>Whether a task has been added and not delivered yet.</summary>
    public bool IsBusy => taskCounts > 0;

    public override void AddTask(AsynTask task)
    {
        if (task is not OrlemCbTask) throw new ArgumentException($"{task.GetType().Name} has no result step.", nameof(task));
        taskCounts++;
        task.CallBackHandler = TaskDone;
        base.AddTask(task);
    }

    /// <summary>Also drops the results that are not delivered yet.</summary>
    public override void ShutDown()
    {
        base.ShutDown();
        lock (doneQueueLock) doneQueue.Clear();
        taskCounts = 0;
    }

    /// <summary>
    /// Delivers at most one result. A result step that throws counts as delivered, and the exception passes on.
    /// </summary>
    /// <returns>True when the executor had nothing to do, or has just shut itself down.</returns>
    public bool UpdateDone()
    {
        if (!IsRunning || !IsBusy) return true;
        OrlemCbTask? task;
        lock (doneQueueLock)
        {
            if (!doneQueue.TryDequeue(out task)) return false;
        }

        // Outside the lock: a result step may shut this executor down, and would wait for a worker that waits for the lock.
        taskCounts--;
        try { task.UpdateExec(); }
        finally
        {
            if (autoShutDown && !IsBusy) ShutDown();
        }
        return !IsRunning;
    }

    private void TaskDone(AsynTask task)
    {
        lock (doneQueueLock) doneQueue.Enqueue((OrlemCbTask)task);
    }
}
