using System.Net;
using Engine.Platform;

namespace FrameWork;

// The requests of the patcher's threads. Each logs its failure and throws nothing.
public sealed partial class XPatcher
{
    private const int BUFFER_SIZE = 4096, ReportIntervalMilliseconds = 30;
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

    // A request and all of its redirects wait for a head until the time-out has passed since the start.
    private HttpResponseMessage Request(string method, string url, long start, long offset = 0) =>
        UpdateRequest.Send(method, CheckUrl(url), offset, start + TimeOut);

    // The whole check, redirects and all, must be over within the time-out, so that a slow server cannot hold the game back.
    private bool DownloadFile(string url, string file)
    {
        Debugger.Log("start download {0}", url);
        try
        {
            long start = AnswerBody.Now;
            using var output = File.Create(file);
            using var answer = Request("GET", url, start);
            if (answer.StatusCode != HttpStatusCode.OK)
            {
                Debugger.Log("DownloadFile {0}:err code={1}", url, answer.StatusCode);
                return false;
            }
            BlockingHttp.CopyBody(answer, output, new(MAX_VERSION_FILE_SIZE, TimeOut, Paced: false), start);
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
            using var answer = Request("HEAD", url, AnswerBody.Now);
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
    /// <param name="listedKilobytes">The size that the version file gives; 0 or less when it gives none.</param>
    private bool DownloadFileResume(string url, string file, long size, long listedKilobytes = 0)
    {
        Debugger.Log("start resume download {0}", url);
        helper.SendMsg(MsgCode.REPORT_PROGRESS, fileProgressOffset, globalProgresssOffset);
        if (size < 0) size = GetRemoteFileSize(url);
        if (size < 0) return false;
        // Listed sizes are whole kilobytes, rounded either way: a size within a kilobyte of the listed one is no lie.
        if (listedKilobytes > 0 && size / 1024 > listedKilobytes)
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

    // What the download may write is what the version file or the HEAD vouches for, and must fit on the disk before it starts.
    private bool CompletePartialFile(string url, string path, long size)
    {
        using var partial = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write);
        if (partial.Length >= size) partial.SetLength(0);
        long free = PatchInstaller.FreeSpace(Path.GetDirectoryName(path)!);
        if (size - partial.Length > free)
        {
            Debugger.Log("DownloadFileResume {0}:err it needs {1} bytes, and the disk has room for {2}", url,
                size - partial.Length, free);
            return false;
        }

        using var answer = Request("GET", url, AnswerBody.Now, offset: partial.Length);
        if (answer.StatusCode is not (HttpStatusCode.OK or HttpStatusCode.PartialContent))
        {
            Debugger.Log("DownloadFileResume {0}:err code={1}", url, answer.StatusCode);
            return false;
        }

        // A server that knows no ranges sends the whole file.
        if (answer.StatusCode == HttpStatusCode.OK) partial.SetLength(0);
        partial.Position = partial.Length;
        return Receive(BlockingHttp.Body(answer, new(size - partial.Position, TimeOut), AnswerBody.Now), partial, size);
    }

    private bool Receive(AnswerBody body, FileStream partial, long size)
    {
        byte[] buffer = new byte[BUFFER_SIZE];
        long lastReport = Environment.TickCount64;
        for (int read; (read = BlockingHttp.Read(body, buffer)) > 0;)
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
