/*
 * Sends damaged HTTP answers and damaged message frames to two network clients over loopback
 * sockets and counts what each client reports. Both tests give Mutations.Feed sound bytes and a
 * callback that runs one whole exchange per damaged copy. The second test packs bodies with Frame
 * and keeps one client throughout, so each round also shows that the round before left it able to
 * connect.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using static FrameWork.NetStateMsg;

namespace Outpost.Endurance.Tests;

public sealed class NetworkDataTests
{
    private static readonly int Count = Rounds.Length(40, 3000);

    [Theory]
    [InlineData(false, "Content-Length: 10\r\n\r\n{\"code\":0}")]
    [InlineData(true, "Content-Length: 10\r\n\r\n{\"code\":0}")]
    [InlineData(false, "Transfer-Encoding: chunked\r\n\r\na\r\n{\"code\":0}\r\n0\r\n\r\n")]
    [InlineData(true, "Content-Length: 2000000000\r\n\r\n{\"code\":0}")]
    public void A_damaged_answer_reaches_its_callback_once(bool asRoutine, string rest)
    {
        using var host = new GameHost();
        host.Global.httpUseCoroutine = asRoutine;
        host.Start();
        int requests = 0, answers = 0;

        Mutations.Feed(Encoding.ASCII.GetBytes(ScriptedServer.OkHead + rest), Count, damaged =>
        {
            using var server = new ScriptedServer(Encoding.Latin1.GetString(damaged));
            Game.HttpClient.Instance.Post(server.Url, "{}", (_, _) => answers++);
            requests++;
            host.WaitFor(() => answers >= requests);
        });

        // Five more frames give a late second callback the chance to push answers above requests.
        host.Step(5);
        Assert.Equal(requests, answers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_frame_ends_in_one_error_and_the_client_connects_again(bool beforePacking)
    {
        using var host = new TestHost();
        ProtocolMapping.Instance.Register<Chat>(7);
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        BlockingCollection<NetCode> states = [];
        var client = new FrameWork.TcpClient();
        client.messageHandler = message =>
        {
            if (message is NetStateMsg state) states.Add(state.code);
        };
        byte[] body = [0, 0, 0, 7, .. """{"text":"hello","numbers":[1,2]}"""u8];

        Mutations.Feed(beforePacking ? body : [.. Frame(body), .. Frame(body)], Count, damaged =>
        {
            client.Connect("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
            Assert.Equal(NetCode.ConnectSuccess, states.Take());
            // Disposing the peer closes the connection, so bytes that still parse end in NetError
            // too. A second error would stay in the queue and fail the next round's ConnectSuccess
            // check.
            using (var peer = listener.AcceptSocket()) peer.Send(beforePacking ? Frame(damaged) : damaged);
            Assert.Equal(NetCode.NetError, states.Take());
            client.Disconnect();
        });
    }

    /// <summary>
    /// The prefix is the compressed length, big-endian, without its own four bytes: 50 gives 0, 0,
    /// 0, 50. The ZLibStream must be disposed before the length is read, as it writes its last
    /// bytes then.
    /// </summary>
    internal static byte[] Frame(byte[] body)
    {
        var packet = new MemoryStream();
        using (var zlib = new ZLibStream(packet, CompressionLevel.Optimal, leaveOpen: true)) zlib.Write(body);
        return [.. BitConverter.GetBytes(IPAddress.HostToNetworkOrder((int)packet.Length)), .. packet.ToArray()];
    }

    private sealed class Chat : JsonProtocol
    {
        public string text = "";
        public int[] numbers = [];

        public override int type => 7;
    }
}
