namespace FrameWork;

/// <summary>One named thread that runs its tasks one after the other, in the order of adding.</summary>
public class AsynTaskExecutor
{
    private readonly string m_name;
    private readonly object m_waitingTaskQueueLock = new();

    // Held through a whole start or shutdown, so that an old thread has ended before a new one begins.
    private readonly Lock lifeLock = new();

    private Queue<AsynTask> m_runningTaskQueue = new(), m_waitingTaskQueue = new();
    private volatile Thread? m_workThread;
    private volatile bool m_isRunning;

    public AsynTaskExecutor(string name, bool startNow)
    {
        m_name = name;
        if (startNow) Start();
    }

    /// <summary>The number that the pool gave it, or -1.</summary>
    public int Id { get; set; } = -1;

    protected bool IsRunning => m_isRunning;

    /// <summary>Whether a shutdown lets the queued tasks run first; otherwise they are dropped.</summary>
    protected virtual bool FinishesQueuedTasks => false;

    /// <summary>Starts the thread unless it runs. A failure leaves it stopped, and the next task tries again.</summary>
    public void Start()
    {
        // A task that adds another during the shutdown must not wait for the shutdown that is waiting for it.
        if (m_isRunning || Thread.CurrentThread == m_workThread) return;
        lock (lifeLock)
        {
            if (m_isRunning) return;
            m_isRunning = true;
            try
            {
                m_workThread = new Thread(Run) { Name = m_name, IsBackground = true };
                m_workThread.Start();
                OnStartSuccess();
            }
            catch (Exception) { Stop(); }
        }
    }

    /// <summary>Queues a task, starting the thread when it does not run. Any thread.</summary>
    public virtual void AddTask(AsynTask task)
    {
        Start();
        lock (m_waitingTaskQueueLock)
        {
            m_waitingTaskQueue.Enqueue(task);
            Monitor.Pulse(m_waitingTaskQueueLock);
        }
    }

    /// <summary>Lets the current task finish and joins the thread. Any thread but the worker's own.</summary>
    public virtual void ShutDown()
    {
        lock (lifeLock) Stop();
    }

    /// <summary>Runs on the starting thread, once the worker has started.</summary>
    protected virtual void OnStartSuccess() { }

    /// <summary>Runs on the worker, as its last step.</summary>
    protected virtual void OnClosed() { }

    private void Stop()
    {
        lock (m_waitingTaskQueueLock)
        {
            m_isRunning = false;
            Monitor.PulseAll(m_waitingTaskQueueLock);
        }
        if (m_workThread is { IsAlive: true } thread) thread.Join();
        m_workThread = null;
    }

    private void Run()
    {
        while (NextTask() is { } task) task.Run();
        m_runningTaskQueue.Clear();
        lock (m_waitingTaskQueueLock) m_waitingTaskQueue.Clear();
        OnClosed();
    }

    /// <returns>Null when the thread is to end.</returns>
    private AsynTask? NextTask()
    {
        if (m_runningTaskQueue.Count == 0)
        {
            lock (m_waitingTaskQueueLock)
            {
                while (m_isRunning && m_waitingTaskQueue.Count == 0) Monitor.Wait(m_waitingTaskQueueLock);
                (m_runningTaskQueue, m_waitingTaskQueue) = (m_waitingTaskQueue, m_runningTaskQueue);
            }
        }
        return (m_isRunning || FinishesQueuedTasks) && m_runningTaskQueue.TryDequeue(out var task) ? task : null;
    }
}
