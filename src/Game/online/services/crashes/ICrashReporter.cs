namespace Game;

/// <summary>The service that collects crashes and uncaught exceptions.</summary>
public interface ICrashReporter
{
    void SetDebugMode(bool enabled);

    void Start(string appId);

    void WatchUncaughtExceptions();

    void SetUserId(string userId);

    /// <summary>Adds an entry to what every later report says of the game's state.</summary>
    void AddSceneData(string key, string value);

    /// <summary>Writes a line to the service's own log.</summary>
    void Log(string line);
}
