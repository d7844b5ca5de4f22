/*
 * Tests the TCP client that hands state changes and JSON messages to script callbacks, against a
 * real socket on loopback. The constructor registers type 7 as plain JSON, then a test connects,
 * accepts the peer from Listener and sends frames built by FrameOf. Received messages wait in the
 * client until a frame of the host delivers them, so nothing is heard before Host.Step or
 * Host.WaitFor runs. Tests use this gap to fill the queue first and then count what comes out.
 */
using System.Net;
using System.Net.Sockets;
using static FrameWork.NetStateMsg;
using static Game.Tests.TcpFrames;

namespace Game.Tests;

public sealed class LuaTcpClientTests : LoopbackPeerTest
{
    // Only ever reached by a test that fails.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly LuaTcpClient client;

    public LuaTcpClientTests()
    {
        client = new();
        // The same type is registered again by two of the tests, so repeating it for plain JSON
        // has to be allowed.
        LuaTcpClient.RegisterJson(7);
    }

    protected override void Disconnect() => client.Disconnect();

    [Fact]
    public void Messages_reach_the_callbacks_at_the_start_of_frames_in_order_and_so_many_a_frame()
    {
        List<string> heard = [];
        HashSet<int> threads = [];
        client.onState = (code, _) => Hear($"{code}");
        client.onMessage = (type, json) => Hear($"{type} {json}");
        // Eleven entries wait, the ConnectSuccess and ten messages, so at three a frame they come
        // out as 3, 3, 3 and 2.
        client.maxPerFrame = 3;
        client.Connect("127.0.0.1", Port);
        using var peer = Listener.AcceptSocket();
        peer.Send([.. Enumerable.Range(0, 10).SelectMany(n => FrameOf(7, $$"""{"n":{{n}}}"""))]);
        // All eleven must have arrived before the first step; otherwise a frame could find fewer
        // than three and the split would depend on timing.
        Assert.True(SpinWait.SpinUntil(() => client.Waiting == 11, Patience));

        List<int> perFrame = [];
        while (perFrame.Sum() < 11)
        {
            int before = heard.Count;
            Host.Step();
            perFrame.Add(heard.Count - before);
        }

        Assert.Equal([3, 3, 3, 2], perFrame);
        Assert.Equal(["ConnectSuccess", .. Enumerable.Range(0, 10).Select(n => $$"""7 {"n":{{n}}}""")], heard);
        // The set holds the thread of every callback, so this one entry proves that they all ran
        // on the thread that steps the host.
        Assert.Equal([Environment.CurrentManagedThreadId], threads);

        void Hear(string text)
        {
            heard.Add(text);
            threads.Add(Environment.CurrentManagedThreadId);
        }
    }

    [Fact]
    public void A_script_connects_sends_and_hears_messages_and_the_end_and_a_bad_text_is_its_error()
    {
        Host.RunLua("""
            local client = ...
            heard = {}
            client.onState = function(code, text) heard[#heard + 1] = "state " .. code end
            client.onMessage = function(type, json) heard[#heard + 1] = type .. " " .. json end
            client:Connect("127.0.0.1", select(2, ...))
            Host.Game.LuaTcpClient.RegisterJson(7)
            assert(Host.Game.LuaTcpClient().state == Host.FrameWork.NetState.DISCONNECTED)
            """, client, Port);
        using var peer = Listener.AcceptSocket();
        Host.WaitFor(() => Host.RunLua<long>("return #heard") == 1);
        // `hi` is no JSON and `[1]` is JSON but no object; both have to raise an error in the
        // script, which pcall turns into false.
        Host.RunLua("""
            local client = ...
            client:Send(7, '{"text":"hi"}')
            assert(not pcall(client.Send, client, 7, "hi"))
            assert(not pcall(client.Send, client, 7, "[1]"))
            """, client);
        // A body is the type as four big-endian bytes, here 0, 0, 0 and 7 (`\a`), followed by the
        // JSON text.
        Assert.Equal("\0\0\0\a{\"text\":\"hi\"}", ReadBody(peer));

        // The unknown type 99 is logged and dropped, and the frame after it is still heard on the
        // same connection. The shutdown then ends the stream, which the script hears as state 3.
        peer.Send([.. FrameOf(99, "{}"), .. FrameOf(7, """{"n":1}""")]);
        peer.Shutdown(SocketShutdown.Send);
        Host.WaitFor(() => Host.RunLua<long>("return #heard") == 3);

        Assert.Equal("""state 1|7 {"n":1}|state 3""", Host.RunLua<string>("return table.concat(heard, '|')"));
        Assert.Equal(["prtcl type = 99 unknow"], Host.TakeErrors());
        Assert.Equal(NetState.DISCONNECTING, client.state);
    }

