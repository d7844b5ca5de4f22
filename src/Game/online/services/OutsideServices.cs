namespace Game;

/// <summary>
/// The outside services behind the wrappers that scripts call. A shell that has one installs it here before the first scene.
/// What stands here until then sends nothing anywhere, and says so. Services are called, and answer, on the main thread.
/// </summary>
public static class OutsideServices
{
    static OutsideServices()
    {
        Reset();
        Statics.OnReset(Reset);
    }

    public static IAttributionService Attribution { get; set; } = null!;

    /// <summary>Null where there is none.</summary>
    public static IAnalyticsService? Analytics { get; set; }

    /// <summary>Null where there is none.</summary>
    public static ICrashReporter? CrashReporter { get; set; }

    public static IFacebookLogin Facebook { get; set; } = null!;

    /// <summary>Null where Sign in with Apple is not supported.</summary>
    public static IAppleSignIn? AppleSignIn { get; set; }

    public static IAdsService Ads { get; set; } = null!;

    public static INotification Notifications { get; set; } = null!;

    /// <summary>Null where the game does not run in an Android activity.</summary>
    public static IActivityBridge? Activity { get; set; }

    private static void Reset()
    {
        Attribution = new NoAttribution();
        Facebook = new NoFacebookLogin();
        Ads = new NoAds();
        Notifications = new DefaultNotification();
        (Analytics, CrashReporter, AppleSignIn, Activity) = (null, null, null, null);
    }
}
