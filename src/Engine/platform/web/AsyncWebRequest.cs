using System.Text;

namespace Engine.Platform;

/// <summary>
/// One HTTP exchange that runs beside the frames. Fill it in, yield <see cref="Send"/> from a routine, then read the answer.
/// Every failure, a bad address included, ends as <see cref="Error"/>. Disposing it abandons the exchange.
/// </summary>
public sealed class AsyncWebRequest(string? url, string method = "GET") : Request, IDisposable
{
    private readonly List<KeyValuePair<string, string>> headers = [];
    private readonly CancellationTokenSource abort = new();
    private Func<HttpContent>? createContent;
    private Task? exchange;

    /// <summary>
    /// Milliseconds from the send by which the answer must have come, and a second later for each 4 KB of its body; 0 or less
    /// gives <see cref="AnswerBody.ReadTimeOut"/>. No wait for a read lasts longer than that either.
    /// </summary>
    public int TimeOut { get; set; }

    /// <summary>The longest body taken, in bytes; a longer one is an error.</summary>
    public long MaxLength { get; set; } = AnswerLimits.MaxAnswerSize;

    public override bool IsDone => exchange is { IsCompleted: true };

    /// <summary>Why it failed: a network error, or a status of 400 or above. Null after success.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer's body.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public void AddHeader(string name, string value) => headers.Add(new(name, value));

    public void SetBody(byte[] bytes, string? contentType) =>
        createContent = () => HttpTransport.CreateContent(bytes, contentType);

    public void SetBody(WebForm form) => createContent = form.ToContent;

    /// <returns>The request itself, to be yielded.</returns>
    public AsyncWebRequest Send()
    {
        if (exchange is not null) throw new InvalidOperationException("A web request is sent only once.");
        long start = AnswerBody.Now;
        exchange = Task.Run(() => Exchange(start));
        return this;
    }

    public void Dispose() => abort.Cancel();

    private async Task Exchange(long start)
    {
        var limits = new AnswerLimits(MaxLength, TimeOut);
        try
        {
            using var request = HttpTransport.CreateRequest(method, url, headers, createContent?.Invoke());
            HttpResponseMessage answer;
            using (var head = AnswerBody.CancelAfter(start + limits.Patience - AnswerBody.Now, abort.Token))
            {
                try { answer = await HttpTransport.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, head.Token); }
                catch (OperationCanceledException) when (head.HasTimedOut) { throw AnswerBody.TimedOut(); }
            }
            using (answer)
            {
                Bytes = await new AnswerBody(answer.Content, limits, start).ReadAllAsync(abort.Token);
                if ((int)answer.StatusCode >= 400) Error = $"HTTP {(int)answer.StatusCode} {answer.ReasonPhrase}";
            }
        }
        catch (Exception exception) when (exception is not OperationCanceledException) { Error = exception.Message; }
        catch (OperationCanceledException) { Error = "The request was abandoned."; }
    }
}
