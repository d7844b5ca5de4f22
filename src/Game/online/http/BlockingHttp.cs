using System.Net;
using Engine.Platform;

namespace FrameWork;

/// <summary>
/// HTTP for worker threads. Every failure of the transport is a <see cref="WebException"/> whose status names its kind.
/// </summary>
public static class BlockingHttp
{
    /// <summary>Milliseconds that one read of an answer's body may take.</summary>
    public const int ReadTimeOut = AnswerBody.ReadTimeOut;

    // Long enough for a last request to a server that answers, and too short for the player to notice one that does not.
    private const int QuitGraceMilliseconds = 500;

    private static volatile CancellationTokenSource quitting = new();

    static BlockingHttp() => Statics.OnReset(() => quitting = new());

    /// <summary>Makes every wait time out soon, so that the threads which the application joins at quit come to an end.</summary>
    public static void BeginQuitting() => quitting.CancelAfter(QuitGraceMilliseconds);

    /// <summary>
    /// Sends a request and waits at most <paramref name="timeOut"/> milliseconds for the answer's head, of any status; 0 or less
    /// gives <see cref="ReadTimeOut"/>.
    /// </summary>
    public static HttpResponseMessage Send(HttpRequestMessage request, long timeOut, bool followRedirects = true)
    {
        var client = followRedirects ? HttpTransport.Client : HttpTransport.ClientWithoutRedirects;
        return Wait(timeOut > 0 ? timeOut : ReadTimeOut, cancel => new ValueTask<HttpResponseMessage>(
            client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel)));
    }

    /// <summary>Throws for a status of 400 or above.</summary>
    public static void ThrowIfErrorStatus(HttpResponseMessage answer)
    {
        if ((int)answer.StatusCode < 400) return;
        string message = $"The server answered with an error: ({(int)answer.StatusCode}) {answer.ReasonPhrase}.";
        throw new WebException(message, WebExceptionStatus.ProtocolError);
    }

    /// <summary>An answer's body, to be read within its bounds on this thread.</summary>
    /// <param name="start">The moment, from <see cref="AnswerBody.Now"/>, that the time-out counts from.</param>
    public static AnswerBody Body(HttpResponseMessage answer, AnswerLimits limits, long start) =>
        new(answer.Content, limits, start);

    /// <summary>
    /// Reads some bytes of a body; 0 at its end. A body that is cut short of its announced length throws, and so does one that
    /// breaks its bounds.
    /// </summary>
    public static int Read(AnswerBody body, Memory<byte> buffer) => Wait(cancel => body.ReadAsync(buffer, cancel));

    /// <summary>Copies an answer's body to its end, within its bounds.</summary>
    public static void CopyBody(HttpResponseMessage answer, Stream target, AnswerLimits limits, long start)
    {
        var body = Body(answer, limits, start);
        Wait(async cancel =>
        {
            await body.CopyToAsync(target, cancel);
            return true;
        });
    }

    /// <summary>An answer's whole body as UTF-8 text, within its bounds.</summary>
    public static string ReadText(HttpResponseMessage answer, AnswerLimits limits, long start)
    {
        var body = Body(answer, limits, start);
        return System.Text.Encoding.UTF8.GetString(Wait(cancel => new ValueTask<byte[]>(body.ReadAllAsync(cancel))));
    }

    /// <summary>The failure of an answer that is longer than a reader takes.</summary>
    public static InvalidDataException TooLong(long maxLength) => AnswerBody.TooLong(maxLength);

    // Only quitting cancels: the body keeps its own time.
    private static T Wait<T>(Func<CancellationToken, ValueTask<T>> start)
    {
        try { return start(quitting.Token).AsTask().GetAwaiter().GetResult(); }
        catch (OperationCanceledException) { throw TimedOut(); }
        catch (TimeoutException) { throw TimedOut(); }
        catch (Exception exception) when (exception is HttpRequestException or IOException)
        {
            throw new WebException(exception.Message, exception, KindOf(exception), null);
        }
    }

    private static WebException TimedOut() => new("The request timed out.", WebExceptionStatus.Timeout);

    private static T Wait<T>(long timeOut, Func<CancellationToken, ValueTask<T>> start)
    {
        using var limit = AnswerBody.CancelAfter(timeOut, quitting.Token);
        return Wait(_ => start(limit.Token));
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
