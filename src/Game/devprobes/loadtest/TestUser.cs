using System.Text.Json.Nodes;

namespace Game.Test;

/// <summary>A made-up player on a device that the server has never seen.</summary>
public sealed class TestUser
{
    public readonly string deviceId = Guid.NewGuid().ToString(), appId = "tarnwick", platform = "android";

    /// <summary>None until a login has given it.</summary>
    public string? udid;

    public int id;

    /// <summary>The body of the login request.</summary>
    public string GetLoginInfo()
    {
        JsonObject body = new() { ["deviceId"] = deviceId };
        if (udid is not null) body["udid"] = udid;
        body["appId"] = appId;
        body["platform"] = platform;
        return body.ToJsonString();
    }
}
