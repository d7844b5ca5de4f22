using System.Net;

namespace FrameWork;

/// <summary>A task that answers its callback once, on the main thread, with a flag and a text.</summary>
public abstract class WebCbTask(Action<bool, string?>? cb) : OrlemCbTask
{
    protected string? ret;
    protected bool isSuccess;

    private Action<bool, string?>? cb = cb;

    public override void UpdateExec()
    {
        var callback = cb;
        cb = null;
        callback?.Invoke(isSuccess, ret);
    }

    /// <summary>The result text for a status that is neither 200 nor an error.</summary>
    protected static string DescribeStatus(HttpStatusCode status) => $"response code:{status}";
}
