namespace Game;

/// <summary>
/// The TCP client for scripts: a <see cref="TcpClient"/> whose messages wait until the main thread hands them on, at the
/// start of a frame, in the order that they came and at most <see cref="maxPerFrame"/> a frame. After
/// <see cref="Disconnect"/>, or a new <see cref="Connect"/>, nothing more of the earlier connection arrives. Main thread.
/// </summary>
public sealed class LuaTcpClient
{
    /// <summary>Messages of a peer that are still waiting for the script when the peer sends more close the connection.</summary>
    public const int MaxWaiting = 4096;

    /// <summary>
    /// The most bytes of messages that may wait for the script, counted as the memory that their texts hold: a peer that sends
    /// more before the script has taken them is cut off with NetError. One message may be no longer either.
    /// </summary>
    public const int MaxWaitingBytes = 16 << 20;

    // Type numbers that scripts have registered; reading and registering may overlap, as a script may register at any time.
    private static readonly HashSet<int> scriptTypes = [];

    // Guards the inbox, the connection count and whether a delivery is posted, against the network threads.
    private readonly Lock gate = new();
    private readonly Queue<Message> inbox = new();
    private readonly Action deliver;
    private TcpClient? client;
    private int connection, waitingBytes;
    private bool isPosted;

    static LuaTcpClient() => Statics.OnReset(() =>
    {
        lock (scriptTypes) scriptTypes.Clear();
    });

    public LuaTcpClient() => deliver = Deliver;

    /// <summary>Gets each change of the connection: its code, and a failure's text (nil for ConnectSuccess).</summary>
    public Action<NetStateMsg.NetCode, string?>? onState;

    /// <summary>Gets each message of a registered type: its type number and its JSON text.</summary>
    public Action<int, string>? onMessage;

    /// <summary>The most messages that the callbacks get in one frame; the rest wait for the next frames.</summary>
    public int maxPerFrame = 16;

    /// <summary>The state of the current connection.</summary>
    public NetState state => client?.state ?? NetState.DISCONNECTED;

    /// <summary>How many messages wait for the main thread.</summary>
    internal int Waiting
    {
        get
        {
            lock (gate) return inbox.Count;
        }
    }

    /// <summary>
    /// Lets messages of a type number arrive, as JSON text. Registering one twice does nothing; a number that the host's own
    /// protocols use is an error.
    /// </summary>
    public static void RegisterJson(int type)
    {
        lock (scriptTypes)
        {
            if (scriptTypes.Contains(type)) return;
            ProtocolMapping.Instance.Register(type, () => new ScriptJsonProtocol(type));
            scriptTypes.Add(type);
        }
    }

    /// <summary>
    /// Looks the host up, which blocks, and starts to connect; onState hears how it went. Does nothing while connecting or
    /// connected. A failed look-up is an error, after which only <see cref="Disconnect"/> lets it connect again.
    /// </summary>
    public void Connect(string host, int port)
    {
        if (state is NetState.CONNECTING or NetState.CONNECTED) return;
        int mine = Forget();
        var next = new TcpClient { messageHandler = message => Receive(mine, message) };
        client = next;
        next.Connect(host, port);
    }

    /// <summary>Closes the connection. What it has received and the script has not had yet is dropped.</summary>
    public void Disconnect()
    {
        client?.Disconnect();
        Forget();
    }

    /// <summary>Sends one JSON object as a message of a type number, once onState has heard ConnectSuccess.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is no JSON object.</exception>
    public void Send(int type, string json) =>
        client?.SendPrtcl(new ScriptJsonProtocol(type, ScriptJsonProtocol.RequireObject(json)));

    /// <returns>The number of the connection that begins now.</returns>
    private int Forget()
    {
        lock (gate)
        {
            inbox.Clear();
            waitingBytes = 0;
            return ++connection;
        }
    }

    // A network thread, or the caller of Connect.
    private void Receive(int mine, Message message)
    {
        lock (gate)
        {
            if (mine != connection) return;

            // Thrown on the network thread, this closes the connection with NetError, which is let through.
            if (inbox.Count >= MaxWaiting && message is Protocol)
                throw new InvalidDataException($"More than {MaxWaiting} messages are waiting for the script.");
            int bytes = SizeOf(message);
            if (waitingBytes + bytes > MaxWaitingBytes)
                throw new InvalidDataException($"More than {MaxWaitingBytes} bytes of messages are waiting for the script.");
            waitingBytes += bytes;
            inbox.Enqueue(message);
            if (isPosted) return;
            isPosted = true;
        }
        MainThread.Post(deliver);
    }

    private void Deliver()
    {
        for (int given = 0; given < maxPerFrame; given++)
        {
            Message? next;
            lock (gate)
            {
                if (!inbox.TryDequeue(out next))
                {
                    isPosted = false;
                    return;
                }
                waitingBytes -= SizeOf(next);
            }
            try { Hand(next); }
            catch (Exception exception) { EngineLog.Exception(exception); }
        }
        lock (gate)
        {
            if (inbox.Count == 0)
            {
                isPosted = false;
                return;
            }
        }
        MainThread.Post(deliver);
    }

    private static int SizeOf(Message message) => message is ScriptJsonProtocol json ? json.json.Length * sizeof(char) : 0;

    private void Hand(Message message)
    {
        switch (message)
        {
            case NetStateMsg change:
                onState?.Invoke(change.code, change.msg);
                break;
            case JsonProtocol json:
                onMessage?.Invoke(json.type, json.JsonStr());
                break;
            default:
                Debugger.LogError("A message of type {0} is no JSON, and so cannot reach a script.", message.type);
                break;
        }
    }
}
