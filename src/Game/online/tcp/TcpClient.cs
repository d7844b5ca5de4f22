using System.Net;
using System.Net.Sockets;

namespace FrameWork;

/// <summary>
/// Exchanges protocols over one TCP connection. Any thread may call it, and its handler runs on network threads. Nothing
/// carries over from one connection to the next.
/// </summary>
public sealed partial class TcpClient : NetClient
{
    /// <summary>
    /// The most bytes of frames that wait to be sent: a thousand of the longest. A peer that lets more pile up is cut off with
    /// NetError, as it reads nothing or far too little for the game.
    /// </summary>
    public const int MaxSendingBytes = 1 << 20;

    /// <summary>Milliseconds that the sending of one frame may wait for a peer that does not read, before NetError.</summary>
    public const int SEND_TIME_OUT = 30_000;

    // Guards the state, the socket and the queue, and wakes the "net" thread when one of them changes.
    private readonly object gate = new();

    // Frames are made as they are queued, so that what waits is counted in the bytes that will go out; a protocol that cannot
    // be framed waits in its place as the failure that the "net" thread reports when it gets there.
    private readonly Queue<(ByteBuf? Frame, string? Failure)> sendPrtcls = new();
    private int sendingBytes;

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

    /// <summary><see cref="SEND_TIME_OUT"/>, unless a test needs a shorter one.</summary>
    internal static int SendTimeOut { get; set; } = SEND_TIME_OUT;

    /// <summary>The bytes of the frames that wait to be sent.</summary>
    internal int SendingBytes
    {
        get { lock (gate) return sendingBytes; }
    }

    static TcpClient() => Statics.OnReset(() => SendTimeOut = SEND_TIME_OUT);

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

    /// <summary>
    /// Queues a protocol. Without a connection it is dropped. When more than <see cref="MaxSendingBytes"/> would wait, the
    /// connection is closed with NetError, here on the caller's thread.
    /// </summary>
    public override void SendPrtcl(Protocol protocol)
    {
        (ByteBuf? Frame, string? Failure) item;
        try { item = (EncodeAndPackage(protocol), null); }
        catch (Exception exception) { item = (null, exception.Message); }

        Socket? connection;
        int mine;
        lock (gate)
        {
            connection = socket;
            mine = attemptCount;
            if (state != NetState.CONNECTED || connection is null)
            {
                item.Frame?.Dispose();
                return;
            }
            if (sendingBytes + (item.Frame?.len ?? 0) <= MaxSendingBytes)
            {
                sendPrtcls.Enqueue(item);
                sendingBytes += item.Frame?.len ?? 0;
                Monitor.PulseAll(gate);
                return;
            }
        }
        item.Frame?.Dispose();
        OnError(connection, mine, $"More than {MaxSendingBytes} bytes wait to be sent: the peer does not read them.");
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
        foreach (var (frame, _) in sendPrtcls) frame?.Dispose();
        sendPrtcls.Clear();
        sendingBytes = 0;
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
