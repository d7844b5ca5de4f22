using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Outpost.Testing;

/// <summary>A loopback server whose test writes each answer itself, piece by piece, once the request has come whole.</summary>
public sealed class HandServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public HandServer()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}/";
    }

    public string Url { get; }

    /// <summary>Waits for the next request and reads it whole; the caller answers on the connection and disposes it.</summary>
    public Socket Accept()
    {
        var socket = listener.AcceptSocket();
        string request = "";
        byte[] buffer = new byte[65536];
        for (int read; !ScriptedServer.IsWhole(request) && (read = socket.Receive(buffer)) > 0;)
            request += Encoding.Latin1.GetString(buffer, 0, read);
        return socket;
    }

    public void Dispose() => listener.Dispose();
}
