/*
 * Run completes the connect, starts the sending thread and then stays in the receive loop, while
 * SendPrtcl fills the queue that WaitForFrame empties under the gate. Both loops keep the socket
 * they began on and compare it with the current one, so a replaced connection cannot touch its
 * successor's state. In Run, an exception goes to FailConnect until the handler has taken the
 * success message, and to OnError after that.
 */
using System.Net.Sockets;

namespace FrameWork;

// One connection's life on the network threads: the pool's threads connect and receive, and the thread "net" sends.
public sealed partial class TcpClient
{
    private const int ReceiveSize = 1024;

    private async Task Run(Socket connection, int mine, Task connecting)
    {
        try
        {
            // Yields even when the connect has already completed, so the handler never runs inside
            // the caller's Connect.
            await connecting.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
            lock (gate)
            {
                // Disconnect, or a newer attempt, came first; FailConnect reports this only if the
                // attempt is still the latest.
                if (socket != connection) throw new SocketException((int)SocketError.OperationAborted);
                state = NetState.CONNECTED;
            }
            new Thread(() => SendAll(connection, mine)) { Name = "net", IsBackground = true }.Start();
            messageHandler?.Invoke(new NetStateMsg { attempt = mine }.ConnectSuccess());
        }
        catch (Exception exception)
        {
            FailConnect(connection, mine, exception.Message);
            return;
        }

        // An exception from the handler or from decoding also lands here and closes the
        // connection.
        try { await ReceiveAll(connection).ConfigureAwait(false); }
        catch (Exception exception) { OnError(connection, mine, exception.Message); }
    }

    private async Task ReceiveAll(Socket connection)
    {
        using var received = ByteCache.Alloc(ReceiveSize, clear: false);
        using var frames = new FrameReader();
        Action<ByteBuf> deliver = body => Deliver(connection, body);
        while ((received.len = await connection.ReceiveAsync(received.buf.AsMemory()).ConfigureAwait(false)) > 0)
            frames.Add(received.Span, deliver);
        throw new EndOfStreamException("The peer closed the connection.");
    }

    private void Deliver(Socket connection, ByteBuf body)
    {
        if (Volatile.Read(ref socket) != connection) body.Dispose();
        else if (Decode(body) is { } protocol) messageHandler?.Invoke(protocol);
    }

    private void SendAll(Socket connection, int mine)
    {
        try
        {
            connection.SendTimeout = SendTimeOut;
            while (WaitForFrame(connection) is { } frame)
            {
                // Read first, because the frame is disposed before the count is lowered; until
                // then its bytes still count towards MaxSendingBytes.
                int length = frame.len;
                using (frame) connection.Send(frame.Span);
                // Close has already zeroed the count for a replaced socket, so subtracting again
                // would make it too low.
                lock (gate)
                    if (socket == connection) sendingBytes -= length;
            }
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.TimedOut)
        {
            OnError(connection, mine, $"The peer has read nothing for {SendTimeOut} ms.");
        }
        catch (Exception exception) { OnError(connection, mine, exception.Message); }
    }

    /// <returns>Null once the connection is over.</returns>
    /// <exception cref="InvalidDataException">The next protocol could not be framed.</exception>
    private ByteBuf? WaitForFrame(Socket connection)
    {
        lock (gate)
        {
            while (socket == connection && sendPrtcls.Count == 0) Monitor.Wait(gate);
            // Checked before dequeuing, since the queue may already hold a newer connection's
            // frames.
            if (socket != connection) return null;
            var (frame, failure) = sendPrtcls.Dequeue();
            return frame ?? throw new InvalidDataException(failure);
        }
    }
}
