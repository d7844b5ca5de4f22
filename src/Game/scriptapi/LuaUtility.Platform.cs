using System.Text.Json;
using Engine.Platform;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>The device record that the game server knows, in its order. What a desktop cannot tell stays empty.</summary>
    private sealed record AndroidOsInfo(
        string platform = "", string phoneId = "", string iccId = "", string imsi = "", string androidId = "", string brand = "",
        string model = "", string osVersion = "", string macAddress = "", string deviceId = "", string pseudoId = "",
        string lng = "", string country = "");

    private static string? osInfoNew;

    static LuaUtility() => Statics.OnReset(() => osInfoNew = null);

    /// <summary>The platform: 1 macOS, 2 Windows, 3 Linux, 4 iOS, 5 Android, 0 any other.</summary>
    public static int GetPlatform() => (int)Application.Device.Platform;

    /// <summary>The network: 0 none, 1 carrier data, 2 local area network.</summary>
    public static int GetNetReachable() => (int)Application.Device.Reachability;

    /// <summary>A new random GUID: 36 characters, lower case, with hyphens.</summary>
    public static string GetRandomId() => Guid.NewGuid().ToString();

    /// <summary>Whole milliseconds since 1970-01-01 00:00 UTC.</summary>
    public static double GetTimeStamp() => new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds();

    /// <summary>The device's id and language as JSON.</summary>
    public static string GetAndroid10Info()
    {
        var device = Application.Device;
        var (language, country) = device.Language switch
        {
            "Chinese" or "ChineseSimplified" or "ChineseTraditional" => ("zh", "CH"),
            "English" => ("en", "EN"),
            "Russian" => ("ru", "EN"),
            var other => (other.ToLowerInvariant(), "EN"),
        };
        return JsonSerializer.Serialize(
            new AndroidOsInfo(imsi: "101", androidId: device.UniqueId, deviceId: device.UniqueId, lng: language,
                country: country));
    }

    /// <summary>What GetAndroid10Info gave at the first call of this run.</summary>
    public static string GetDeviceInfoNew() => osInfoNew ??= GetAndroid10Info();

    /// <summary>The same as GetDeviceInfoNew.</summary>
    public static string GetOsInfoNew() => GetDeviceInfoNew();

    /// <summary>What the Android activity says of the operating system; empty on other platforms.</summary>
    public static string GetOsInfo() =>
        (GameSdk.Instance ?? throw new InvalidOperationException("The scene has no GameSdk component.")).GetDeviceInfo();

    /// <summary>Asks for the store's rating prompt, where the platform has one.</summary>
    public static void CallInAppScore(string? appId) => iOSComment.CallInAppScore(appId);

    /// <summary>Opens an address with the platform.</summary>
    public static void OpenUrl(string? url) => Application.OpenUrl(url);

    /// <summary>Opens a new mail in the player's mail program.</summary>
    public static void SendEmail(string? sendTo, string? subject, string? content) =>
        Application.OpenUrl($"mailto:{sendTo}?subject={Utils.EscapedUrl(subject ?? "")}&body={Utils.EscapedUrl(content ?? "")}");

    /// <summary>Opens an application's page in the store.</summary>
    public static void OpenAppStore(string? appId) => Utils.OpenAppStore(appId);

    /// <summary>The same as OpenAppStore.</summary>
    public static void GotoComment(string? appId) => Utils.OpenAppStore(appId);
}
