/*
 * Fills in a report's body and headers in FiltInput, with a new nonce for each signature.
 */
using System.Text;

namespace Game;

/// <summary>An activity report: signed, but neither compressed nor ciphered.</summary>
public sealed class HttpActTask : WebTask
{
    public HttpActTask(string? url, string? method, Action<bool, string?>? cb) : base(url, method, cb) =>
        contentType = "application/json";

    public string? bodyStr { get; set; }

    public string? version { get; set; }

    protected override void FiltInput()
    {
        if (bodyStr is not null) body = Encoding.UTF8.GetBytes(bodyStr);
        string nonce = NetUtil.Nonce();
        // The nonce travels beside the signature because it is part of what was signed. A null
        // body is signed as an empty one.
        head = ["Nonce", nonce, "Sign", NetUtil.BiSign(body, nonce), "Version", version ?? ""];
    }
}
