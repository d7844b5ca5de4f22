namespace Game;

// Scripts that are shared with other editions of a game call these. This one connects to neither of the two services.
public static partial class LuaUtility
{
    /// <summary>Does nothing: screens are not recorded.</summary>
    public static void UxcamSetUserId(string? userId) { }

    /// <summary>Does nothing: screens are not recorded.</summary>
    public static void UxcamSetUserProp(string? propName, string? propVal) { }

    /// <summary>Does nothing: screens are not recorded.</summary>
    public static void UxcamLogEvent(string? eventName) { }

    /// <summary>Does nothing: screens are not recorded.</summary>
    public static void UxcamStop() { }

    /// <summary>Always false.</summary>
    public static bool IsSteamInitialized() => false;

    /// <summary>Always nil.</summary>
    public static string? GetSteamUserId() => null;

    /// <summary>Always nil.</summary>
    public static string? GetSteamUserName() => null;

    /// <summary>Always nil.</summary>
    public static string? GetSteamLng() => null;

    /// <summary>Always nil.</summary>
    public static string? GetSteamIPCountry() => null;

    /// <summary>Does nothing.</summary>
    public static void SteamRelease() { }

    /// <summary>Does nothing.</summary>
    public static void ReleaseUISelect() { }
}
