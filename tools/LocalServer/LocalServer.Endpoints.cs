using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Outpost.Serving;

/// <summary>A file of a multipart form.</summary>
public sealed record Upload(string Field, string FileName, byte[] Content);

public sealed partial class LocalServer
{
    public const string LoginPath = "/v1/login/auth", TimePath = "/v1/system/time";
    public const string ReportPath = "/v1/report", LogPath = "/v1/log";

    /// <summary>
    /// Counted per server, and incremented atomically because logins can run at once; the first
    /// user gets 1.
    /// </summary>
    private int lastUserId;

    /// <summary>The texts of the login requests whose signature was right.</summary>
    public History<string> Logins { get; } = new();

    /// <summary>The texts of the activity reports whose signature was right.</summary>
    public History<string> Reports { get; } = new();

    public History<Upload> Uploads { get; } = new();

    private void MapEndpoints()
    {
        app.MapPost(LoginPath, Login);
        app.MapGet(TimePath, Time);
        app.MapPost(ReportPath, Report);
        app.MapPost(LogPath, TakeUpload);
    }

    private async Task<IResult> Login(HttpRequest request)
    {
        byte[] body = await ReadToEnd(request.Body);
        if (!wire.IsSignedGameRequest(request.Headers, body)) return Results.Unauthorized();
        // The text is recorded before it is parsed, so a signed login with broken JSON gets status
        // 400 and still appears in Logins. The three exceptions cover bad JSON, bad compressed
        // data, and JSON of another form, such as an array or a number as deviceId.
        try
        {
            string text = wire.Decode(request.Headers, body);
            Logins.Add(text);
            return Results.Bytes(wire.Encode(AnswerLogin(JsonNode.Parse(text)).ToJsonString()));
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException or InvalidOperationException)
        {
            return Results.BadRequest();
        }
    }

    /// <summary>
    /// A login without a deviceId is refused by code 1 inside a normal, ciphered answer, not by an
    /// HTTP status. The udid is echoed if sent, otherwise made up.
    /// </summary>
    private JsonObject AnswerLogin(JsonNode? login)
    {
        if (string.IsNullOrEmpty((string?)login?["deviceId"])) return new JsonObject { ["code"] = 1 };
        var user = new JsonObject
        {
            ["udid"] = (string?)login["udid"] ?? Guid.NewGuid().ToString(),
            ["id"] = Interlocked.Increment(ref lastUserId),
        };
        return new JsonObject { ["code"] = 0, ["session"] = Guid.NewGuid().ToString("N"), ["user"] = user };
    }

    // Milliseconds since 1970: plain for a plain GET, ciphered for a signed one.
    private IResult Time(HttpRequest request)
    {
        string now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
        if (!request.Headers.ContainsKey("Sign")) return Results.Text(now);
        // The signature is checked over an empty body. A wrong one is refused and does not fall
        // back to the plain answer.
        return wire.IsSignedGameRequest(request.Headers, []) ? Results.Bytes(wire.Encode(now)) : Results.Unauthorized();
    }

    private async Task<IResult> Report(HttpRequest request)
    {
        byte[] body = await ReadToEnd(request.Body);
        if (!wire.IsSignedReport(request.Headers, body)) return Results.Unauthorized();
        Reports.Add(Encoding.UTF8.GetString(body));
        return Results.Text("ok");
    }

    private async Task<IResult> TakeUpload(HttpRequest request)
    {
        // ReadFormAsync throws on other content types, so they are turned away first.
        if (!request.HasFormContentType) return Results.BadRequest();
        foreach (var file in (await request.ReadFormAsync()).Files)
            Uploads.Add(new Upload(file.Name, file.FileName, await ReadToEnd(file.OpenReadStream())));
        return Results.Text("ok");
    }

    /// <summary>
    /// Copies through a growing buffer, since a request body need not announce its length.
    /// </summary>
    private static async Task<byte[]> ReadToEnd(Stream stream)
    {
        var copy = new MemoryStream();
        await stream.CopyToAsync(copy);
        return copy.ToArray();
    }
}
