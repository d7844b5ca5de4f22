using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Outpost.Testing;

/// <summary>A loopback server that reads each HTTP request whole and then sends fixed bytes, however wrong they are.</summary>
public sealed class ScriptedServer : IDisposable
{
    /// <summary>The start of a successful answer that ends with the connection: its headers and body follow.</summary>
    public const string OkHead = "HTTP/1.1 200 OK\r\nConnection: close\r\n";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly TaskCompletionSource disposed = new();

    /// <param name="reply">One character for each byte.</param>
    public ScriptedServer(string reply, Ending ending = Ending.Close)
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}/";
        Task.Run(async () =>
        {
            while (true) _ = Answer(await listener.AcceptSocketAsync(), reply, ending);
        });
    }

    /// <summary>
    /// What becomes of the connection after the reply: it is closed, reset or left open; or one more byte follows every
    /// <see cref="TrickleInterval"/>, or bytes follow as fast as they go, until the client gives up.
    /// </summary>
    public enum Ending { Close, Reset, Stall, Trickle, Endless }

    /// <summary>Milliseconds between the bytes of <see cref="Ending.Trickle"/>.</summary>
    public int TrickleInterval { get; set; } = 20;

    public string Url { get; }

    /// <summary>Head and body of each request, one character for each byte.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Runs on a network thread, between each request and its reply.</summary>
    public Action? BeforeReply { get; set; }

    public void Dispose()
    {
        disposed.TrySetResult();
        listener.Dispose();
    }

    private async Task Answer(Socket connection, string reply, Ending ending)
    {
        using var socket = connection;
        string request = "";
        byte[] buffer = new byte[65536];
        for (int read; !IsWhole(request) && (read = await socket.ReceiveAsync(buffer)) > 0;)
            request += Encoding.Latin1.GetString(buffer, 0, read);
        Requests.Enqueue(request);
        BeforeReply?.Invoke();

        await socket.SendAsync(Encoding.Latin1.GetBytes(reply));
        if (ending is Ending.Trickle or Ending.Endless) await Follow(socket, ending);
        else if (ending == Ending.Stall) await disposed.Task;
        else if (ending == Ending.Reset) socket.LingerState = new LingerOption(true, 0);
        else socket.Shutdown(SocketShutdown.Send);
    }

    // Ends when the client closes the connection, or the server is disposed.
    private async Task Follow(Socket socket, Ending ending)
    {
        byte[] bytes = new byte[ending == Ending.Trickle ? 1 : 65536];
        Array.Fill(bytes, (byte)'x');
        try
        {
            while (!disposed.Task.IsCompleted)
            {
                await socket.SendAsync(bytes);
                if (ending == Ending.Trickle) await Task.WhenAny(Task.Delay(TrickleInterval), disposed.Task);
            }
        }
        catch (SocketException) { }
    }

    /// <summary>Whether the text holds a request's head and all the body that it announces.</summary>
    internal static bool IsWhole(string request)
    {
        int headEnd = request.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        if (headEnd < 0) return false;
        var length = Regex.Match(request[..headEnd], @"Content-Length: (\d+)");
        return request.Length >= headEnd + 4 + (length.Success ? int.Parse(length.Groups[1].Value) : 0);
    }
}
