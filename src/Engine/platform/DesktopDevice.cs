/*
 * Answers each question about the machine from .NET's own runtime information and, for the
 * processor, from Linux's text files under /proc and /sys. A file that cannot be read counts as
 * empty, so the processor's facts fall through to the next source and end at the architecture's
 * name or 0. The unique id alone is stored: it is made once and kept in the preferences.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>The machine that the process runs on. A test overrides the facts that it wants otherwise.</summary>
public class DesktopDevice : IDevice
{
    private const string UniqueIdKey = "InstallationId";
    private const string MaxFrequencyFile = "/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq";

    public virtual PlatformKind Platform =>
        OperatingSystem.IsLinux() ? PlatformKind.Linux
        : OperatingSystem.IsWindows() ? PlatformKind.Windows
        : OperatingSystem.IsMacOS() ? PlatformKind.MacOS
        : PlatformKind.Other;

    public virtual string Model => $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";

    public virtual string UniqueId
    {
        get
        {
            // The first call stores 32 hex digits, and later calls return them. When the disk
            // refuses the write, the id still holds in memory but is not there for the next run.
            if (Preferences.GetString(UniqueIdKey) is { } stored) return stored;
            string made = Guid.NewGuid().ToString("N");
            Preferences.SetString(UniqueIdKey, made);
            return made;
        }
    }

    /// <summary>
    /// The invariant culture has an empty name and counts as English. Regions are dropped: "de-AT"
    /// becomes "de", then "German". For Chinese the parent decides: "zh-TW" has the parent
    /// "zh-Hant", so it is traditional.
    /// </summary>
    public virtual string Language => CultureInfo.CurrentUICulture switch
    {
        { Name: "" } => "English",
        { TwoLetterISOLanguageName: "zh" } chinese =>
            chinese.Parent.Name is "zh-Hant" ? "ChineseTraditional" : "ChineseSimplified",
        var other => CultureInfo.GetCultureInfo(other.TwoLetterISOLanguageName).EnglishName,
    };

    public virtual string ProcessorName => ProcessorFact("model name") ?? RuntimeInformation.ProcessArchitecture.ToString();

    public virtual int ProcessorCount => Environment.ProcessorCount;

    // The top speed where the system tells it: the current one is low on an idle machine.
    public virtual int ProcessorMegahertz =>
        int.TryParse(SystemLines(MaxFrequencyFile).FirstOrDefault(), out int kilohertz) ? kilohertz / 1000
        : double.TryParse(ProcessorFact("cpu MHz"), CultureInfo.InvariantCulture, out double megahertz) ? (int)megahertz
        : 0;

    public virtual int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public virtual Reachability Reachability =>
        NetworkInterface.GetIsNetworkAvailable() ? Reachability.LocalNetwork : Reachability.None;

    public virtual bool RequestAdvertisingId(Action<AdvertisingId> answer) => false;

    /// <summary>
    /// Takes the first line that starts with the name, so the first processor listed, and cuts it
    /// at its first colon only: "cpu MHz : 2400.000" gives "2400.000".
    /// </summary>
    private static string? ProcessorFact(string name) =>
        SystemLines("/proc/cpuinfo").FirstOrDefault(line => line.StartsWith(name, StringComparison.Ordinal))
            ?.Split(':', 2)[^1].Trim();

    private static string[] SystemLines(string path)
    {
        try { return File.ReadAllLines(path); }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException) { return []; }
    }
}
