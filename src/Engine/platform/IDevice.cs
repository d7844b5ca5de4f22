namespace Engine.Platform;

/// <summary>The scripts see these numbers.</summary>
public enum PlatformKind { Other = 0, MacOS = 1, Windows = 2, Linux = 3, Ios = 4, Android = 5 }

/// <summary>The scripts see these numbers.</summary>
public enum Reachability { None = 0, CarrierData = 1, LocalNetwork = 2 }

/// <param name="Error">Empty when the platform gave an id.</param>
public readonly record struct AdvertisingId(string Id, bool TrackingEnabled, string Error);

/// <summary>Facts about the machine. A figure that cannot be measured is 0.</summary>
public interface IDevice
{
    PlatformKind Platform { get; }

    string Model { get; }

    /// <summary>The same on every run of this installation.</summary>
    string UniqueId { get; }

    /// <summary>
    /// The English name of the system's language, such as "German"; Chinese is "ChineseSimplified" or "ChineseTraditional".
    /// </summary>
    string Language { get; }

    string ProcessorName { get; }

    int ProcessorCount { get; }

    int ProcessorMegahertz { get; }

    int MemoryMegabytes { get; }

    Reachability Reachability { get; }

    /// <summary>Asks for the advertising id. The answer comes later, on the main thread.</summary>
    /// <returns>False when the platform has no such id; no answer comes then.</returns>
    bool RequestAdvertisingId(Action<AdvertisingId> answer);
}
