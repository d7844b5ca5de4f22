namespace FrameWork;

/// <summary>Looks a host name up on a worker (the device's own, without one) and answers the address, or null, once.</summary>
public sealed class GetIpTask(string? url, bool ipv6, Action<string?>? cb) : OrlemCbTask
{
    private Action<string?>? cb = cb;
    private string? ip;

    public override void Execute()
    {
        ip = NetUtility.GetIpStrByUrl(url, ipv6);
        base.Execute();
    }

    public override void UpdateExec()
    {
        var callback = cb;
        cb = null;
        callback?.Invoke(ip);
    }
}
