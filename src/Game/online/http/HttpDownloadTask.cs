using System.Net;
using Engine.Platform;

namespace FrameWork;

/// <summary>
/// Stores the answer to a GET in a file, within the bounds of every answer. A download that fails leaves an existing file as it
/// was. It answers no text.
/// </summary>
public sealed class HttpDownloadTask(string? url, string savePath, int timeOut, Action<bool, string?>? cb) : WebCbTask(cb)
{
    public override void Execute()
    {
        HttpDownload();
        base.Execute();
    }

    private void HttpDownload()
    {
        try
        {
            using var request = HttpTransport.CreateRequest("GET", url);
            using var answer = BlockingHttp.Send(request, timeOut);
            BlockingHttp.ThrowIfErrorStatus(answer);
            if (answer.StatusCode != HttpStatusCode.OK) return;
            long start = AnswerBody.Now;
            AtomicFile.Write(savePath, file => BlockingHttp.CopyBody(answer, file, new(WebTask.MaxAnswerSize, timeOut), start));
            isSuccess = true;
        }
        catch (Exception exception) { Debugger.LogWarning("DownloadFile {0}:err {1}", url, exception.Message); }
    }
}
