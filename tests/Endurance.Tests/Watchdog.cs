namespace Outpost.Endurance.Tests;

/// <summary>Watches one attempt for the two failures that no assertion sees: a hang and a runaway allocation.</summary>
internal sealed class Watchdog : IDisposable
{
    private const long AllowedBytes = 256 << 20, FatalBytes = 2L << 30;
    private const int PatienceSeconds = 120;

    private readonly long allocatedBefore = GC.GetTotalAllocatedBytes();
    private readonly Timer timer;

    /// <param name="attempt">What is being tried. A thread cannot be stopped, so the process ends with this text.</param>
    public Watchdog(string attempt)
    {
        int seconds = 0;
        timer = new(_ =>
        {
            if (++seconds > PatienceSeconds) Environment.FailFast($"No end to: {attempt}");
            if (GC.GetTotalMemory(false) > FatalBytes && IsRunaway) Environment.FailFast($"Memory runs away in: {attempt}");
        }, null, 1000, 1000);
    }

    public bool IsRunaway => GC.GetTotalAllocatedBytes() - allocatedBefore > AllowedBytes;

    public void Dispose() => timer.Dispose();
}
