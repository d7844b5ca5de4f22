/*
 * Prepares a game request in FiltInput and undoes the cipher on its answer in the two FiltResult
 * overloads, before the base class handles the bytes.
 */
using System.Globalization;
using System.Text;

namespace Game;

/// <summary>
/// A request to the game server: its body is compressed when asked, ciphered and signed, and its answer deciphered.
/// </summary>
public sealed class HttpGameTask : WebTask
{
    public HttpGameTask(string? url, string? method, Action<bool, string?>? cb) : base(url, method, cb) =>
        contentType = "application/json";

    public string? bodyStr { get; set; }

    public string? token { get; set; }

    public string? version { get; set; }

    public bool zip { get; set; }

    protected override void FiltInput()
    {
        if (bodyStr is not null)
        {
            body = Encoding.UTF8.GetBytes(bodyStr);
            // Compression comes before the cipher, so a receiver has to decipher first and unpack
            // second.
            if (zip) body = DotNetZlibExt.Zip(body, 0, body.Length);
            NetUtil.Encrypt(body);
        }
        string timestamp = NetUtil.GetTimeStamp().ToString(CultureInfo.InvariantCulture), nonce = NetUtil.Nonce();
        // The order nonce, timestamp, token is part of the signature. A null token adds nothing
        // here and is sent as an empty header, so the two agree.
        string sign = NetUtil.GameSign(body, nonce + timestamp + token);
        string[] zipHeader = zip ? ["Zip", "true"] : [];
        head =
            ["Token", token ?? "", "Timestamp", timestamp, "Nonce", nonce, "Sign", sign, .. zipHeader, "Version", version ?? ""];
    }

    protected override void FiltResult(ByteBuf data)
    {
        // The same call ciphers and deciphers; only the first len bytes of the buffer are touched.
        NetUtil.Encrypt(data.buf, data.len);
        base.FiltResult(data);
    }

    protected override void FiltResult(byte[] data)
    {
        NetUtil.Encrypt(data);
        base.FiltResult(data);
    }

    /// <summary>
    /// Replace throws on an empty search text, hence the check of the token first.
    /// </summary>
    protected override string? Redact(string? text) => string.IsNullOrEmpty(token) ? text : text?.Replace(token, "<token>");
}
