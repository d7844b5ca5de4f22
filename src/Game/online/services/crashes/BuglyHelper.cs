using Engine.Platform;
using Engine.Rendering;

namespace Game;

/// <summary>Sets up the crash-report service.</summary>
public sealed class BuglyHelper : Singleton<BuglyHelper>
{
    /// <summary>The one instance.</summary>
    public static BuglyHelper theInstance => Instance;

    private static ICrashReporter? Service => OutsideServices.CrashReporter;

    /// <summary>Facts about the device, for a service that asks for extra data to go with a report.</summary>
    [NotBound]
    public static Dictionary<string, string> MyLogCallbackExtrasHandler()
    {
        Service?.Log("extra handler");
        var (device, graphics) = (Application.Device, Graphics.Info);
        Dictionary<string, string> extras = new()
        {
            ["ScreenSolution"] = $"{Screen.Width}x{Screen.Height}",
            ["deviceModel"] = device.Model,
            ["deviceName"] = Environment.MachineName,
            ["deviceType"] = device.Platform is PlatformKind.Android or PlatformKind.Ios ? "Handheld" : "Desktop",
            ["deviceUId"] = device.UniqueId,
            ["gDName"] = graphics.Name,
            ["gDVdr"] = graphics.Vendor,
            ["gDVer"] = graphics.Version,
            // OpenGL does not tell the numbers of a card and its maker.
            ["gDId"] = "0",
            ["gDVdrID"] = "0",
            ["graphicsMemorySize"] = $"{graphics.MemoryMegabytes}",
            ["systemMemorySize"] = $"{device.MemoryMegabytes}",
            ["engineVersion"] = $"{typeof(Application).Assembly.GetName().Version}",
        };
        Service?.Log("Package extra data");
        return extras;
    }

    /// <summary>Starts the service, and lets it report uncaught exceptions.</summary>
    public void Init(string appId)
    {
        Service?.SetDebugMode(false);
        Service?.Start(appId);
        Service?.WatchUncaughtExceptions();
    }

    /// <summary>Names the player in later reports; empty text is ignored.</summary>
    public void SetUserId(string? userId)
    {
        if (!string.IsNullOrEmpty(userId)) Service?.SetUserId(userId);
    }

    /// <summary>Adds an entry to later reports.</summary>
    public void SetExtraInfo(string key, string value) => Service?.AddSceneData(key, value);

    /// <summary>Does nothing: the service lasts as long as the process.</summary>
    public void Release() { }

    /// <summary>Fails with a division by zero, to see what the service makes of an exception.</summary>
    public void TestNormalException()
    {
        EngineLog.Info("There is divide by zero exception");
        throw new DivideByZeroException();
    }
}
