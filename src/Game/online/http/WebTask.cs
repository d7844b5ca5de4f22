using System.Collections;
using System.Net;
using System.Text;
using Engine.Platform;

namespace FrameWork;

/// <summary>
/// One HTTP exchange, sent once: as a blocking request on a worker, or as a routine with <see cref="CoroutineDo"/>.
/// Subclasses shape the request and the result through the three filters, which run on the sending thread.
/// </summary>
public class WebTask(string? url, string? method, Action<bool, string?>? cb) : WebCbTask(cb)
{
    /// <summary>In milliseconds.</summary>
    public const int DefaultTimeOut = 10_000;

    /// <summary>The longest answer taken, in bytes: the game's messages are far shorter, and a longer one is a failure.</summary>
    public const int MAX_ANSWER_SIZE = AnswerLimits.MaxAnswerSize;

    // A server gets no more than this for a length that it has merely announced.
    private const int MaxAdvanceSize = ByteCache.MaxPooledSize;

    static WebTask() => Statics.OnReset(() => MaxAnswerSize = MAX_ANSWER_SIZE);

    /// <summary>"POST" when it is empty.</summary>
    public string? method = method;

    /// <summary>
    /// In milliseconds: on a worker, until the answer's head, and then again until the end of its body; in a routine, from the
    /// send until the end of the body. The end of a body may come a second later for each 4 KB that has come.
    /// </summary>
    public int timeOut = DefaultTimeOut;

    public string? url { get; } = url;

    /// <summary>Request headers: names and values in turn.</summary>
    public string[]? head { get; set; }

    /// <summary>Sent only with a POST.</summary>
    public byte[]? body { get; set; }

    public string? contentType { get; set; }

    /// <summary>On a worker, appends the body of an error answer to the result text.</summary>
    public bool checkErrRet { get; set; }

    /// <summary><see cref="MAX_ANSWER_SIZE"/>, unless a test needs a smaller one.</summary>
    internal static int MaxAnswerSize { get; set; } = MAX_ANSWER_SIZE;

    private string Method => string.IsNullOrEmpty(method) ? method = "POST" : method;

    public override void Execute()
    {
        FiltInput();
        HttpRequest();
        base.Execute();
    }

    /// <summary>Sends the request now, as a routine of <paramref name="host"/>, which answers as soon as it completes.</summary>
    public void CoroutineDo(Component host)
    {
        FiltInput();
        host.StartRoutine(OrlemDoHttp());
    }

    /// <summary>Prepares the body and the headers.</summary>
    protected virtual void FiltInput() { }

    /// <summary>Makes the result text of a worker's answer.</summary>
    protected virtual void FiltResult(ByteBuf data) => ret = data.ToUtf8String();

    /// <summary>Makes the result text of a routine's answer.</summary>
    protected virtual void FiltResult(byte[] data) => ret = Encoding.UTF8.GetString(data);

    /// <summary>Takes the request's secrets out of a text for the log.</summary>
    protected virtual string? Redact(string? text) => text;

    private void HttpRequest()
    {
        string errorBody = "";
        try
        {
            var content = Method == "POST" ? HttpTransport.CreateContent(body ?? [], body is null ? null : contentType) : null;
            using var request = HttpTransport.CreateRequest(Method, url, Utils.PairsOf(head), content);
            using var answer = BlockingHttp.Send(request, timeOut);
            long start = AnswerBody.Now;
            var limits = new AnswerLimits(MaxAnswerSize, timeOut);
            if (checkErrRet && (int)answer.StatusCode >= 400) errorBody = BlockingHttp.ReadText(answer, limits, start);
            BlockingHttp.ThrowIfErrorStatus(answer);

            isSuccess = answer.StatusCode == HttpStatusCode.OK;
            if (isSuccess) ReadResult(BlockingHttp.Body(answer, limits, start));
            else ret = DescribeStatus(answer.StatusCode);
        }
        catch (Exception exception)
        {
            isSuccess = false;
            ret = exception.Message + errorBody;
            var kind = (exception as WebException)?.Status;
            Debugger.LogWarning("HttpRequest url {0}: status= {1}, err = {2}", Redact(url), kind, Redact(exception.ToString()));
        }
    }

    private void ReadResult(AnswerBody body)
    {
        long? announced = body.Announced;
        var data = ByteCache.Alloc((int)long.Min(announced ?? 0, MaxAdvanceSize), clear: false);
        try
        {
            for (int read = -1; read != 0 && data.len != announced; data.len += read)
            {
                // At the most, one more byte tells an answer that is too long, without a buffer for it.
                if (data.len >= MaxAnswerSize)
                {
                    BlockingHttp.Read(body, new byte[1]);
                    break;
                }
                if (!data.CanAppend(1)) data = ByteCache.Reserve(data, data.len + 1);
                read = BlockingHttp.Read(body, data.buf.AsMemory(data.len, int.Min(data.maxSize, MaxAnswerSize) - data.len));
            }
            FiltResult(data);
        }
        finally { data.Dispose(); }
    }

    private IEnumerator OrlemDoHttp()
    {
        using var request = new AsyncWebRequest(url, Method) { TimeOut = timeOut, MaxLength = MaxAnswerSize };
        foreach (var (name, value) in Utils.PairsOf(head) ?? []) request.AddHeader(name, value);
        if (!string.IsNullOrEmpty(contentType)) request.AddHeader("Content_Type", contentType);
        if (Method == "POST" && body is not null) request.SetBody(body, contentType);
        yield return request.Send();

        isSuccess = request.Error is null;
        if (isSuccess) FiltResult(request.Bytes);
        else ret = request.Error;
        UpdateExec();
    }
}
