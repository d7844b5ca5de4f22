/*
 * Checks signatures and translates bodies for the server, with the key and tags from its options.
 * A game request and a report are signed alike but differ in the suffix and in the case of the hex
 * digits. It holds no state between calls.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Outpost.Serving;

/// <summary>The server's side of the wire format. It shares no code with the client, so that each checks the other.</summary>
internal sealed class Wire(ServerOptions options)
{
    /// <summary>
    /// A missing header adds nothing to the suffix.
    /// </summary>
    public bool IsSignedGameRequest(IHeaderDictionary headers, byte[] body) => IsSigned(
        headers, body, $"{options.GameTag}{headers["Nonce"]}{headers["Timestamp"]}{headers["Token"]}", Convert.ToHexStringLower);

    public bool IsSignedReport(IHeaderDictionary headers, byte[] body) =>
        IsSigned(headers, body, $"{options.ReportTag}{headers["Nonce"]}", Convert.ToHexString);

    /// <summary>
    /// Undoes the cipher before the compression, so the client must compress first.
    /// </summary>
    public string Decode(IHeaderDictionary headers, byte[] body)
    {
        Stream plain = new MemoryStream(Cipher(body));
        using var reader = new StreamReader(headers["Zip"] == "true" ? new ZLibStream(plain, CompressionMode.Decompress) : plain);
        return reader.ReadToEnd();
    }

    public byte[] Encode(string answer) => Cipher(Encoding.UTF8.GetBytes(answer));

    /// <summary>
    /// Hashes twice: the body's digest, as Base64 of its hex text, gets the suffix and is digested
    /// the same way again.
    /// </summary>
    private static bool IsSigned(IHeaderDictionary headers, byte[] body, string suffix, Func<byte[], string> toHex)
    {
        return headers["Sign"] == Digest(Encoding.UTF8.GetBytes(Digest(body) + suffix));

        string Digest(byte[] bytes) => Convert.ToBase64String(Encoding.ASCII.GetBytes(toHex(MD5.HashData(bytes))));
    }

    /// <summary>
    /// XOR with a repeating key is its own inverse, so this serves both directions. With a key of 3
    /// bytes, byte 4 would use key[1].
    /// </summary>
    private byte[] Cipher(byte[] bytes)
    {
        byte[] key = Encoding.UTF8.GetBytes(options.CipherKey);
        return [.. bytes.Select((value, i) => (byte)(value ^ key[i % key.Length]))];
    }
}
