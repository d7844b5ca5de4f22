using System.Net;
using System.Net.Sockets;

namespace FrameWork;

/// <summary>
/// Exchanges protocols over one TCP connection. Any thread may call it, and its handler runs on network threads. Nothing
/// carries over from one connection to the next.
/// </summary>
public sealed partial class TcpClient : NetClient
{
    // Guards the state, the socket and the queue, and wakes the "net" thread when one of them changes.
    private readonly object gate = new();
    private readonly Queue<Protocol> sendPrtcls = new();

    // Each operation keeps the socket that it began on: one of an earlier connection finds it replaced, and ends quietly.
    private Socket? socket;
    private int attemptCount;

    /// <summary>Receives each <see cref="NetStateMsg"/> and each protocol that arrives.</summary>
    public Action<Message>? messageHandler { get; set; }

    public NetState state { get; private set; }

    /// <summary>
    /// The number of the latest <see cref="Connect"/> that began an attempt, from 1. Each <see cref="NetStateMsg"/> carries
    /// the number of its attempt: one of an older number, which a handler on another thread may still be given after a new
    /// attempt has begun, is of a connection that is over.
    /// </summary>
    public int attempt
    {
        get { lock (gate) return attemptCount; }
    }

    public static AddressFamily GetAddressFamily(IPAddress address) =>
        address.AddressFamily == AddressFamily.InterNetworkV6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;

    /// <summary>
    /// Looks the host up and starts to connect; the handler learns the result. Does nothing while connecting or connected.
    /// A failed look-up throws: call <see cref="Disconnect"/> before trying again.
    /// </summary>
    public void Connect(string host, int port)
    {
        int mine;
        lock (gate)
        {
            if (state is NetState.CONNECTING or NetState.CONNECTED) return;
            state = NetState.CONNECTING;
            mine = ++attemptCount;
        }

        var address = Dns.GetHostAddresses(host).First();
        var connection = new Socket(GetAddressFamily(address), SocketType.Stream, ProtocolType.Tcp);
        lock (gate)
        {
            // Another thread may have disconnected during the look-up, and even have begun another attempt.
            if (state == NetState.CONNECTING && socket is null && attemptCount == mine) socket = connection;
            else connection.Dispose();
        }

        try { _ = Run(connection, mine, connection.ConnectAsync(address, port)); }
        catch (Exception exception) { FailConnect(connection, mine, exception.Message); }
    }

    /// <summary>Closes the connection, and drops what has not been sent.</summary>
    public void Disconnect()
    {
        lock (gate)
        {
            if (state is NetState.CONNECTING or NetState.CONNECTED) Close(NetState.DISCONNECTING);
        }
    }

    /// <summary>Queues a protocol. Without a connection it is dropped.</summary>
    public override void SendPrtcl(Protocol protocol)
    {
        lock (gate)
        {
            if (state != NetState.CONNECTED) return;
            sendPrtcls.Enqueue(protocol);
            Monitor.PulseAll(gate);
        }
    }

    // An attempt that a newer one has replaced ends without a word: its failure would read as the newer one's.
    private void FailConnect(Socket connection, int mine, string text)
    {
        lock (gate)
        {
            if (attemptCount != mine) return;
            if (socket == connection || state == NetState.DISCONNECTING) Close(NetState.DISCONNECTED);
        }
        Report(new NetStateMsg().ConnectFail(text), mine);
    }

    // The connection is closed before the handler hears of it, so that the handler may connect again.
    private void OnError(Socket connection, int mine, string text)
    {
        lock (gate)
        {
            if (socket != connection) return;
            Close(NetState.DISCONNECTING);
        }
        Report(new NetStateMsg().Error(text), mine);
    }

    // The gate is held.
    private void Close(NetState newState)
    {
        state = newState;
        try
        {
            // Closing alone would reset the connection, and the peer could lose the last frames sent.
            if (socket is { Connected: true }) socket.Shutdown(SocketShutdown.Send);
        }
        catch (SocketException exception) { Debugger.Log(exception.Message); }
        socket?.Dispose();
        socket = null;
        sendPrtcls.Clear();
        Monitor.PulseAll(gate);
    }

    // There is nobody left to tell of a handler that fails now, and an exception on a network thread would end the process.
    private void Report(NetStateMsg failure, int mine)
    {
        failure.attempt = mine;
        try { messageHandler?.Invoke(failure); }
        catch (Exception exception) { Debugger.LogException(exception); }
    }
}