    [Fact]
    public void A_payload_that_is_no_json_object_closes_the_connection_and_a_host_type_cannot_be_taken()
    {
        ProtocolMapping.Instance.Register<Chat>(8);
        // Type 8 already belongs to a C# class, so a claim on it for plain JSON is refused.
        Assert.Throws<ArgumentException>(() => LuaTcpClient.RegisterJson(8));
        LuaTcpClient.RegisterJson(7);

        NetCode? heard = null;
        client.onState = (code, _) => heard = code;
        client.Connect("127.0.0.1", Port);
        using var peer = Listener.AcceptSocket();
        // `heard` keeps only the latest code, so the success has to be seen before the bad frame
        // is sent.
        Host.WaitFor(() => heard == NetCode.ConnectSuccess);
        peer.Send(FrameOf(7, "[1]"));
        Host.WaitFor(() => heard == NetCode.NetError);
    }

    [Fact]
    public void Connect_disconnect_connect_200_times_and_each_time_only_the_newest_attempt_is_heard()
    {
        List<Socket> accepted = [];
        // Accepting goes on in the background, since up to 400 connections arrive and unaccepted
        // ones would pile up in the listener's queue.
        Listener.BeginAcceptSocket(Accept, null);
        List<NetCode> heard = [];
        client.onState = (code, _) => heard.Add(code);
        for (int round = 0; round < 200; round++)
        {
            client.Connect("127.0.0.1", Port);
            client.Disconnect();
            client.Connect("127.0.0.1", Port);
            Host.WaitFor(() => heard.Count > 0);

            // A late word of the first attempt would come before or after the second's.
            Host.Step(2);
            Assert.Equal([NetCode.ConnectSuccess], heard);
            client.Disconnect();
            heard.Clear();
        }
        // Stopping makes the pending accept throw, which ends the chain of callbacks. The list is
        // locked because those callbacks run on other threads.
        Listener.Stop();
        lock (accepted) accepted.ForEach(socket => socket.Dispose());

        // Takes one connection and asks for the next, until the stopped listener throws.
        void Accept(IAsyncResult result)
        {
            try
            {
                var socket = Listener.EndAcceptSocket(result);
                lock (accepted) accepted.Add(socket);
                Listener.BeginAcceptSocket(Accept, null);
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException or InvalidOperationException)
            {
            }
        }
    }

    // Many small messages meet the count, and a few of 256 KB the bytes, that may wait.
    [Theory]
    [InlineData(LuaTcpClient.MaxWaiting + 1, 0, LuaTcpClient.MaxWaiting)]
    [InlineData(8000, 256 << 10, LuaTcpClient.MaxWaitingBytes / (2 * ((256 << 10) + 11)))]
    public void A_peer_that_sends_more_than_the_script_takes_is_cut_off_after_what_may_wait(int count, int size, int taken)
    {
        // In the second row a text has 262,144 characters plus 11 for `{"text":""}`. At two bytes
        // a character that is 524,310 bytes a message, and `taken` is how many of these fit whole
        // into MaxWaitingBytes.
        int messages = 0;
        List<NetCode> states = [];
        client.onState = (code, _) => states.Add(code);
        client.onMessage = (_, _) => messages++;
        client.Connect("127.0.0.1", Port);
        using var peer = Listener.AcceptSocket();
        // The ConnectSuccess is taken out of the queue here, so it doesn't use up a place among
        // the messages counted below.
        Host.WaitFor(() => states.Count == 1);

        byte[] message = FrameOf(7, size == 0 ? "{}" : $$"""{"text":"{{new string('x', size)}}"}""");
        // The host isn't stepped in this loop, so the script takes nothing and the queue can only
        // grow. The overload with an error code is used because the client may close the
        // connection in the middle of a send, which would otherwise throw.
        for (int sent = 0; sent < count && client.state == NetState.CONNECTED; sent++) peer.Send(message, SocketFlags.None, out _);
        Assert.True(SpinWait.SpinUntil(() => client.state == NetState.DISCONNECTING, Patience));

        // Raised so that all that waited comes out in few frames; messages received before the cut
        // are still delivered.
        client.maxPerFrame = LuaTcpClient.MaxWaiting * 2;
        Host.WaitFor(() => states.Count == 2);
        Assert.Equal(taken, messages);
        Assert.Equal([NetCode.ConnectSuccess, NetCode.NetError], states);
    }

    /// <summary>
    /// The time-out turns a missing frame into a failure instead of a hang. The outer name is
    /// needed because this method hides the imported one.
    /// </summary>
    private static string ReadBody(Socket peer)
    {
        peer.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        return TcpFrames.ReadBody(new NetworkStream(peer));
    }

    private sealed class Chat : JsonProtocol
    {
        public override int type => 8;
    }
}
