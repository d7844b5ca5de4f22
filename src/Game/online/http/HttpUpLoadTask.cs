/*
 * Settles the names in the constructor and does the whole upload in Execute, blocking the calling
 * thread. Execute checks that the file exists, HttpUpload opens or zips it and sends it through
 * BlockingHttp, and CreateForm wraps it in a FramedContent that streams it in chunks. The outcome
 * is left in isSuccess and ret before base.Execute runs.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Engine.Platform;
using FrameWork.BaseUtil;

namespace FrameWork;

/// <summary>Posts a file as a multipart form, packed into a zip archive first when asked. It answers the server's text.</summary>
public sealed class HttpUpLoadTask : WebCbTask
{
    private readonly string? url;
    private readonly string[]? header;
    private readonly string uploadFile, fileKey, saveName, zipFileName, contentType;
    private readonly bool compress;
    private readonly int timeOut;

    /// <param name="header">Further form fields: names and values in turn.</param>
    /// <param name="addInfo">Puts the time and the platform in front of the last part of <paramref name="saveName"/>.</param>
    public HttpUpLoadTask(
        string? url, string[]? header, string uploadFile, string fileKey, string saveName, bool addInfo, bool compress,
        string? contentType, int timeOut, Action<bool, string?>? cb) : base(cb)
    {
        (this.url, this.header, this.uploadFile, this.fileKey) = (url, header, uploadFile, fileKey);
        (this.compress, this.timeOut) = (compress, timeOut);
        this.contentType = string.IsNullOrEmpty(contentType) ? "application/octet-stream" : contentType;
        zipFileName = saveName;
        if (addInfo)
        {
            // For "logs/a.txt" nameStart is 5, so the folder "logs/" stays in front and the time
            // and platform go before "a.txt". Without a slash LastIndexOf gives -1, nameStart is 0
            // and the whole name is taken.
            int nameStart = saveName.LastIndexOf('/') + 1;
            string time = DateTime.Now.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture);
            zipFileName = $"[{time}][{Application.Device.Platform}]{saveName[nameStart..]}";
            saveName = saveName[..nameStart] + zipFileName;
        }
        // The suffix is added to the form's file name alone; zipFileName, which is handed to
        // ZipFile, stays without it.
        this.saveName = compress ? saveName + ".zip" : saveName;
    }

    public override void Execute()
    {
        // HttpUpload catches its own exceptions, so a failed upload still reaches base.Execute, as
        // a missing file does.
        if (File.Exists(uploadFile)) HttpUpload();
        else ret = "file not exist";
        base.Execute();
    }

    private void HttpUpload()
    {
        try
        {
            using Stream? source = compress ? Utils.ZipFile(zipFileName, uploadFile) : FileUtility.OpenShared(uploadFile);
            // Without a source nothing is sent, and isSuccess and ret keep the values they had.
            if (source is null) return;
            using var request = HttpTransport.CreateRequest("POST", url, content: CreateForm(source));
            using var answer = BlockingHttp.Send(request, timeOut);
            BlockingHttp.ThrowIfErrorStatus(answer);
            // Statuses of 400 and above have already thrown. Of the rest only 200 counts as
            // success; a 204, for example, is answered with a description of its status.
            bool accepted = answer.StatusCode == HttpStatusCode.OK;
            ret = accepted
                ? BlockingHttp.ReadText(answer, new(WebTask.MaxAnswerSize, timeOut), AnswerBody.Now)
                : DescribeStatus(answer.StatusCode);
            // Set after the answer has been read, so that a read that throws ends in the catch
            // without marking success.
            isSuccess = accepted;
        }
        catch (Exception exception)
        {
            ret = exception.Message;
            Debugger.LogWarning("HttpRequest url {0}: err = {1}", url, exception.Message);
        }
    }

    private FramedContent CreateForm(Stream source)
    {
        // Within the body each boundary is preceded by two hyphens, and the closing one is also
        // followed by two; the Content-Type header names it without them.
        string boundary = $"----------{DateTime.Now.Ticks:x}", boundaryLine = $"--{boundary}\r\n";
        var head = new StringBuilder(boundaryLine);
        // Each field ends with the boundary line that opens the next part, so the file's part can
        // follow directly, even when there are no fields.
        foreach (var (name, value) in Utils.PairsOf(header) ?? [])
            head.Append($"Content-Disposition: form-data; name=\"{Escape(name)}\"\r\n\r\n{value}\r\n{boundaryLine}");
        head.Append($"Content-Disposition: form-data; name=\"{Escape(fileKey)}\";filename=\"{Escape(saveName)}\"\r\n");
        head.Append($"Content-Type: {contentType}\r\n\r\n");

        var form = new FramedContent(
            Encoding.UTF8.GetBytes(head.ToString()), source, Encoding.ASCII.GetBytes($"\r\n--{boundary}--\r\n"));
        form.Headers.TryAddWithoutValidation("Content-Type", "multipart/form-data; boundary=" + boundary);
        return form;
    }

    // As browsers do, so that a name cannot end its own header.
    private static string Escape(string name) => name.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A");

    /// <summary>
    /// Streams a source between two fixed parts. It sends the length that the source had at first, since a log keeps growing.
    /// </summary>
    private sealed class FramedContent(byte[] head, Stream source, byte[] closing) : HttpContent
    {
        private const int ChunkSize = 4096;

        private readonly long sourceLength = source.Length;

        protected override bool TryComputeLength(out long length)
        {
            // This sum is announced as the Content-Length, so SerializeToStreamAsync must write
            // exactly as many bytes.
            length = head.Length + sourceLength + closing.Length;
            return true;
        }

        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
            SerializeToStreamAsync(stream, context, CancellationToken.None);

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancel)
        {
            await stream.WriteAsync(head, cancel);
            // Reading starts at the beginning wherever the opener left the position, so the source
            // must be seekable.
            source.Position = 0;
            byte[] buffer = new byte[ChunkSize];
            // A source of 10000 bytes goes out as 4096, 4096 and 1808; left then drops below zero
            // and ends the loop. An empty source skips it.
            for (long left = sourceLength; left > 0; left -= ChunkSize)
            {
                var chunk = buffer.AsMemory(0, (int)long.Min(left, ChunkSize));
                // Throws if the file has become shorter than sourceLength, so the request fails
                // instead of sending less than it announced.
                await source.ReadExactlyAsync(chunk, cancel);
                await stream.WriteAsync(chunk, cancel);
            }
            await stream.WriteAsync(closing, cancel);
        }
    }
}
