namespace Outpost.Testing;

/// <summary>A clock that stands still until a test moves it; its timers fire as it passes them, on the moving thread.</summary>
public sealed class ManualClock : TimeProvider
{
    // Pulsed when a timer is set.
    private readonly object gate = new();
    private readonly List<Timer> timers = [];
    private readonly long origin = TimeSpan.TicksPerDay;
    private long ticks = TimeSpan.TicksPerDay;
    private int made;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        lock (gate) return ticks;
    }

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch.AddTicks(GetTimestamp());

    /// <summary>How many timers have been made.</summary>
    public int TimersMade => Volatile.Read(ref made);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        Interlocked.Increment(ref made);
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    public void Advance(TimeSpan time)
    {
        lock (gate) ticks += time.Ticks;
        while (true)
        {
            Timer? due;
            lock (gate) due = timers.Where(timer => timer.Due <= ticks).MinBy(timer => timer.Due);
            if (due is null) return;
            due.Fire();
        }
    }

    /// <summary>Whether some timer waits for the clock.</summary>
    public bool HasTimers
    {
        get
        {
            lock (gate) return timers.Count > 0;
        }
    }

    /// <summary>The time that has passed since the clock was made.</summary>
    public TimeSpan Elapsed => TimeSpan.FromTicks(GetTimestamp() - origin);

    /// <summary>
    /// Waits until some code has set a timer that fires at least so long after the clock was made: a reader that sets its time-out
    /// from what it has received so shows that it has received it.
    /// </summary>
    public void WaitForTimer(TimeSpan firingAtLeast)
    {
        lock (gate)
            while (!timers.Any(timer => timer.Due >= origin + firingAtLeast.Ticks))
                if (!Monitor.Wait(gate, TimeSpan.FromMinutes(1))) throw new TimeoutException($"No timer beyond {firingAtLeast}.");
    }

    private sealed class Timer(ManualClock clock, TimerCallback callback, object? state) : ITimer
    {
        private long period;

        public long Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                clock.timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan) return true;
                (Due, this.period) = (clock.ticks + dueTime.Ticks, period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks);
                clock.timers.Add(this);
                Monitor.PulseAll(clock.gate);
            }
            return true;
        }

        public void Fire()
        {
            lock (clock.gate)
            {
                clock.timers.Remove(this);
                if (period > 0)
                {
                    Due += period;
                    clock.timers.Add(this);
                }
            }
            callback(state);
        }

        public void Dispose()
        {
            lock (clock.gate) clock.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
