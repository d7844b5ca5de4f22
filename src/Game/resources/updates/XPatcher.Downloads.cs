using System.Net;
using Engine.Platform;

namespace FrameWork;

// The requests of the patcher's threads. Each logs its failure and throws nothing.
public sealed partial class XPatcher
{
    private const int BUFFER_SIZE = 4096, ReportIntervalMilliseconds = 30;

    // An archive must come at least this fast, in bytes a second, beyond the time-out: slower than any connection that a
    // player would wait for, and fast enough that a server which trickles cannot keep the patch running without end.
    private const long SlowestBytesPerSecond = 4096;
    private const string PartialSuffix = ".tmp";

    /// <summary>The longest version file taken, in bytes: one line for each version would need ten thousand versions.</summary>
    public const int MAX_VERSION_FILE_SIZE = 1 << 20;

    private string CheckUrl(string url)
    {
        if (allowAutoRedirect) return url;
        string unique = $"{url}?{DateTime.Now.Ticks}{Random.Shared.Next()}";
        Debugger.Log("mod url to {0}", unique);
        return unique;
    }

    private HttpResponseMessage Request(string method, string url, long offset = 0) =>
        UpdateRequest.Send(method, CheckUrl(url), offset, TimeOut);

    // The whole file must come within the time-out, so that a server which trickles it cannot hold the game back.
    private bool DownloadFile(string url, string file)
    {
        Debugger.Log("start download {0}", url);
        try
        {
            long deadline = BlockingHttp.DeadlineIn(TimeOut);
            using var output = File.Create(file);
            using var answer = Request("GET", url);
            if (answer.StatusCode != HttpStatusCode.OK)
            {
                Debugger.Log("DownloadFile {0}:err code={1}", url, answer.StatusCode);
                return false;
            }
            BlockingHttp.CopyBody(answer, output, MAX_VERSION_FILE_SIZE, deadline, TimeOut);
        }
        catch (Exception exception)
        {
            Debugger.Log("DownloadFile {0}:err {1}", url, exception.Message);
            return false;
        }
        Debugger.Log("success download {0}", url);
        return true;
    }

    /// <returns>Bytes, or -1.</returns>
    private long GetRemoteFileSize(string url)
    {
        try
        {
            using var answer = Request("HEAD", url);
            BlockingHttp.ThrowIfErrorStatus(answer);
            return answer.Content.Headers.ContentLength ?? -1;
        }
        catch (Exception exception)
        {
            Debugger.Log("GetRemoteFileSize {0} err:{1}", url, exception.Message);
            return -1;
        }
    }

    /// <param name="size">Bytes; when it is negative the server is asked.</param>
    /// <param name="listedKilobytes">The size that the version file gives, rounded up; 0 when it gives none.</param>
    private bool DownloadFileResume(string url, string file, long size, long listedKilobytes = 0)
    {
        Debugger.Log("start resume download {0}", url);
        helper.SendMsg(MsgCode.REPORT_PROGRESS, fileProgressOffset, globalProgresssOffset);
        if (size < 0) size = GetRemoteFileSize(url);
        if (size < 0) return false;
        if (listedKilobytes > 0 && size > listedKilobytes * 1024)
        {
            Debugger.Log("DownloadFileResume {0}:err the server announces {1} bytes, and the version file {2} KB", url, size,
                listedKilobytes);
            return false;
        }
        try
        {
            if (!CompletePartialFile(url, file + PartialSuffix, size)) return false;
            AtomicFile.Move(file + PartialSuffix, file);
        }
        catch (Exception exception)
        {
            Debugger.Log("DownloadFileResume {0} err:{1}", url, exception.Message);
            return false;
        }
        Debugger.Log("success resume download {0}", url);
        return true;
    }

    private bool CompletePartialFile(string url, string path, long size)
    {
        using var partial = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write);
        if (partial.Length >= size) partial.SetLength(0);

        using var answer = Request("GET", url, offset: partial.Length);
        if (answer.StatusCode is not (HttpStatusCode.OK or HttpStatusCode.PartialContent))
        {
            Debugger.Log("DownloadFileResume {0}:err code={1}", url, answer.StatusCode);
            return false;
        }

        // A server that knows no ranges sends the whole file.
        if (answer.StatusCode == HttpStatusCode.OK) partial.SetLength(0);
        partial.Position = partial.Length;
        return Receive(answer.Content.ReadAsStream(), partial, size);
    }

    private bool Receive(Stream body, FileStream partial, long size)
    {
        byte[] buffer = new byte[BUFFER_SIZE];
        long lastReport = Environment.TickCount64;
        long deadline = Environment.TickCount64 + TimeOut + (size - partial.Position) * 1000 / SlowestBytesPerSecond;
        for (int read; partial.Position <= size && (read = BlockingHttp.ReadBefore(body, buffer, deadline, TimeOut)) > 0;)
        {
            partial.Write(buffer, 0, read);
            fileProgressOffset = (float)(double.Min((double)partial.Position / size, 1) * 100);
            if (partial.Position == size || Environment.TickCount64 - lastReport > ReportIntervalMilliseconds)
            {
                helper.SendMsg(MsgCode.REPORT_PROGRESS, fileProgressOffset, GetTotalOffset());
                lastReport = Environment.TickCount64;
            }
            if (CancelIfStopped()) return false;
        }
        if (partial.Position == size) return true;
        throw new IOException($"{partial.Position} bytes came where {size} were announced.");
    }
}
