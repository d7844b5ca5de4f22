/*
 * Tests the framework's TcpClient and its zlib packets against a listener on loopback. The
 * client's messageHandler puts protocols and state messages into one BlockingCollection, and Next
 * takes them out in order of arrival, waiting if need be. Most tests begin with Connect, which
 * connects, takes the ConnectSuccess and returns the accepted peer, so that later messages stem
 * from the test itself. No test here steps the host, so the messages have to come from other
 * threads while the test waits.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using static FrameWork.NetStateMsg;
using static Game.Tests.TcpFrames;
using TcpClient = FrameWork.TcpClient;

namespace Game.Tests;

public sealed class TcpClientTests : LoopbackPeerTest
{
    // Only ever reached by a test that fails.
    private const int Patience = 60_000;

    private readonly BlockingCollection<Message> messages = [];
    private readonly TcpClient client;

    public TcpClientTests()
    {
        client = new();
        ProtocolMapping.Instance.Register<Chat>(Chat.Type);
        client.messageHandler = messages.Add;
    }

    public static TheoryData<string> Faults => [.. BadInput.Keys];

    /// <summary>
    /// Functions build the bytes, so listing the names for the theory doesn't create the body of 64
    /// MiB. That body is mostly spaces and shrinks to a small frame, so only its unpacked size
    /// breaks the limit. The entry with another header differs in its compression level, which the
    /// zlib header records.
    /// </summary>
    private static Dictionary<string, Func<byte[]>> BadInput => new()
    {
        ["a negative length"] = () => [.. BigEndian(-1), 0],
        ["a frame above 64 MiB"] = () => [.. BigEndian((64 << 20) + 1), 0],
        ["a body above 64 MiB"] = () => FrameOf(Chat.Type, "{}" + new string(' ', 64 << 20)),
        ["a wrong checksum"] = () => [.. FrameOf(Chat.Type, "{}")[..^1], 0xFF],
        ["another header"] = () => FrameOf(Chat.Type, "{}", CompressionLevel.SmallestSize),
        ["an empty frame"] = () => [.. BigEndian(0), 0],
        ["no JSON"] = () => FrameOf(Chat.Type, "hello"),
    };

    protected override void Disconnect() => client.Disconnect();

    [Fact]
    public void Frames_split_at_every_byte_arrive_whole_and_in_order()
    {
        string[] texts = ["first", "zweite größere", Noise(1500), ""];
        byte[][] frames = [.. texts.Select(ChatFrame)];
        byte[] all = [.. frames.SelectMany(frame => frame)];
        using var peer = Connect();

        // Both parts hold at least one byte, so the cut falls inside the length, the packed body
        // and the checksum of the frames, and also between two frames.
        for (int split = 1; split < all.Length; split++)
        {
            // The head leaves in one segment with a frame before it, so once that has arrived, the client has the head too.
            peer.Send([.. ChatFrame("mark"), .. all[..split]]);
            Assert.Equal("mark", Next<Chat>().text);
            peer.Send(all[split..]);
            Assert.Equal(texts, texts.Select(_ => Next<Chat>().text));
        }
    }

    [Fact]
    public void Protocols_leave_in_order_as_frames_that_zlib_reads_and_only_while_connected()
    {
        // Dropped for want of a connection: the first body that the peer reads below is number 0.
        client.SendPrtcl(new Chat { text = "too early" });
        using var peer = Connect();
        // A second Connect while connected must change nothing. The frames below still reach the
        // first peer, and no further message is found at the end.
        client.Connect("127.0.0.1", Port);
        for (int number = 0; number < 200; number++) client.SendPrtcl(new Chat { text = "hi", number = number });

        using var stream = new NetworkStream(peer);
        for (int number = 0; number < 200; number++)
            Assert.Equal($$"""{{"\0\0\0\a"}}{"text":"hi","number":{{number}}}""", ReadBody(stream));

        client.Disconnect();
        // Zero bytes mean that the client closed its side in good order after the last frame.
        Assert.Equal(0, peer.Receive(new byte[1]));
        using var second = Connect();
        Assert.Empty(messages);
    }

    [Fact]
    public void An_unknown_type_is_dropped_and_absent_fields_keep_their_values()
    {
        using var peer = Connect();

        peer.Send([.. FrameOf(99, "{}"), .. FrameOf(Chat.Type, """{"text":"next","other":1}""")]);

        // `number` isn't in the JSON and keeps the -1 of its initializer; the unknown field
        // `other` is ignored.
        Assert.Equivalent(new { text = "next", number = -1 }, Next<Chat>());
        Assert.Equal(["prtcl type = 99 unknow"], Host.TakeErrors());
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void Bad_input_is_an_error_that_closes_the_connection(string fault)
    {
        using var peer = Connect();

        peer.Send(BadInput[fault]());

        Assert.Equal(NetCode.NetError, Next<NetStateMsg>().code);
        Assert.Equal(NetState.DISCONNECTING, client.state);
        Host.TakeErrors();
    }

    [Fact]
    public void After_the_peer_closes_the_handler_can_reconnect_and_half_a_frame_is_forgotten()
    {
        // Added after messages.Add, so an error is queued before the reconnect starts, and the two
        // codes below come in this order.
        client.messageHandler += message =>
        {
            if (message is NetStateMsg { code: NetCode.NetError }) client.Connect("127.0.0.1", Port);
        };
        // Nine bytes are the length and a piece of the body; leaving the block closes the socket.
        // If the client kept them, the next connection's frame would be read as their
        // continuation.
        using (var first = Connect()) first.Send(ChatFrame("cut short")[..9]);

        Assert.Equal(NetCode.NetError, Next<NetStateMsg>().code);
        Assert.Equal(NetCode.ConnectSuccess, Next<NetStateMsg>().code);
        using var second = Listener.AcceptSocket();
        second.Send(ChatFrame("whole"));
        Assert.Equal("whole", Next<Chat>().text);
        // Disconnects before `second` is disposed, since the handler would take its closing for an
        // error and connect once more.
        client.Disconnect();
    }

    [Fact]
    public void A_disconnect_while_connecting_is_no_error_and_the_client_can_connect_again()
    {
        for (int round = 0; round < 20; round++)
        {
            client.Connect("127.0.0.1", Port);
            client.Disconnect();

            // The connection may have been made before the disconnect.
            var result = Next<NetStateMsg>().code;
            Assert.NotEqual(NetCode.NetError, result);
            // Exactly one answer is taken a round. ConnectFail means that the disconnect came
            // first and leaves DISCONNECTED; a connection already made goes to DISCONNECTING.
            Assert.Equal(result == NetCode.ConnectFail ? NetState.DISCONNECTED : NetState.DISCONNECTING, client.state);
        }
    }

    [Fact]
    public async Task A_superseded_attempt_reports_nothing_that_could_pass_for_the_newer_one()
    {
        List<Socket> accepted = [];
        var accepting = Task.Run(async () =>
        {
            try { while (true) accepted.Add(await Listener.AcceptSocketAsync()); }
            catch (SocketException) { }
            catch (ObjectDisposedException) { }
        });

        int older = 0;
        for (int round = 0; round < 200; round++)
        {
            client.Connect("127.0.0.1", Port);
            client.Disconnect();
            client.Connect("127.0.0.1", Port);
            // Read after the second Connect, so it is the number that the newest attempt's answer
            // must carry.
            int current = client.attempt;

            NetStateMsg answer;
            // Answers of older attempts may still arrive, but they have to carry a lower number
            // and can't be a NetError, which a handler could take for the end of the new
            // connection.
            while ((answer = Next<NetStateMsg>()).attempt != current)
            {
                Assert.True(answer.attempt < current);
                Assert.NotEqual(NetCode.NetError, answer.code);
                older++;
            }
            Assert.Equal((NetCode.ConnectSuccess, NetState.CONNECTED), (answer.code, client.state));
            client.Disconnect();
        }
        Listener.Stop();
        // Stopping the listener ends the accepting loop; waiting for it makes the list complete
        // and lets it be read without a lock.
        await accepting;
        accepted.ForEach(socket => socket.Dispose());
        Console.WriteLine($"older answers: {older}");
    }

    [Fact]
    public void A_packet_above_1024_bytes_and_a_refused_connection_are_reported()
    {
        using var peer = Connect();
        // Random letters pack to roughly 5.7 bits each, about 2,850 bytes here, so the packet
        // stays above 1024 even when compressed.
        client.SendPrtcl(new Chat { text = Noise(4000) });
        Assert.Equal(NetCode.NetError, Next<NetStateMsg>().code);

        // Read before the stop, as the listener gives the port chosen by the system only while it
        // runs.
        int port = Port;
        Listener.Stop();
        client.Connect("127.0.0.1", port);
        Assert.Equal(NetCode.ConnectFail, Next<NetStateMsg>().code);
        Assert.Equal(NetState.DISCONNECTED, client.state);
    }

    [Theory]
    [InlineData(false, "bytes wait to be sent")]
    [InlineData(true, "has read nothing for 300 ms")]
    public void A_peer_that_never_reads_is_cut_off_by_the_bytes_that_wait_or_by_a_send_that_cannot_end(bool paced, string error)
    {
        TcpClient.SendTimeOut = 300;
        using var peer = Connect();
        string text = Noise(700);

        // Paced, the script waits while half of what may wait is waiting, so only the send's time-out can end it; and the
        // system's buffers, some megabytes, are full long before this count.
        int sent = 0;
        for (; sent < 200_000 && messages.Count == 0; sent++)
        {
            client.SendPrtcl(new Chat { text = text });
            // Keeps the waiting bytes under half of their limit, so that this row can't end by the
            // limit. A message, which here can only be the error, also ends the wait.
            if (paced) SpinWait.SpinUntil(() => client.SendingBytes < TcpClient.MaxSendingBytes / 2 || messages.Count > 0);
        }

        var failure = Next<NetStateMsg>();
        Assert.Equal(NetCode.NetError, failure.code);
        Assert.Contains(error, failure.msg);
        Assert.Equal(NetState.DISCONNECTING, client.state);
        Assert.Equal(0, client.SendingBytes);
        // Fewer than 200,000 sends show that the client's cut ended the loop and not the count.
        Assert.InRange(sent, 1, 199_999);
    }

    /// <summary>
    /// The checksum is Adler-32, high half first. For `abc` the low sum is 1 + 97 + 98 + 99 = 295 =
    /// 0x0127, and the high sum is 98 + 196 + 295 = 589 = 0x024D. Without any bytes the sums keep
    /// their start values, 0 and 1.
    /// </summary>
    [Theory]
    [InlineData("", "00-00-00-01")]
    [InlineData("abc", "02-4D-01-27")]
    public async Task A_packet_has_the_fixed_header_and_the_adler_checksum_however_it_is_written(string text, string checksum)
    {
        using var plain = ByteCache.Alloc(3, clear: false);
        plain.Append(Encoding.ASCII.GetBytes(text));

        using var packet = SimpleZlibExt.Zip(plain);

        Assert.Matches(text is "" ? $"^78-9C-03-00-{checksum}$" : $"^78-9C-.+-{checksum}$", packet.ToString());
        // An empty text comes back from Unzip as null, not as an empty buffer.
        Assert.Equal(text is "" ? null : text, SimpleZlibExt.Unzip(packet)?.ToUtf8String());
        foreach (bool nowrap in new[] { false, true })
        {
            var carrier = new MemoryStream();
            using (var zlib = new SimpleZlib(carrier, CompressionMode.Compress, leaveOpen: false, nowrap))
                await Task.Factory.FromAsync(zlib.BeginWrite, zlib.EndWrite, plain.buf, 0, plain.len, null);
            // With nowrap the stream holds the bare deflate data, so the two header bytes and the
            // four of the checksum are cut from the expected packet. It is compared after the
            // using block, which finishes the stream and closes the carrier; ToArray still works
            // on a closed MemoryStream.
            Assert.Equal(packet.Span[nowrap ? 2..^4 : ..].ToArray(), carrier.ToArray());
            Assert.False(carrier.CanWrite);
        }
    }

    /// <summary>
    /// The fixed seed gives the same text in every run. Letters alone need no escaping in JSON, and
    /// they compress badly, so a length here leads to a packet of a predictable order of size.
    /// </summary>
    private static string Noise(int length) =>
        new Random(1).GetString("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ", length);

    private static byte[] ChatFrame(string text) => FrameOf(Chat.Type, $$"""{"text":"{{text}}"}""");

    /// <summary>
    /// Takes the ConnectSuccess out of the queue before it accepts. NoDelay makes the system send
    /// small pieces at once, which the test with split frames relies on.
    /// </summary>
    private Socket Connect()
    {
        client.Connect("127.0.0.1", Port);
        Assert.Equal(NetCode.ConnectSuccess, Next<NetStateMsg>().code);
        var peer = Listener.AcceptSocket();
        (peer.NoDelay, peer.ReceiveTimeout) = (true, Patience);
        return peer;
    }

    /// <summary>
    /// Takes whatever comes next and fails if it is of another type, so an unexpected message can't
    /// be skipped unnoticed.
    /// </summary>
    private T Next<T>() => messages.TryTake(out var message, Patience) ? Assert.IsType<T>(message) : throw new TimeoutException();

    private sealed class Chat : JsonProtocol
    {
        public const int Type = 7;

        public string text = "";
        public int number = -1;

        public override int type => Type;
    }
}
