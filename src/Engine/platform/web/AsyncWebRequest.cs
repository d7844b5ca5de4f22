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

    /// <summary>Milliseconds of real time for the whole exchange; 0 or less sets no limit.</summary>
    public int TimeOut { get; set; }

    /// <summary>The longest body taken, in bytes; a longer one is an error. 0 or less sets no limit.</summary>
    public int MaxLength { get; set; }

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
        if (TimeOut > 0) abort.CancelAfter(TimeOut);
        exchange = Task.Run(Exchange);
        return this;
    }

    public void Dispose() => abort.Cancel();

    private async Task Exchange()
    {
        try
        {
            using var request = HttpTransport.CreateRequest(method, url, headers, createContent?.Invoke());
            using var answer =
                await HttpTransport.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort.Token);
            Bytes = await ReadBody(answer.Content);
            if ((int)answer.StatusCode >= 400) Error = $"HTTP {(int)answer.StatusCode} {answer.ReasonPhrase}";
        }
        catch (OperationCanceledException) { Error = "The request timed out."; }
        catch (Exception exception) { Error = exception.Message; }
    }

    private async Task<byte[]> ReadBody(HttpContent content)
    {
        if (MaxLength <= 0) return await content.ReadAsByteArrayAsync(abort.Token);
        if (content.Headers.ContentLength > MaxLength) throw TooLong();

        await using var body = await content.ReadAsStreamAsync(abort.Token);
        var received = new MemoryStream();
        byte[] chunk = new byte[16384];
        for (int read; (read = await body.ReadAsync(chunk, abort.Token)) > 0;)
        {
            if (received.Length + read > MaxLength) throw TooLong();
            received.Write(chunk, 0, read);
        }
        return received.ToArray();
    }

    private InvalidDataException TooLong() => new($"The answer is longer than {MaxLength} bytes, the most that is taken here.");
}
