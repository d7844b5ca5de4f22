using Engine.Platform;

namespace FrameWork;

public static partial class Utils
{
    /// <summary>A text escaped for use in an address; a space becomes "%20".</summary>
    public static string EscapedUrl(string url) => Uri.EscapeDataString(url);

    /// <summary>Names and values in turn, joined as "a=1&amp;b=2" without escaping; null unless they pair up.</summary>
    public static string? GetHttpHead(string[]? headParams) =>
        PairsOf(headParams) is { } pairs ? string.Join('&', pairs.Select(pair => $"{pair.Key}={pair.Value}")) : null;

    /// <summary>Names and values in turn as a form; null unless they pair up.</summary>
    public static WebForm? GetWWWPostData(string[]? dataParams)
    {
        if (PairsOf(dataParams) is not { } pairs) return null;
        var form = new WebForm();
        foreach (var (name, value) in pairs) form.AddField(name, value);
        return form;
    }

    /// <summary>Opens an application's page in the store.</summary>
    public static void OpenAppStore(string? appId)
    {
        if (appId is null) return;
        string address = "market://details?id=" + appId;
        EngineLog.Trace("open store:" + address);
        Application.OpenUrl(address);
    }

    /// <summary>Names and values in turn as pairs; null when there are none or one is left over.</summary>
    internal static IEnumerable<KeyValuePair<string, string>>? PairsOf(string[]? items) =>
        items is { Length: >= 2 } && items.Length % 2 == 0
            ? items.Chunk(2).Select(pair => KeyValuePair.Create(pair[0], pair[1])) : null;
}
