using System.Collections;
using Engine.Platform;
using FrameWork.BaseUtil;

namespace FrameWork;

/// <summary>
/// Simple form requests, run as routines. An answer has the bounds of every other: at most <see cref="WebTask.MAX_ANSWER_SIZE"/>
/// bytes, the head within five minutes, and the body a second later for each 4 KB. A pair list holds names and values in turn.
/// </summary>
public sealed class HttpWorker : SingleBehavior<HttpWorker>
{
    public delegate void OnHttpDone(bool isSuccess, string msg);

    /// <summary>Sends a GET with the pairs, unescaped, as its query.</summary>
    public void HttpGet(OnHttpDone? handler, string url, string[]? dataParams) =>
        StartRoutine(httpDo(handler, WithQuery(url, dataParams), null));

    /// <summary>Posts the pairs as a form; without any it sends a GET.</summary>
    public void HttpPost(OnHttpDone? handler, string url, string[]? dataParams) =>
        StartRoutine(httpDo(handler, url, Utils.GetWWWPostData(dataParams)));

    /// <summary>Posts the pairs and a file as a multipart form.</summary>
    public void HttpUpload(OnHttpDone? handler, string url, string fileField, byte[] upFile, string[]? dataParams)
    {
        var form = Utils.GetWWWPostData(dataParams) ?? new WebForm();
        form.AddFile(fileField, upFile);
        StartRoutine(httpDo(handler, url, form));
    }

    /// <summary>
    /// Stores the answer to a GET in a file of the run directory, and answers its path. A name that leads out of the run
    /// directory is answered with false and the reason, without a request.
    /// </summary>
    public void HttpDownload(OnHttpDone? handler, string url, string filename, string[]? dataParams)
    {
        string path;
        try { path = FileUtility.GetPathBelow(FileUtility.DirRoot2Path, filename); }
        catch (InvalidDataException exception)
        {
            StartRoutine(refused(handler, exception.Message));
            return;
        }
        StartRoutine(httpDownload(handler, WithQuery(url, dataParams), path));
    }

    private static string WithQuery(string url, string[]? pairs) =>
        Utils.GetHttpHead(pairs) is { } query ? $"{url}?{query}" : url;

    private static IEnumerator httpDo(OnHttpDone? handler, string url, WebForm? form)
    {
        using var request = new AsyncWebRequest(url, form is null ? "GET" : "POST") { MaxLength = WebTask.MaxAnswerSize };
        if (form is not null) request.SetBody(form);
        yield return request.Send();
        handler?.Invoke(request.Error is null, request.Error ?? request.Text);
    }

    // Answers on the next frame, as a request would: never inside the call.
    private static IEnumerator refused(OnHttpDone? handler, string reason)
    {
        yield return null;
        handler?.Invoke(false, reason);
    }

    private static IEnumerator httpDownload(OnHttpDone? handler, string url, string path)
    {
        using var request = new AsyncWebRequest(url) { MaxLength = WebTask.MaxAnswerSize };
        yield return request.Send();
        string? error =
            request.Error ?? (FileUtility.SaveBytesToPath(request.Bytes, path, false) ? null : $"{path} cannot be written.");
        handler?.Invoke(error is null, error ?? path);
    }
}
