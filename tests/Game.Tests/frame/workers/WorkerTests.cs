/*
 * Checks that background tasks run in order, survive exceptions and stop cleanly. Job carries two
 * delegates: Execute runs the first on a worker thread, and UpdateExec runs the second later to
 * hand over the result. The first two tests go through the shared AsynExecWorker and wait on a
 * started GameHost, while the shutdown test drives an executor of its own.
 */
namespace Game.Tests;

public sealed class WorkerTests : IDisposable
{
    private readonly GameHost host = new GameHost().Start();

    private static AsynExecWorker Pool => AsynExecWorker.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_numbered_worker_runs_its_tasks_in_order_on_one_named_thread()
    {
        List<string> work = [];
        int delivered = 0;
        foreach (int i in Enumerable.Range(0, 100))
            Pool.AddTask(7, new Job(() => work.Add($"{Thread.CurrentThread.Name}:{i}"), () => delivered++));
        host.WaitFor(() => delivered == 100);

        Assert.Equal(Enumerable.Range(0, 100).Select(i => $"7:{i}"), work);
        Assert.Equal(1, Pool.idCount);
        Assert.False(Pool.GetWorker(7).IsBusy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_task_that_throws_in_either_step_still_ends_and_frees_its_worker(bool inWork)
    {
        // Kept from inside the work step so that the test can check afterwards that the temporary
        // worker's thread has ended.
        Thread? thread = null;
        int results = 0;
        Pool.AddTmpTask(new Job(
            () => { thread = Thread.CurrentThread; ThrowIf(inWork); },
            () => { results++; ThrowIf(!inWork); }));
        host.WaitFor(() => Pool.tmpCount == 0);

        Assert.Equal(1, results);
        Assert.False(thread!.IsAlive);
        Assert.Equal(["IOException: broken"], host.TakeErrors());
    }

    [Fact]
    public void A_shutdown_finishes_the_running_task_drops_the_rest_and_a_new_task_starts_afresh()
    {
        var worker = new WatchedExecutor();
        // The first task signals that it has begun and then spins until the executor is stopping.
        // ShutDown therefore meets one running task and one still queued.
        using var begun = new ManualResetEventSlim();
        List<string> events = [];
        worker.AddTask(new Job(() =>
        {
            begun.Set();
            SpinWait.SpinUntil(() => worker.IsStopping);
            events.Add("running");
        }, () => events.Add("dropped result")));
        worker.AddTask(new Job(() => events.Add("dropped work"), () => { }));
        begun.Wait();
        worker.ShutDown();

        worker.AddTask(new Job(() => events.Add("new work"), () => events.Add("new result")));
        // This executor is not in the pool, so the test polls UpdateDone itself until it returns
        // true.
        host.WaitFor(worker.UpdateDone);

        Assert.Equal(["running", "new work", "new result"], events);
    }

    private static void ThrowIf(bool condition)
    {
        if (condition) throw new IOException("broken");
    }

    private sealed class WatchedExecutor() : OrlemCbTaskExecutor("watched", startNow: false, autoShutDown: true)
    {
        public bool IsStopping => !IsRunning;
    }

    private sealed class Job(Action work, Action result) : OrlemCbTask
    {
        public override void Execute()
        {
            // If work throws, base.Execute is not reached, yet the result step is still expected
            // to run once.
            work();
            base.Execute();
        }

        public override void UpdateExec() => result();
    }
}
