namespace FrameWork;

/// <summary>Runs one ping at a time; a new one replaces the running one, which then never reports.</summary>
public sealed class NetPing : SingleBehavior<NetPing>
{
    /// <summary>The address of the last ping started.</summary>
    public string? ip;

    /// <summary>The time-out of the last ping started, in seconds.</summary>
    public int timeOut;

    private Routine? pingCoroutine;

    /// <summary>The scene's instance, or none.</summary>
    public static NetPing? theInstance => Instance;

    /// <summary>
    /// Receives each result: whether the address replied, and after how many milliseconds (-1 when it did not).
    /// </summary>
    public Action<bool, int>? pingCb { get; set; }

    /// <summary>Pings an address for at most timeOut seconds; without a network it reports failure at once.</summary>
    public void StartPing(string? ip, int timeOut)
    {
        if (string.IsNullOrEmpty(ip)) return;
        (this.ip, this.timeOut) = (ip, timeOut);
        if (!NetUtility.IsOnline)
        {
            pingCb?.Invoke(false, -1);
            return;
        }
        StopPing();
        var started = StartRoutine(NetUtility.PingIp(ip, timeOut, Report));
        // A reply that came inside the call has ended the routine, and may have started the next one.
        if (!started.IsDone) pingCoroutine = started;
    }

    /// <summary>Stops the running ping without a report.</summary>
    public void StopPing()
    {
        pingCoroutine?.Stop();
        pingCoroutine = null;
    }

    // Only the running routine reports, so the handle is its own. It is let go before the callback, which may start the next.
    private void Report(bool replied, int time)
    {
        if (replied) pingCoroutine = null;
        pingCb?.Invoke(replied, time);
    }
}
