namespace FrameWork;

/// <summary>Runs the bundle loads, a few at a time, and both periodic clean-ups. Its object must survive scene loads.</summary>
public sealed class BundleLoader : SingleBehavior<BundleLoader>
{
    public const int BUNDLE_TASK_MAX = 10;

    /// <summary>Seconds of game time between clean-ups.</summary>
    public const float CLEAR_PERIOD = 5f;

    private readonly Queue<BundleLoadTask> waitingTasks = new();
    private readonly List<BundleLoadTask> runningTasks = [];
    private float clearDeltaTime;

    public int runningCount => runningTasks.Count;

    /// <summary>The bundles being watched; null again once they have all loaded.</summary>
    public BundleLoadProgress? progressTask { get; private set; }

    public void StartLoadTask(BundleLoadTask task) => waitingTasks.Enqueue(task);

    /// <summary>Does nothing while other bundles are being watched.</summary>
    public void StartProgressTask(List<BundleHolder>? loadingHoladers) => progressTask ??= new(loadingHoladers);

    protected override void OnUpdate()
    {
        CheckRunning();
        if (progressTask is { IsDone: true }) progressTask = null;

        clearDeltaTime += Clock.DeltaTime;
        if (clearDeltaTime <= CLEAR_PERIOD) return;
        clearDeltaTime = 0f;
        if (GameObjPool.Instance is { } pool) StartRoutine(pool.PeriodClean());
        StartRoutine(BundleMgr.Instance.TryDelete());
    }

    private void CheckRunning()
    {
        runningTasks.RemoveAll(task => task.isFinished);
        while (runningCount < BUNDLE_TASK_MAX && waitingTasks.TryDequeue(out var task)) RunTask(task);
    }

    private void RunTask(BundleLoadTask task)
    {
        StartRoutine(task.Run());
        runningTasks.Add(task);
    }
}
