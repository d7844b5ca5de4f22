namespace FrameWork;

/// <summary>Runs one ping at a time; a new one replaces the running one, which then never reports.</summary>
public sealed class NetPing : SingleBehavior<NetPing>
{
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
        if (!NetUtility.IsOnline)
        {
            pingCb?.Invoke(false, -1);
            return;
        }
        StopPing();
        pingCoroutine = StartRoutine(NetUtility.PingIp(ip, timeOut, (replied, time) => pingCb?.Invoke(replied, time)));
    }

    /// <summary>Stops the running ping without a report.</summary>
    public void StopPing()
    {
        pingCoroutine?.Stop();
        pingCoroutine = null;
    }
}
