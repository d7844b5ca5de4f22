using System.Net.NetworkInformation;

namespace Engine.Platform;

/// <summary>
/// One echo request. It is done when the reply has come: never, when the address is silent or the platform cannot ping.
/// </summary>
public sealed class PingRequest : Request, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly CancellationTokenSource abort = new();
    private volatile int time = -1;

    /// <summary>Sends the request at once, to a host name or an address.</summary>
    public PingRequest(string address) => Task.Run(() => Send(address));

    public override bool IsDone => time >= 0;

    /// <summary>The round trip in milliseconds; -1 until the reply has come.</summary>
    public int Time => time;

    public void Dispose() => abort.Cancel();

    private async Task Send(string address)
    {
        try
        {
            using var ping = new Ping();
            var reply = await ping.SendPingAsync(address, Patience, cancellationToken: abort.Token);
            if (reply.Status == IPStatus.Success) time = (int)reply.RoundtripTime;
        }
        catch (Exception exception)
            when (exception is PingException or ArgumentException or NotSupportedException or OperationCanceledException)
        {
            // To the caller this is an address that does not answer.
        }
    }
}
