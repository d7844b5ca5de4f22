namespace Game;

/// <summary>Whether the attribution service counts what it is told.</summary>
public enum AttributionEnvironment { Sandbox, Production }

/// <summary>How much the attribution service logs.</summary>
public enum AttributionLogLevel { Verbose = 1, Debug, Info, Warn, Error, Assert, Suppress }

/// <summary>What the attribution service is started with.</summary>
public sealed class AttributionConfig(string appToken, AttributionEnvironment environment, bool allowSuppressLogLevel = false)
{
    /// <summary>Names the game to the service. It is a secret: do not log it.</summary>
    public readonly string appToken = appToken;

    /// <summary>Sandbox or production.</summary>
    public readonly AttributionEnvironment environment = environment;

    /// <summary>Whether the service may log nothing at all.</summary>
    public readonly bool allowSuppressLogLevel = allowSuppressLogLevel;

    /// <summary>How much the service logs.</summary>
    public AttributionLogLevel logLevel = AttributionLogLevel.Info;

    /// <summary>Whether it also sends while the game is paused.</summary>
    public bool sendInBackground;

    /// <summary>Whether it gathers events and sends them together.</summary>
    public bool eventBuffering;

    /// <summary>Whether it opens the link that led to the install.</summary>
    public bool launchDeferredDeeplink = true;
}
