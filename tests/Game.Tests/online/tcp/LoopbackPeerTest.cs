using System.Net;
using System.Net.Sockets;

namespace Game.Tests;

/// <summary>A game host and a listener on loopback, started, for a client under test to connect to.</summary>
public abstract class LoopbackPeerTest : IDisposable
{
    protected LoopbackPeerTest() => Listener.Start();

    protected TestHost Host { get; } = new TestHost().WithGameLog();
    protected TcpListener Listener { get; } = new(IPAddress.Loopback, 0);
    protected int Port => ((IPEndPoint)Listener.LocalEndpoint).Port;

    /// <summary>Ends the client's connection; it runs before the listener and the host go.</summary>
    protected abstract void Disconnect();

    public void Dispose()
    {
        Disconnect();
        Listener.Dispose();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
