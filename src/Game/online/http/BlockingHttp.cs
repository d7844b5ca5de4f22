using System.Net;
using Engine.Platform;

namespace FrameWork;

/// <summary>
/// HTTP for worker threads. Every failure of the transport is a <see cref="WebException"/> whose status names its kind.
/// </summary>
public static class BlockingHttp
{
    /// <summary>Milliseconds that one read of an answer's body may take.</summary>
    public const int ReadTimeOut = 300_000;

    private const int ChunkSize = 4096;

    // Long enough for a last request to a server that answers, and too short for the player to notice one that does not.
    private const int QuitGraceMilliseconds = 500;

    private static volatile CancellationTokenSource quitting = new();

    static BlockingHttp() => Statics.OnReset(() => quitting = new());

    /// <summary>Makes every wait time out soon, so that the threads which the application joins at quit come to an end.</summary>
    public static void BeginQuitting() => quitting.CancelAfter(QuitGraceMilliseconds);

    /// <summary>
    /// Sends a request and waits at most <paramref name="timeOut"/> milliseconds for the answer's head, of any status.
    /// </summary>
    public static HttpResponseMessage Send(HttpRequestMessage request, int timeOut, bool followRedirects = true)
    {
        var client = followRedirects ? HttpTransport.Client : HttpTransport.ClientWithoutRedirects;
        return Wait(timeOut, cancel => new ValueTask<HttpResponseMessage>(
            client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel)));
    }

    /// <summary>Throws for a status of 400 or above.</summary>
    public static void ThrowIfErrorStatus(HttpResponseMessage answer)
    {
        if ((int)answer.StatusCode < 400) return;
        string message = $"The server answered with an error: ({(int)answer.StatusCode}) {answer.ReasonPhrase}.";
        throw new WebException(message, WebExceptionStatus.ProtocolError);
    }

    /// <summary>
    /// Reads some bytes of an answer's body; 0 at its end. A body that is cut short of its announced length throws.
    /// </summary>
    public static int Read(Stream body, Memory<byte> buffer, int timeOut = ReadTimeOut) =>
        Wait(timeOut, cancel => body.ReadAsync(buffer, cancel));

    /// <summary>Copies an answer's body to its end.</summary>
    public static void CopyBody(HttpResponseMessage answer, Stream target, int readTimeOut = ReadTimeOut)
    {
        var body = answer.Content.ReadAsStream();
        byte[] chunk = new byte[ChunkSize];
        for (int read; (read = Read(body, chunk, readTimeOut)) > 0;) target.Write(chunk, 0, read);
    }

    /// <summary>
    /// Copies an answer's body to its end. It fails when more than <paramref name="maxLength"/> bytes are announced or come, and
    /// when the body is not complete by <paramref name="deadline"/>, however steadily it trickles in.
    /// </summary>
    /// <param name="deadline">From <see cref="DeadlineIn"/>.</param>
    public static void CopyBody(
        HttpResponseMessage answer, Stream target, long maxLength, long deadline, int readTimeOut = ReadTimeOut)
    {
        if (answer.Content.Headers.ContentLength > maxLength) throw TooLong(maxLength);
        var body = answer.Content.ReadAsStream();
        byte[] chunk = new byte[ChunkSize];
        // One byte beyond the most tells a body that is too long.
        for (long total = 0; ReadBefore(body, chunk.AsMemory(0, (int)long.Min(ChunkSize, maxLength + 1 - total)), deadline,
                 readTimeOut) is > 0 and var read;)
        {
            if ((total += read) > maxLength) throw TooLong(maxLength);
            target.Write(chunk, 0, read);
        }
    }

    /// <summary>An answer's whole body as UTF-8 text, with the bounds of the copy that takes them.</summary>
    public static string ReadText(HttpResponseMessage answer, long maxLength, long deadline)
    {
        var body = new MemoryStream();
        CopyBody(answer, body, maxLength, deadline);
        return System.Text.Encoding.UTF8.GetString(body.GetBuffer(), 0, (int)body.Length);
    }

    /// <summary>The moment, on <see cref="Environment.TickCount64"/>, that lies some milliseconds from now.</summary>
    public static long DeadlineIn(int milliseconds) => Environment.TickCount64 + milliseconds;

    /// <summary>As <see cref="Read"/>, but a read that would end after the deadline times out.</summary>
    public static int ReadBefore(Stream body, Memory<byte> buffer, long deadline, int readTimeOut = ReadTimeOut)
    {
        long left = deadline - Environment.TickCount64;
        if (left <= 0) throw new WebException("The request timed out.", WebExceptionStatus.Timeout);
        return Read(body, buffer, (int)long.Min(left, readTimeOut));
    }

    /// <summary>The failure of an answer that is longer than a reader takes.</summary>
    public static InvalidDataException TooLong(long maxLength) =>
        new($"The answer is longer than {maxLength} bytes, the most that is taken here.");

    private static T Wait<T>(int timeOut, Func<CancellationToken, ValueTask<T>> start)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(quitting.Token);
        limit.CancelAfter(timeOut);
        try { return start(limit.Token).AsTask().GetAwaiter().GetResult(); }
        catch (OperationCanceledException) { throw new WebException("The request timed out.", WebExceptionStatus.Timeout); }
        catch (Exception exception) when (exception is HttpRequestException or IOException)
        {
            throw new WebException(exception.Message, exception, KindOf(exception), null);
        }
    }

    private static WebExceptionStatus KindOf(Exception failure) => (failure as HttpRequestException)?.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError => WebExceptionStatus.NameResolutionFailure,
        HttpRequestError.ConnectionError => WebExceptionStatus.ConnectFailure,
        HttpRequestError.SecureConnectionError => WebExceptionStatus.TrustFailure,
        HttpRequestError.InvalidResponse => WebExceptionStatus.ServerProtocolViolation,
        _ => WebExceptionStatus.ReceiveFailure,
    };
}
