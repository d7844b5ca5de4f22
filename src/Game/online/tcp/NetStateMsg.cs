namespace FrameWork;

/// <summary>Tells a client's handler what has become of the connection.</summary>
public sealed class NetStateMsg : Message
{
    public const int TYPE = -1;

    public NetCode code;

    /// <summary>The failure's text; null for a success.</summary>
    public string? msg;

    /// <summary>The number of the client's connect attempt that it is about (<see cref="TcpClient.attempt"/>).</summary>
    public int attempt;

    public enum NetCode { NONE, ConnectSuccess, ConnectFail, NetError }

    public override int type => TYPE;

    public NetStateMsg ConnectSuccess() => With(NetCode.ConnectSuccess, null);

    public NetStateMsg ConnectFail(string text) => With(NetCode.ConnectFail, text);

    public NetStateMsg Error(string text) => With(NetCode.NetError, text);

    private NetStateMsg With(NetCode newCode, string? text)
    {
        (code, msg) = (newCode, text);
        return this;
    }
}
