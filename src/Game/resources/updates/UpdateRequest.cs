using System.Net;
using Engine.Platform;

namespace FrameWork;

/// <summary>
/// A request to the update server. Updates carry code, so it goes only over HTTPS or to this machine, and so does each redirect.
/// </summary>
internal static class UpdateRequest
{
    private const int MaxRedirects = 10;

    /// <summary>
    /// Blocks until the head of the final answer has come. A refused address throws, as a failed transport does.
    /// </summary>
    /// <param name="offset">The first byte wanted.</param>
    /// <param name="deadline">The moment, from <see cref="AnswerBody.Now"/>, by which the last head must have come.</param>
    public static HttpResponseMessage Send(string method, string url, long offset, long deadline)
    {
        for (int redirects = 0; redirects <= MaxRedirects; redirects++)
        {
            long left = deadline - AnswerBody.Now;
            if (left <= 0) throw new WebException("The request timed out.", WebExceptionStatus.Timeout);
            var request = HttpTransport.CreateRequest(method, url);
            var address = request.RequestUri!;
            if (address.Scheme != Uri.UriSchemeHttps && !address.IsLoopback)
                throw new WebException($"{address} is refused: updates come only over HTTPS.");
            if (offset > 0) request.Headers.Range = new(offset, null);

            var answer = BlockingHttp.Send(request, left, followRedirects: false);
            if ((int)answer.StatusCode is < 300 or >= 400 || answer.Headers.Location is not { } location) return answer;
            answer.Dispose();
            url = new Uri(address, location).AbsoluteUri;
        }
        throw new WebException($"The server redirected more than {MaxRedirects} times.");
    }
}
