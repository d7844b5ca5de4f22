namespace Engine.Platform;

/// <summary>
/// The process's HTTP client. It connects directly, keeps no cookies, and accepts a server's certificate only when its chain
/// and host name pass the platform's standard validation. Any thread; the callers bring their own time-outs.
/// </summary>
public static class HttpTransport
{
    public const int MaxConnectionsPerServer = 512;

    /// <summary>Follows redirects.</summary>
    public static HttpClient Client { get; } = CreateClient(followRedirects: true);

    /// <summary>Hands a redirect to the caller, who may want to look at its address first.</summary>
    public static HttpClient ClientWithoutRedirects { get; } = CreateClient(followRedirects: false);

    /// <summary>
    /// Throws for an unusable address, method or header. No message repeats a header's value, which may be a secret.
    /// </summary>
    public static HttpRequestMessage CreateRequest(
        string method, string? url, IEnumerable<KeyValuePair<string, string>>? headers = null, HttpContent? content = null)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw new UriFormatException($"'{url}' is not an http or https address.");
        var request = new HttpRequestMessage(HttpMethod.Parse(method), address) { Content = content };
        foreach (var (name, value) in headers ?? [])
        {
            bool added = !value.AsSpan().ContainsAny("\r\n\0") && (request.Headers.TryAddWithoutValidation(name, value)
                || content?.Headers.TryAddWithoutValidation(name, value) == true);
            if (!added) throw new FormatException($"The header '{name}' cannot be sent.");
        }
        return request;
    }

    /// <summary>A request body; an empty content type is not sent.</summary>
    public static HttpContent CreateContent(byte[] bytes, string? contentType)
    {
        var content = new ByteArrayContent(bytes);
        if (!string.IsNullOrEmpty(contentType)) content.Headers.Add("Content-Type", contentType);
        return content;
    }

    private static HttpClient CreateClient(bool followRedirects)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            UseCookies = false,
            AllowAutoRedirect = followRedirects,
            MaxConnectionsPerServer = MaxConnectionsPerServer,
        };
        return new(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }
}
