namespace Engine.Platform;

/// <summary>
/// The running application: where it is installed, where it may write, and the platform around it. The shell fills it in
/// before the first scene.
/// </summary>
public static class Application
{
    static Application()
    {
        Reset();
        Statics.OnReset(Reset);
    }

    /// <summary>The installed package's version, such as "1.0.0".</summary>
    public static string Version { get; set; } = "";

    /// <summary>The folder that outlives runs and updates, without a closing separator.</summary>
    public static string PersistentDataPath
    {
        get => field is ""
            ? throw new InvalidOperationException("Set Application.PersistentDataPath before anything is stored.")
            : field;
        set => (field, HasPersistentDataPath) = (Path.TrimEndingDirectorySeparator(value), value is not "");
    } = "";

    public static bool HasPersistentDataPath { get; private set; }

    /// <summary>The installed package's file; empty when none is open.</summary>
    public static string PackagePath { get; set; } = "";

    /// <summary>The URL of the package's "assets" folder, without a closing slash; empty when no package is open.</summary>
    public static string PackageRootUrl { get; set; } = "";

    /// <summary>
    /// The folder that the package lies in, or the program's own when none is open; without a closing separator.
    /// </summary>
    public static string DataPath =>
        Path.GetDirectoryName(PackagePath is "" ? AppContext.BaseDirectory : Path.GetFullPath(PackagePath))!;

    /// <summary>The desktop around the window; one that opens nothing when there is no window.</summary>
    public static IShell Shell { get; set; } = null!;

    /// <summary>Facts about the machine.</summary>
    public static IDevice Device { get; set; } = null!;

    /// <summary>Ends the run after this frame.</summary>
    public static void Quit() => EngineLoop.RequestQuit();

    /// <summary>Opens an address with the system's opener, or logs a warning that it cannot.</summary>
    public static void OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !Shell.OpenUrl(address))
            EngineLog.Warning($"The address '{url}' could not be opened on this device.");
    }

    private static void Reset()
    {
        Version = "0.0.0";
        PersistentDataPath = PackagePath = PackageRootUrl = "";
        Shell = new HeadlessShell();
        Device = new DesktopDevice();
    }
}
