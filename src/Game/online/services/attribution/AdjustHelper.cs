namespace Game;

/// <summary>Reports installs and events to the attribution service. Set the options before <see cref="Init"/>.</summary>
public sealed class AdjustHelper : Singleton<AdjustHelper>
{
    /// <summary>When it is set, Init does nothing, and the scripts call start themselves.</summary>
    public bool startManually;

    /// <summary>Whether the service gathers events and sends them together.</summary>
    public bool eventBuffering;

    /// <summary>Whether the service also sends while the game is paused.</summary>
    public bool sendInBackground;

    /// <summary>Whether the service opens the link that led to the install.</summary>
    public bool launchDeferredDeeplink = true;

    /// <summary>How much the service logs.</summary>
    public AttributionLogLevel logLevel = AttributionLogLevel.Info;

    /// <summary>The one instance.</summary>
    public static AdjustHelper theInstance => Instance;

    private static IAttributionService Service => OutsideServices.Attribution;

    /// <summary>Always false: the game never runs inside an editor.</summary>
    public static bool IsEditor() => false;

    /// <summary>Starts the service with a configuration of the caller's own.</summary>
    public static void start(AttributionConfig? config)
    {
        if (config is null) EngineLog.Info("Adjust: Missing config to start.");
        else Service.Start(config);
    }

    /// <summary>Reports an event.</summary>
    public static void trackEvent(AttributionEvent? trackedEvent)
    {
        if (trackedEvent is null) EngineLog.Info("Adjust: Missing event to track.");
        else Service.Track(trackedEvent);
    }

    /// <summary>Switches the service on or off.</summary>
    public static void setEnabled(bool enabled) => Service.IsEnabled = enabled;

    /// <summary>Whether the service is on.</summary>
    public static bool isEnabled() => Service.IsEnabled;

    /// <summary>While offline, the service keeps what it would send.</summary>
    public static void setOfflineMode(bool enabled) => Service.SetOffline(enabled);

    /// <summary>Tells the service the device's token for push notifications.</summary>
    public static void setDeviceToken(string deviceToken) => Service.SetPushToken(deviceToken);

    /// <summary>Asks the service to forget this device.</summary>
    public static void gdprForgetMe() => Service.ForgetDevice();

    /// <summary>Tells the service the link that the game was opened with.</summary>
    public static void appWillOpenUrl(string url) => Service.NoteDeepLink(url);

    /// <summary>Sends what the service has held back since its start.</summary>
    public static void sendFirstPackages() => Service.SendHeldPackages();

    /// <summary>Adds a parameter for partners to every session.</summary>
    public static void addSessionPartnerParameter(string key, string value) =>
        Service.AddSessionParameter(SessionParameterKind.Partner, key, value);

    /// <summary>Adds a parameter for the game's own callbacks to every session.</summary>
    public static void addSessionCallbackParameter(string key, string value) =>
        Service.AddSessionParameter(SessionParameterKind.Callback, key, value);

    /// <summary>Removes one partner parameter.</summary>
    public static void removeSessionPartnerParameter(string key) =>
        Service.RemoveSessionParameter(SessionParameterKind.Partner, key);

    /// <summary>Removes one callback parameter.</summary>
    public static void removeSessionCallbackParameter(string key) =>
        Service.RemoveSessionParameter(SessionParameterKind.Callback, key);

    /// <summary>Removes all partner parameters.</summary>
    public static void resetSessionPartnerParameters() => Service.ResetSessionParameters(SessionParameterKind.Partner);

    /// <summary>Removes all callback parameters.</summary>
    public static void resetSessionCallbackParameters() => Service.ResetSessionParameters(SessionParameterKind.Callback);

    /// <summary>The service's id of this device, or nil.</summary>
    public static string? getAdid() => Service.DeviceId;

    /// <summary>Where this install came from, or nil.</summary>
    public static Attribution? getAttribution() => Service.Attribution;

    /// <summary>Asks for the Google advertising id; the callback receives it, or nil.</summary>
    public static void getGoogleAdId(Action<string?>? onRead) => Service.RequestGoogleAdId(id => onRead?.Invoke(id));

    /// <summary>The Amazon advertising id, or nil.</summary>
    public static string? getAmazonAdId() => Service.AmazonAdId;

    /// <summary>Tells the service the install's referrer.</summary>
    public static void setReferrer(string referrer) => Service.SetReferrer(referrer);

    /// <summary>Hands the service its options for tests, as they are.</summary>
    public static void SetTestOptions(Dictionary<string, string> options) => Service.SetTestOptions(options);

    /// <summary>Logs that there is no such id, and returns empty text.</summary>
    public static string getWinAdid() =>
        Unavailable("Adjust: Error! Windows Advertising ID is not available on Android platform.");

    /// <summary>Logs that there is no such id, and returns empty text.</summary>
    public static string getIdfa() => Unavailable("Adjust: Error! IDFA is not available on Android platform.");

    /// <summary>Starts the service with the options set here, in its sandbox when isDevelopment is set.</summary>
    public void Init(string appToken, bool isDevelopment)
    {
        if (startManually) return;
        var environment = isDevelopment ? AttributionEnvironment.Sandbox : AttributionEnvironment.Production;
        start(new(appToken, environment, allowSuppressLogLevel: logLevel == AttributionLogLevel.Suppress)
        {
            logLevel = logLevel,
            sendInBackground = sendInBackground,
            eventBuffering = eventBuffering,
            launchDeferredDeeplink = launchDeferredDeeplink,
        });
    }

    /// <summary>Tells the service that the game has paused or goes on. The application object calls it.</summary>
    public void OnPause(bool pauseStatus)
    {
        if (pauseStatus) Service.Pause();
        else Service.Resume();
    }

    private static string Unavailable(string line)
    {
        EngineLog.Info(line);
        return "";
    }
}
